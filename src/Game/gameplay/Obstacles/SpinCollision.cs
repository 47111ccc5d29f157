using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Core.Behaviours;

namespace Game.Gameplay.Obstacles;

/// <summary>
/// A spin that dies away over one second of physics time: each step turns the object by the spin times the
/// strength left; at no strength left the component removes itself (the object stays).
/// </summary>
public class SpinCollision : TransformBehaviour
{
    private const float ZeroLength = 0.00001f;

    [NonSerialized] private Rigidbody2D? body;
    public Vector3 vSpin;
    public float remain = 1f;

    public Rigidbody2D? Body => body;

    protected override void Awake()
    {
        base.Awake();
        body ??= GetComponent<Rigidbody2D>();
    }

    protected override void FixedUpdate()
    {
        if (remain <= 0f) return;
        var t = Transform;
        var dt = Time.fixedDeltaTime;
        t.localEulerAngles += vSpin * remain * dt;
        remain -= dt;
        if (remain <= 0f) EngineObject.Destroy(this);
    }

    /// <summary>A spin impulse: the direction of the old spin plus the impulse, the strength of the impulse alone; the second restarts.</summary>
    public void ON(Vector3 v)
    {
        var sum = vSpin + v;
        var length = sum.Length();
        var direction = length <= ZeroLength ? Vector3.Zero : sum / length;
        remain = 1f;
        vSpin = direction * v.Length();
    }
}
