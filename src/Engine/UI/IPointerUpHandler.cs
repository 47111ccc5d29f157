namespace Engine.UI;

/// <summary>Receives OnPointerUp from the event system (a component on the hit object or above it).</summary>
public interface IPointerUpHandler : IEventSystemHandler
{
    void OnPointerUp(PointerEventData eventData);
}
