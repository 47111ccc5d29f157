using System.Collections;
using Engine.Core;
using Engine.UI;

namespace Vantorel.Standard.Animation;

/// <summary>
/// Makes the element blink without end: its canvas group alpha toggles between 0 and 1 every
/// <see cref="intervalTime"/> seconds. Reverse and the end action are ignored.
/// </summary>
public class UIBlinkAnimation : UIAnimation
{
    /// <summary>Seconds between two toggles.</summary>
    public float intervalTime;

    /// <summary>The first state is invisible rather than visible.</summary>
    public bool startFromTransparent = true;

    [NonSerialized] private CanvasGroup? canvasGroup;

    private CanvasGroup Group => canvasGroup ??= GroupOf(gameObject);

    protected override void Awake() => Group.alpha = 1f;

    public override bool CheckInitState() => false;

    protected override IEnumerator AnimateRoutine(bool reverse, bool fromCurState, Action? endAction)
    {
        var group = Group;
        group.alpha = fromCurState ? (group.alpha > 0f ? group.alpha : 0f) : startFromTransparent ? 0f : 1f;
        if (delayTime != 0f) yield return Delay();
        while (true)
        {
            yield return Wait(intervalTime);
            group.alpha = group.alpha == 0f ? 1f : 0f;
        }
    }

    /// <summary>The element's canvas group, added when the element has none.</summary>
    internal static CanvasGroup GroupOf(GameObject element) =>
        element.GetComponent<CanvasGroup>() ?? element.AddComponent<CanvasGroup>();
}
