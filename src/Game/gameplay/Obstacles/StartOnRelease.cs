using Engine.Core;
using Game.Core.Behaviours;
using Game.Gameplay.Pieces;

namespace Game.Gameplay.Obstacles;

/// <summary>
/// Holds a moving part still until the ball is released: the stage builder leaves the part's motion behaviours
/// switched off, and in the first frame in which the ball runs this switches on every behaviour listed in
/// <see cref="motions"/> and then itself off. However long the player took to draw, the part is then in the same
/// place whenever the ball reaches it.
/// </summary>
public class StartOnRelease : TransformBehaviour
{
    public Behaviour[] motions = [];

    protected override void Update()
    {
        var ball = BallBehaviour.Get();
        if (ball is null || !ball.enabled) return;
        foreach (var motion in motions) motion.enabled = true;
        enabled = false;
    }
}
