namespace Engine.UI;

/// <summary>Receives OnDrag from the event system (a component on the hit object or above it).</summary>
public interface IDragHandler : IEventSystemHandler
{
    void OnDrag(PointerEventData eventData);
}
