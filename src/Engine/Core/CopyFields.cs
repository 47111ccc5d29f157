using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Core;

/// <summary>
/// The fields a copy takes over, per type, cached: every instance field declared below the engine's base
/// classes, except those marked <see cref="NonSerializedAttribute"/> (caches) and, in the engine's own
/// components, references into outside libraries (a physics body belongs to the original, never to a copy).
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
                if (IsExcluded(f) || t.Assembly == EngineAssembly && IsLibraryHandle(f.FieldType)) continue;
                fields.Add(f);
            }
        }
        return fields.ToArray();
    }

    /// <summary>Fields marked [NonSerialized] keep the value the copy's own initialiser gave them.</summary>
    public static bool IsExcluded(FieldInfo f) => f.IsDefined(typeof(NonSerializedAttribute), false);

    private static readonly Assembly EngineAssembly = typeof(EngineObject).Assembly;

    /// <summary>A reference type (or a collection of them) from a library that is neither the engine nor the runtime.</summary>
    public static bool IsLibraryHandle(Type type)
    {
        if (type.IsArray) return IsLibraryHandle(type.GetElementType()!);
        if (type.IsGenericType)
        {
            foreach (var arg in type.GetGenericArguments())
            {
                if (IsLibraryHandle(arg)) return true;
            }
        }
        if (type.IsValueType || type.IsGenericParameter) return false;
        var assembly = type.Assembly;
        return assembly != EngineAssembly && assembly != typeof(object).Assembly &&
               !(assembly.GetName().Name ?? "").StartsWith("System", StringComparison.Ordinal);
    }

    private static bool IsEngineBase(Type t) =>
        t == typeof(object) || t == typeof(EngineObject) || t == typeof(Component) || t == typeof(Behaviour) || t == typeof(Transform);
}
