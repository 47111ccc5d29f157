using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Destroys whatever touches its object, from inside the contact callback.</summary>
public sealed class DestroyOnContact : Behaviour
{
    public int Calls;

    protected internal override void OnCollisionEnter2D(Collision2D collision)
    {
        Calls++;
        EngineObject.Destroy(collision.gameObject);
    }
}
