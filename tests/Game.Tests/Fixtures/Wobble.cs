using Engine.Core;
using Engine.Physics;

namespace Game.Tests.Fixtures;

/// <summary>Frees the pin's body from gravity and its constraints and rocks it back and forth, so it never rests.</summary>
public sealed class Wobble : Behaviour
{
    private bool _left;

    protected override void Update()
    {
        var body = GetComponent<Rigidbody2D>()!;
        body.constraints = RigidbodyConstraints2D.None;
        body.gravityScale = 0f;
        _left = !_left;
        body.angularVelocity = _left ? 60f : -60f;
    }
}
