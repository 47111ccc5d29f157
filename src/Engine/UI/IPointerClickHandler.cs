namespace Engine.UI;

/// <summary>Receives OnPointerClick from the event system (a component on the hit object or above it).</summary>
public interface IPointerClickHandler : IEventSystemHandler
{
    void OnPointerClick(PointerEventData eventData);
}
