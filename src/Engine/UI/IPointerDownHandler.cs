namespace Engine.UI;

/// <summary>Receives OnPointerDown from the event system (a component on the hit object or above it).</summary>
public interface IPointerDownHandler : IEventSystemHandler
{
    void OnPointerDown(PointerEventData eventData);
}
