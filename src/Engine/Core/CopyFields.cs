using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// The fields a copy takes over, per type, cached: every instance field declared below the engine's base
/// classes, except those marked <see cref="NonSerializedAttribute"/> (engine handles, caches).
/// </summary>
internal static class CopyFields
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> Cache = new();

    public static FieldInfo[] For(Type type) => Cache.GetOrAdd(type, Scan);

    private static FieldInfo[] Scan(Type type)
    {
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        var fields = new List<FieldInfo>();
        for (var t = type; t is not null && !IsEngineBase(t); t = t.BaseType)
        {
            foreach (var f in t.GetFields(Flags))
            {
                if (IsExcluded(f)) continue;
                fields.Add(f);
            }
        }
        return fields.ToArray();
    }

    /// <summary>Fields marked [NonSerialized] keep the value the copy's own initialiser gave them.</summary>
    public static bool IsExcluded(FieldInfo f) => f.IsDefined(typeof(NonSerializedAttribute), false);

    private static bool IsEngineBase(Type t) =>
        t == typeof(object) || t == typeof(EngineObject) || t == typeof(Component) || t == typeof(Behaviour) || t == typeof(Transform);
}
