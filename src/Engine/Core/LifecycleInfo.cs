/*
 * Finds out by reflection which lifecycle callbacks a class overrides, so that the others need not
 * be called. For looks in a shared cache; on a miss, Scan goes through the callback table, asks
 * Overridden about each entry and gathers the hits into one flag value. Runtime reads that value
 * to choose the calls it makes and the lists a behaviour joins.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>Which lifecycle callbacks a behaviour class overrides; computed once per type.</summary>
internal sealed class LifecycleInfo
{
    private static readonly ConcurrentDictionary<Type, LifecycleInfo> Cache = new();

    private static readonly (LifecycleMethods Flag, string Name, Type[] Args)[] Methods =
    [
        (LifecycleMethods.Awake, "Awake", Type.EmptyTypes),
        (LifecycleMethods.OnEnable, "OnEnable", Type.EmptyTypes),
        (LifecycleMethods.Start, "Start", Type.EmptyTypes),
        (LifecycleMethods.Update, "Update", Type.EmptyTypes),
        (LifecycleMethods.LateUpdate, "LateUpdate", Type.EmptyTypes),
        (LifecycleMethods.FixedUpdate, "FixedUpdate", Type.EmptyTypes),
        (LifecycleMethods.OnDisable, "OnDisable", Type.EmptyTypes),
        (LifecycleMethods.OnDestroy, "OnDestroy", Type.EmptyTypes),
        (LifecycleMethods.OnApplicationPause, "OnApplicationPause", [typeof(bool)]),
        (LifecycleMethods.OnApplicationFocus, "OnApplicationFocus", [typeof(bool)]),
        (LifecycleMethods.OnApplicationQuit, "OnApplicationQuit", Type.EmptyTypes),
    ];

    public LifecycleMethods Overrides { get; }

    private LifecycleInfo(LifecycleMethods overrides) => Overrides = overrides;

    /// <summary>
    /// With several flags combined in the argument, one match is enough.
    /// </summary>
    public bool Has(LifecycleMethods m) => (Overrides & m) != 0;

    public static LifecycleInfo For(Type type) => Cache.GetOrAdd(type, static t => new LifecycleInfo(Scan(t)));

    private static LifecycleMethods Scan(Type type)
    {
        var result = LifecycleMethods.None;
        foreach (var (flag, name, args) in Methods)
        {
            if (Overridden(type, name, args)) result |= flag;
        }
        return result;
    }

    private static bool Overridden(Type type, string name, Type[] args)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // DeclaredOnly limits each lookup to one class, and the walk stops before Behaviour, so an
        // override in a class between the two counts for its subclasses as well.
        for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
        {
            var m = t.GetMethod(name, Flags, null, args, null);
            // The base definition must lie in Behaviour: a method that hides the callback with
            // "new" starts its own slot and does not count.
            if (m is not null && m.IsVirtual && m.GetBaseDefinition().DeclaringType == typeof(Behaviour)) return true;
        }
        return false;
    }
}
