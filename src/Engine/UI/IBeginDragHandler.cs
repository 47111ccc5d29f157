namespace Engine.UI;

/// <summary>Receives OnBeginDrag from the event system (a component on the hit object or above it).</summary>
public interface IBeginDragHandler : IEventSystemHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
