namespace Engine.UI;

/// <summary>Receives OnEndDrag from the event system (a component on the hit object or above it).</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
