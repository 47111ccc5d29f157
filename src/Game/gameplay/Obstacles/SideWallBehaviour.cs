using System.Numerics;
using Engine.Rendering;
using Game.Core.Behaviours;
using Game.Screens.Toolbox;

namespace Game.Gameplay.Obstacles;

/// <summary>
/// A side wall that moves to the screen's edge before its first frame: x = s × (5 × width/height + 0.51), s = −1
/// for <see cref="SIDE.RIGHT"/> and +1 otherwise.
/// </summary>
public class SideWallBehaviour : TransformBehaviour
{
    public SIDE nSide;

    protected override void Start()
    {
        var t = Transform;
        var ratio = Utility.Divide(Screen.width, Screen.height);
        var sign = nSide == SIDE.RIGHT ? -1f : 1f;
        var local = t.localPosition;
        t.localPosition = new Vector3(sign * (5f * ratio + 0.51f), local.Y, local.Z);
    }
}
