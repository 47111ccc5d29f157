using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>A pin as the game builds it: frozen until an object on one of the given layers touches it.</summary>
public sealed class PinProbe : Behaviour
{
    public int UnfreezeLayer = -1;
    public int ContactStep = -1;
    public int OtherLayer = -1;
    public readonly List<string> Touched = new();

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Touched.Add(collision.gameObject.name);
        var body = GetComponent<Rigidbody2D>()!;
        if (body.constraints != RigidbodyConstraints2D.FreezeAll) return;
        OtherLayer = collision.gameObject.layer;
        ContactStep = Time.frameCount;
        if (OtherLayer == UnfreezeLayer) body.constraints = RigidbodyConstraints2D.None;
    }
}
