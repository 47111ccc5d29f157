using System.Numerics;
using Engine.Core;

namespace Game.Content.Stages;

/// <summary>Keeps its object upright at a fixed world offset from its parent (the ball's highlight while it rolls).</summary>
public class StayUpright : Behaviour
{
    public Vector2 worldOffset;

    protected override void LateUpdate() => Place();

    protected override void Start() => Place();

    private void Place()
    {
        var t = transform;
        var parent = t.parent;
        if (parent is null) return;
        t.position = parent.position + new Vector3(worldOffset, 0f);
        t.rotation = Quaternion.Identity;
    }
}
