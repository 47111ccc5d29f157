using System.Collections.Concurrent;
using System.Reflection;
using Engine.Core;

namespace Engine.Physics;

/// <summary>Which 2D callbacks each behaviour class overrides, computed once per type, so passive components cost nothing.</summary>
internal static class ContactReceivers
{
    private static readonly ConcurrentDictionary<Type, ContactCallbacks> Cache = new();

    private static readonly (ContactCallbacks Flag, string Name, Type Arg)[] Methods =
    [
        (ContactCallbacks.CollisionEnter, "OnCollisionEnter2D", typeof(Collision2D)),
        (ContactCallbacks.CollisionStay, "OnCollisionStay2D", typeof(Collision2D)),
        (ContactCallbacks.CollisionExit, "OnCollisionExit2D", typeof(Collision2D)),
        (ContactCallbacks.TriggerEnter, "OnTriggerEnter2D", typeof(Collider2D)),
        (ContactCallbacks.TriggerStay, "OnTriggerStay2D", typeof(Collider2D)),
        (ContactCallbacks.TriggerExit, "OnTriggerExit2D", typeof(Collider2D)),
    ];

    public static ContactCallbacks For(Type type) => Cache.GetOrAdd(type, static t => Scan(t));

    /// <summary>
    /// Whether any behaviour class met so far overrides a Stay callback. Every behaviour's class is looked at when
    /// the behaviour joins an object, so while this is false no touching pair has anyone to tell it still touches.
    /// </summary>
    public static bool AnyStay => s_anyStay;

    private static volatile bool s_anyStay;

    public static ContactCallbacks Flag(ContactEventKind kind, bool trigger) => (kind, trigger) switch
    {
        (ContactEventKind.Enter, false) => ContactCallbacks.CollisionEnter,
        (ContactEventKind.Stay, false) => ContactCallbacks.CollisionStay,
        (ContactEventKind.Exit, false) => ContactCallbacks.CollisionExit,
        (ContactEventKind.Enter, true) => ContactCallbacks.TriggerEnter,
        (ContactEventKind.Stay, true) => ContactCallbacks.TriggerStay,
        _ => ContactCallbacks.TriggerExit,
    };

    /// <summary>The callbacks that the behaviours among <paramref name="components"/> override.</summary>
    public static ContactCallbacks Of(List<Component> components)
    {
        var result = ContactCallbacks.None;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour b) result |= For(b.GetType());
        }
        return result;
    }

    private static ContactCallbacks Scan(Type type)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var result = ContactCallbacks.None;
        foreach (var (flag, name, arg) in Methods)
        {
            for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
            {
                var m = t.GetMethod(name, Flags, null, [arg], null);
                if (m is not null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                {
                    result |= flag;
                    if (flag is ContactCallbacks.CollisionStay or ContactCallbacks.TriggerStay) s_anyStay = true;
                    break;
                }
            }
        }
        return result;
    }
}
