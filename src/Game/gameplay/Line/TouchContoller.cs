using System.Numerics;
using Game.Core.Pointers;
using Game.Gameplay.Stage;
using Game.Toolkit.Touches;

namespace Game.Gameplay.Line;

/// <summary>
/// Claims finger 0 (the left mouse button) while a stage is in play: consumes its touch-down and touch-up, declines
/// drags and every other finger. It must come after the line drawer in the touch list.
/// </summary>
public class TouchContoller : TouchBehaviour
{
    public override bool IsAllow()
    {
        if (!base.IsAllow()) return false;
        var stage = StageBehaviourBase.Get();
        return stage is not null && stage.IsPlay();
    }

    public override bool ONTOUCHDOWN(Vector2 position, tagTouch? touch) =>
        touch is not null && touch.nSlot == TouchSlot.FIRST && IsAllow();

    public override bool ONTOUCHUP(Vector2 position, tagTouch? touch) =>
        touch is not null && touch.nSlot == TouchSlot.FIRST;
}
