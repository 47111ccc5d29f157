/*
 * Turns the 2D collision and trigger callbacks of its object into a list that tests count and
 * search by kind. The collision callbacks go through Add and the trigger callbacks through
 * AddTrigger, and both append in the order of arrival. Values are read during the callback, so an
 * entry stays readable after the other object is destroyed.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Records every 2D callback its object receives, with what the callback saw.</summary>
public sealed class ContactLog : Behaviour
{
    public readonly List<Entry> Entries = new();

    /// <summary>
    /// Own names the object of the receiver's own collider, which may be a child of the receiver.
    /// Trigger entries leave it empty and carry no points or normal.
    /// </summary>
    public readonly record struct Entry(string Kind, string Other, int OtherLayer, int Points, Vector2 Normal, string Own, int Step);

    public int Count(string kind) => Entries.Count(e => e.Kind == kind);

    protected internal override void OnCollisionEnter2D(Collision2D c) => Add("Enter", c);
    protected internal override void OnCollisionStay2D(Collision2D c) => Add("Stay", c);
    protected internal override void OnCollisionExit2D(Collision2D c) => Add("Exit", c);
    protected internal override void OnTriggerEnter2D(Collider2D other) => AddTrigger("TriggerEnter", other);
    protected internal override void OnTriggerStay2D(Collider2D other) => AddTrigger("TriggerStay", other);
    protected internal override void OnTriggerExit2D(Collider2D other) => AddTrigger("TriggerExit", other);

    /// <summary>
    /// GetContact(0) is asked for only when a contact exists; otherwise the normal is recorded as
    /// zero.
    /// </summary>
    private void Add(string kind, Collision2D c) => Entries.Add(new Entry(kind, c.gameObject.name, c.gameObject.layer,
        c.contactCount, c.contactCount > 0 ? c.GetContact(0).normal : Vector2.Zero, c.otherCollider.gameObject.name, Time.frameCount));

    private void AddTrigger(string kind, Collider2D other) =>
        Entries.Add(new Entry(kind, other.gameObject.name, other.gameObject.layer, 0, Vector2.Zero, "", Time.frameCount));
}
