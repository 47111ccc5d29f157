/*
 * Stores local placement and composes world placement on demand. The local setters write a field
 * and call MarkChanged, which marks the cached matrix of the whole subtree stale;
 * localToWorldMatrix rebuilds it on the next read, while rotation and lossyScale walk up the
 * parents each time. World setters convert into the parent's space and then use the local ones. A
 * transform without a parent has its game object in the scene's _roots instead of a _children
 * list, so re-parenting and reordering must keep the right list in step.
 */
using System.Numerics;
using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// Placement of a game object: local position, rotation and scale relative to its parent, and the children.
/// World values are derived from the parent chain and cached until something above changes.
/// </summary>
public class Transform : Component
{
    /// <summary>
    /// Null for a root. This link and the parent's _children must change together.
    /// </summary>
    internal Transform? _parent;
    internal readonly List<Transform> _children = new();
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld = Matrix4x4.Identity;
    /// <summary>
    /// _localToWorld may be used only while this is false; it starts true so that the first read
    /// builds the matrix.
    /// </summary>
    private bool _worldDirty = true;
    private int _version;

    /// <summary>Grows whenever this transform's or an ancestor's placement changes: a cheap dirty check.</summary>
    public int version => _version;

    /// <summary>Grows whenever any transform's placement changes: lets a system skip its scan when nothing moved.</summary>
    internal static int ChangeCount { get; private set; }

    public Vector3 localPosition
    {
        get => _localPosition;
        set
        {
            _localPosition = value;
            MarkChanged();
        }
    }

    public Quaternion localRotation
    {
        get => _localRotation;
        set
        {
            // Normalized so that rounding does not build up when Rotate multiplies turn upon turn.
            _localRotation = Quaternion.Normalize(value);
            MarkChanged();
        }
    }

    public Vector3 localScale
    {
        get => _localScale;
        set
        {
            _localScale = value;
            MarkChanged();
        }
    }

    public Vector3 position
    {
        // The local position lies in the parent's space: under a parent at (10,0,0) with scale 2,
        // local (1,0,0) reads as (12,0,0), and setting (12,0,0) stores (1,0,0) again.
        get => _parent is null ? _localPosition : Vector3.Transform(_localPosition, _parent.localToWorldMatrix);
        set => localPosition = _parent is null ? value : _parent.InverseTransformPoint(value);
    }

    public Quaternion rotation
    {
        // The right-hand quaternion acts first, so the local turn comes before the parent's; the
        // setter cancels the parent's turn by putting its inverse on the left.
        get => _parent is null ? _localRotation : Quaternion.Normalize(_parent.rotation * _localRotation);
        set => localRotation = _parent is null ? value : Quaternion.Inverse(_parent.rotation) * value;
    }

    public Vector3 eulerAngles
    {
        get => QuaternionUtil.ToEuler(rotation);
        set => rotation = QuaternionUtil.Euler(value);
    }

    public Vector3 localEulerAngles
    {
        get => QuaternionUtil.ToEuler(_localRotation);
        set => localRotation = QuaternionUtil.Euler(value);
    }

    /// <summary>World scale, ignoring the shear that rotated, unevenly scaled parents produce.</summary>
    public Vector3 lossyScale => _parent is null ? _localScale : _parent.lossyScale * _localScale;

    public Vector3 right => Vector3.Transform(Vector3.UnitX, rotation);
    public Vector3 up => Vector3.Transform(Vector3.UnitY, rotation);
    public Vector3 forward => Vector3.Transform(Vector3.UnitZ, rotation);

    public Transform? parent
    {
        get => _parent;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t._parent is not null) t = t._parent;
            return t;
        }
    }

    public int childCount => _children.Count;

    public Transform GetChild(int index) => _children[index];

    public Matrix4x4 localToWorldMatrix
    {
        get
        {
            if (_worldDirty)
            {
                // These matrices apply from left to right: scale, then rotation, then translation,
                // and after that the parent's matrix.
                var local = Matrix4x4.CreateScale(_localScale) * Matrix4x4.CreateFromQuaternion(_localRotation) *
                            Matrix4x4.CreateTranslation(_localPosition);
                // Reading the parent's matrix rebuilds any stale ancestor first.
                _localToWorld = _parent is null ? local : local * _parent.localToWorldMatrix;
                _worldDirty = false;
            }
            return _localToWorld;
        }
    }

    /// <summary>
    /// A matrix without an inverse, such as one with a zero scale, yields identity, so
    /// InverseTransformPoint then returns its input unchanged.
    /// </summary>
    public Matrix4x4 worldToLocalMatrix =>
        Matrix4x4.Invert(localToWorldMatrix, out var inverse) ? inverse : Matrix4x4.Identity;

    public Vector3 TransformPoint(Vector3 point) => Vector3.Transform(point, localToWorldMatrix);

    public Vector3 InverseTransformPoint(Vector3 point) => Vector3.Transform(point, worldToLocalMatrix);

    /// <summary>Rotates a direction from local to world space (scale is not applied).</summary>
    public Vector3 TransformDirection(Vector3 direction) => Vector3.Transform(direction, rotation);

    public Vector3 InverseTransformDirection(Vector3 direction) =>
        Vector3.Transform(direction, Quaternion.Inverse(rotation));

    /// <summary>Turns by Euler angles in degrees about the local axes (or the world axes).</summary>
    public void Rotate(Vector3 eulers, Space relativeTo = Space.Self)
    {
        var turn = QuaternionUtil.Euler(eulers);
        // With the turn on the right it acts first, about the object's own axes; on the left it
        // acts last, about the world axes.
        if (relativeTo == Space.Self) localRotation = _localRotation * turn;
        else rotation = turn * rotation;
    }

    public void Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));

    /// <summary>
    /// A local offset is rotated but not scaled, so an offset of length 1 moves the object one
    /// world unit even at scale 3.
    /// </summary>
    public void Translate(Vector3 offset, Space relativeTo = Space.Self) =>
        position += relativeTo == Space.Self ? TransformDirection(offset) : offset;

    /// <summary>Re-parents; <paramref name="worldPositionStays"/> keeps the world placement, otherwise the local one.</summary>
    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == _parent || _destroyed) return;
        // A parent from the object's own subtree would close a loop, and walks such as root and
        // MarkChanged would not end.
        if (newParent is not null && (newParent._destroyed || newParent.IsChildOf(this)))
        {
            Log.Error($"SetParent: '{newParent.name}' cannot become the parent of '{name}' (it is the object itself, one of its children or destroyed)");
            return;
        }
        // World values derive from _parent, so they must be read before it changes.
        var worldPosition = position;
        var worldRotation = rotation;
        var worldScale = lossyScale;
        var go = _gameObject!;
        if (_parent is not null) _parent._children.Remove(this);
        else go._scene._roots.Remove(go);
        _parent = newParent;
        if (newParent is null)
        {
            // A new root stays in the scene it was in; only a new parent can bring a change of
            // scene, which then covers the whole subtree.
            go._scene._roots.Add(go);
        }
        else
        {
            newParent._children.Add(this);
            var scene = newParent._gameObject!._scene;
            if (scene != go._scene) go.SetSceneRecursive(scene);
        }
        if (worldPositionStays)
        {
            _worldDirty = true;
            // The fields are written directly, not through the setters, so the subtree is marked
            // once, below, instead of three times.
            _localPosition = newParent is null ? worldPosition : newParent.InverseTransformPoint(worldPosition);
            _localRotation = newParent is null ? worldRotation : Quaternion.Normalize(Quaternion.Inverse(newParent.rotation) * worldRotation);
            var parentScale = newParent?.lossyScale ?? Vector3.One;
            // Solved per axis: a world scale of 6 under a parent scale of 3 gives a local scale of
            // 2.
            _localScale = new Vector3(Divide(worldScale.X, parentScale.X), Divide(worldScale.Y, parentScale.Y), Divide(worldScale.Z, parentScale.Z));
        }
        MarkChanged();
        // The new ancestors may differ in active state, so it is refreshed last, when links and
        // placement are final.
        go.RefreshActive();
    }

    /// <summary>True when this is <paramref name="other"/> or lies below it.</summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t is not null; t = t._parent)
        {
            if (t == other) return true;
        }
        return false;
    }

    /// <summary>A child by name, or a descendant by a path of names separated by '/'.</summary>
    public Transform? Find(string path)
    {
        // Each name is looked up among direct children only and the first match is taken without
        // going back: if two children are called A and only the second has a B, "A/B" gives null.
        var current = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            foreach (var child in current._children)
            {
                if (child.name == part)
                {
                    next = child;
                    break;
                }
            }
            if (next is null) return null;
            current = next;
        }
        return current;
    }

    public int GetSiblingIndex()
    {
        if (_parent is not null) return _parent._children.IndexOf(this);
        var go = _gameObject!;
        return go._scene._roots.IndexOf(go);
    }

    public void SetSiblingIndex(int index)
    {
        var go = _gameObject!;
        if (_parent is not null) Move(_parent._children, this, index);
        else Move(go._scene._roots, go, index);
        // The placement is the same, but a new order also raises the version, so code watching it
        // notices.
        MarkChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    /// <summary>
    /// Move clamps the index to the end of the list.
    /// </summary>
    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>Takes over another transform's place: locals, parent slot and children (rect transform swap).</summary>
    internal void TakePlacementFrom(Transform old)
    {
        _localPosition = old._localPosition;
        _localRotation = old._localRotation;
        _localScale = old._localScale;
        _parent = old._parent;
        // Replacing in the same slot keeps the sibling order. A root has no slot to swap, because
        // _roots holds game objects, not transforms.
        if (_parent is not null) _parent._children[_parent._children.IndexOf(old)] = this;
        _children.AddRange(old._children);
        foreach (var child in _children) child._parent = this;
        old._children.Clear();
        // Carrying the count on keeps it growing for code that remembers the old value: 7 becomes
        // 8 with the call below.
        _version = old._version;
        MarkChanged();
    }

    /// <summary>Copies the local placement of another transform (used by copying).</summary>
    internal void CopyLocalsFrom(Transform source)
    {
        _localPosition = source._localPosition;
        _localRotation = source._localRotation;
        _localScale = source._localScale;
        MarkChanged();
    }

    /// <summary>Bumps the version of this transform and everything below it.</summary>
    protected void MarkChanged()
    {
        // Descendants are visited even if already stale, because their versions must grow too.
        // ChangeCount rises once per transform visited: by 4 for a parent with three childless
        // children.
        _version++;
        ChangeCount++;
        _worldDirty = true;
        var children = _children;
        for (var i = 0; i < children.Count; i++) children[i].MarkChanged();
    }

    private static void Move<T>(List<T> list, T item, int index)
    {
        var from = list.IndexOf(item);
        if (from < 0) return;
        list.RemoveAt(from);
        // The index is the final position, counted after removal: in A, B, C, moving A to 1 gives
        // B, A, C, and any index of 2 or more gives B, C, A.
        list.Insert(Math.Clamp(index, 0, list.Count), item);
    }

    /// <summary>
    /// A zero divisor gives 0, which keeps infinity and NaN out of the local scale when a parent is
    /// flattened on an axis.
    /// </summary>
    private static float Divide(float a, float b) => b == 0f ? 0f : a / b;
}
