using Engine.Core;
using Game.Core.Views;

namespace Game.Screens.Rewards;

/// <summary>
/// Keeps its interface object drawn over every view opened after it whose own <see cref="rank"/> is lower (views
/// without one rank 0, such as the tap-to-start view of a stage that loads under a pop-up). Other siblings, the
/// flying coins among them, stay where they are.
/// </summary>
public class KeepInFront : Behaviour
{
    public int rank = 1;

    /// <summary>Rises only over views that carry their own rank (the reward pop-ups), not over the others (the
    /// settings and result views, whose dimmers then cover it as they cover the rest of the screen).</summary>
    public bool overRankedOnly;

    protected override void LateUpdate()
    {
        var t = transform;
        var parent = t.parent;
        if (parent is null) return;
        for (var i = t.GetSiblingIndex() + 1; i < parent.childCount; i++)
        {
            var later = parent.GetChild(i);
            if (later.GetComponent<ViewBehaviour>() is null) continue;
            var other = later.GetComponent<KeepInFront>();
            if (other is null ? overRankedOnly : other.rank >= rank) continue;
            t.SetAsLastSibling();
            return;
        }
    }
}
