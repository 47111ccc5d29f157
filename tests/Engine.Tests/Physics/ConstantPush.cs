using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Pushes its body with a constant force in every fixed step.</summary>
public sealed class ConstantPush : Behaviour
{
    public Vector2 Force;

    protected internal override void FixedUpdate() => GetComponent<Rigidbody2D>()!.AddForce(Force);
}
