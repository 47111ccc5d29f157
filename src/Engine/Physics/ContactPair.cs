using nkast.Aether.Physics2D.Dynamics.Contacts;

namespace Engine.Physics;

/// <summary>
/// Two colliders that touch through one or more of the physics library's contacts (one per pair of fixtures or
/// chain edges). Callbacks are per collider pair: Enter when the first contact starts touching, Exit when the
/// last one ends. Pooled.
/// </summary>
internal sealed class ContactPair
{
    public readonly List<Contact> Contacts = new(4);
    public Collider2D A = null!;
    public Collider2D B = null!;
    public long Key;
    public bool IsTrigger;
    public int EnteredStep;

    /// <summary>Index in the tracker's list of pairs.</summary>
    public int Index;

    /// <summary>
    /// Set when the last contact ended during a step (it may continue on a neighbouring piece) or because the
    /// engine rebuilt fixtures or changed a body's type; Exit is reported only if no contact came back by the end
    /// of the step after <see cref="SuspendedStep"/>.
    /// </summary>
    public bool Suspended;
    public int SuspendedStep;

    public void Reset()
    {
        Contacts.Clear();
        A = null!;
        B = null!;
        Suspended = false;
    }
}
