using Engine.Core;
using Engine.Physics;
using Game.Core.Assets;

namespace Game.Gameplay.Pieces;

/// <summary>Breaks the block on its object the first time the ball or a pin touches it.</summary>
public class BreakOnContact : Behaviour
{
    [NonSerialized] private bool broken;

    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (broken) return;
        var layer = collision.gameObject.layer;
        if (layer != GameLayerIndex.nBall && layer != GameLayerIndex.nPin) return;
        var block = GetComponent<BlockBehaviour>();
        if (block is null) return;
        broken = true;
        block.Destruction();
    }
}
