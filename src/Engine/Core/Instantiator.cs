/*
 * Clones a game object hierarchy in two passes. CreateTree first builds the new objects and
 * components and records each original with its counterpart in a map; only then does CopyComponent
 * fill the fields, so CopyValue can redirect references in either direction across the tree. A
 * second table, kept for one call, remembers arrays, lists and serializable objects already
 * copied. The result is attached and placed while still inactive, and RefreshActive comes last.
 * Originals without a game object take the short path through CopyAsset.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Engine.Core;

/// <summary>
/// Deep copy of a game object hierarchy. Field values are copied; references to objects and components inside
/// the copied hierarchy point to their copies, references outside stay. Arrays and lists are copied element by
/// element under the same rule, as are plain classes marked [Serializable]; a delegate bound to a component of
/// the hierarchy is bound to its copy. Other collections (dictionaries, sets, queues) are never shared: the copy
/// keeps the value its own field initialiser gave it. Any other reference (assets) is shared.
/// </summary>
internal static class Instantiator
{
    public static T Copy<T>(T original, Transform? parent, Vector3? position, Quaternion? rotation) where T : EngineObject
    {
        ArgumentNullException.ThrowIfNull(original);
        if (original._destroyed) throw new ArgumentException($"Instantiate: '{original.name}' is destroyed", nameof(original));
        // A component stands for its whole object: the full hierarchy is copied, and the map
        // lookup at the end returns that component's counterpart.
        var sourceObject = original as GameObject ?? (original as Component)?._gameObject;
        if (sourceObject is null) return CopyAsset(original);

        var map = new Dictionary<EngineObject, EngineObject>(ReferenceEqualityComparer.Instance);
        var targetScene = parent?._gameObject!._scene ?? SceneManager.CreationScene;
        var root = CreateTree(sourceObject, targetScene, map);
        var copied = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        foreach (var (from, to) in map)
        {
            if (from is Component c) CopyComponent(c, (Component)to, map, copied);
        }
        root.name = sourceObject.name + "(Clone)";
        if (parent is null)
        {
            targetScene._roots.Add(root);
            var source = sourceObject._transform;
            if (source._parent is not null)
            {
                // A copy of a child lands at the root where the original is in the world.
                position ??= source.position;
                rotation ??= source.rotation;
                // At the root the ancestors' scale no longer applies, so the source's overall
                // scale becomes the local one. Under a new parent the local values from CreateTree
                // stay as they are.
                root._transform.localScale = source.lossyScale;
            }
        }
        else
        {
            root._transform._parent = parent;
            parent._children.Add(root._transform);
        }
        // Set after parenting, because these are world values that must be resolved against the
        // new parent.
        if (position is not null) root._transform.position = position.Value;
        if (rotation is not null) root._transform.rotation = rotation.Value;
        // Must stay last: it may run wake code, which has to see finished fields, parent and
        // placement. Under an inactive parent, or with its own switch off, the copy stays asleep.
        root.RefreshActive();
        return (T)map[original];
    }

    private static T CopyAsset<T>(T original) where T : EngineObject
    {
        // A shallow clone: referenced objects are shared, and the id is duplicated until
        // AssignNewId replaces it.
        var copy = (T)MemberwiseCloneOf(original);
        copy.AssignNewId();
        copy.name = original.name + "(Clone)";
        return copy;
    }

    private static readonly MethodInfo CloneMethod =
        typeof(object).GetMethod("MemberwiseClone", BindingFlags.Instance | BindingFlags.NonPublic)!;

    private static object MemberwiseCloneOf(object o) => CloneMethod.Invoke(o, null)!;

    private static GameObject CreateTree(GameObject source, Scene scene, Dictionary<EngineObject, EngineObject> map)
    {
        var transform = (Transform)Activator.CreateInstance(source._transform.GetType(), nonPublic: true)!;
        var copy = new GameObject(source.name, transform, scene)
        {
            tag = source.tag,
            layer = source.layer,
        };
        // Writes the field instead of calling SetActive, so nothing wakes while the tree is half
        // built.
        copy._activeSelf = source._activeSelf;
        map[source] = copy;
        map[source._transform] = transform;
        transform.CopyLocalsFrom(source._transform);
        foreach (var c in source._components)
        {
            // The transform was created and mapped above. Destroyed components get no counterpart,
            // so references to them are left unchanged.
            if (c is Transform || c._destroyed) continue;
            var cc = (Component)Activator.CreateInstance(c.GetType(), nonPublic: true)!;
            copy.AttachComponent(cc);
            // CopyFields stops at Behaviour, so the enabled switch has to be carried over here.
            if (c is Behaviour b) ((Behaviour)cc)._enabled = b._enabled;
            map[c] = cc;
        }
        foreach (var child in source._transform._children)
        {
            if (child._gameObject!._destroyed) continue;
            var childCopy = CreateTree(child._gameObject!, scene, map);
            childCopy._transform._parent = transform;
            transform._children.Add(childCopy._transform);
        }
        return copy;
    }

    private static void CopyComponent(Component from, Component to, Dictionary<EngineObject, EngineObject> map, Dictionary<object, object> copied)
    {
        foreach (var field in CopyFields.For(from.GetType()))
        {
            var value = field.GetValue(from);
            // Tests the value, not the field's type: a dictionary is skipped and the copy keeps
            // its own, but a null field does overwrite the copy's initial value with null.
            if (IsPrivateCollection(value)) continue;
            field.SetValue(to, CopyValue(value, map, copied));
        }
    }

    /// <summary>Collections other than arrays and lists are state of their owner, not data to copy.</summary>
    private static bool IsPrivateCollection(object? value)
    {
        if (value is null or string or Array || value is not IEnumerable) return false;
        var type = value.GetType();
        // Only List<> itself passes; a class derived from it counts as private.
        return !(type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>));
    }

    /// <summary>
    /// Splits a multicast delegate and rebinds just the handlers whose target is in the map,
    /// keeping their order. Of three handlers, one on a copied component, one on an outside object
    /// and one static, only the first is recreated.
    /// </summary>
    private static Delegate Rebind(Delegate d, Dictionary<EngineObject, EngineObject> map)
    {
        var parts = d.GetInvocationList();
        var changed = false;
        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i].Target is EngineObject target && map.TryGetValue(target, out var copy))
            {
                parts[i] = Delegate.CreateDelegate(d.GetType(), copy, parts[i].Method);
                changed = true;
            }
        }
        return changed ? Delegate.Combine(parts)! : d;
    }

    private static object? CopyValue(object? value, Dictionary<EngineObject, EngineObject> map, Dictionary<object, object> copied)
    {
        switch (value)
        {
            case null:
                return null;
            case EngineObject eo:
                return map.TryGetValue(eo, out var mapped) ? mapped : eo;
            case string:
                return value;
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        if (value is Delegate d) return Rebind(d, map);
        // Two fields holding the same list thus end up sharing one new list. Each branch below
        // registers its copy before descending, so a cycle finds the entry instead of recursing
        // forever.
        if (copied.TryGetValue(value, out var done)) return done;
        if (value is Array array)
        {
            var copy = (Array)array.Clone();
            copied[value] = copy;
            // Clone has already copied value-type elements; only reference elements need the copy
            // rules.
            if (!type.GetElementType()!.IsValueType)
            {
                for (var i = 0; i < copy.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), map, copied), i);
            }
            return copy;
        }
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var list = (IList)Activator.CreateInstance(type, ((ICollection)value).Count)!;
            copied[value] = list;
            foreach (var item in (IList)value) list.Add(CopyValue(item, map, copied));
            return list;
        }
        // The attribute must sit on the class itself, as inherited marks are not considered.
        // Classes that fail this test are shared.
        if (type.IsClass && type.IsDefined(typeof(SerializableAttribute), false) &&
            type.Assembly != typeof(object).Assembly && !typeof(IEnumerable).IsAssignableFrom(type))
        {
            // No constructor or initialiser runs, so excluded fields end up null or zero here,
            // unlike those of components.
            var obj = RuntimeHelpers.GetUninitializedObject(type);
            copied[value] = obj;
            // Private fields of base classes are not reported for the derived type, hence the walk
            // up level by level.
            for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    f.SetValue(obj, CopyFields.IsExcluded(f) ? null : CopyValue(f.GetValue(value), map, copied));
            }
            return obj;
        }
        return value;
    }
}
