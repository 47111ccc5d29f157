using Engine.Core;

namespace Engine.UI;

/// <summary>
/// Passes the press on its object to <see cref="onPointerDown"/>, whatever the listeners' own enabled state, so a
/// sleeping behaviour can be woken by a press. A copy's listeners aimed at copied components move to the copies.
/// </summary>
public sealed class PointerDownTrigger : Behaviour, IPointerDownHandler
{
    public Action<PointerEventData>? onPointerDown;

    public void OnPointerDown(PointerEventData eventData) => onPointerDown?.Invoke(eventData);
}
