using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Rendering;

/// <summary>
/// A polyline drawn as a band of triangles with round joins and caps. Positions are in world space or in the
/// object's local space (<see cref="useWorldSpace"/>). <see cref="BakeMesh(List{Vector3}, List{int})"/> gives the same band
/// in local space for colliders. A new renderer has two positions at (0,0,0) and (0,0,1).
/// </summary>
public class LineRenderer : Renderer
{
    private Vector3[] _positions = new Vector3[8];
    private int _count = 2;
    private int _version;
    private int _builtVersion = -1;
    private int _builtTransformVersion = -1;
    private readonly List<Vector3> _worldVertices = new();
    private readonly List<int> _triangles = new();
    private Vector3[] _worldPoints = new Vector3[8];

    public LineRenderer() => _positions[1] = new Vector3(0, 0, 1);

    public bool useWorldSpace { get; set; } = true;
    public float startWidth { get => _startWidth; set { _startWidth = value; _version++; } }
    public float endWidth { get => _endWidth; set { _endWidth = value; _version++; } }
    public float widthMultiplier { get => _widthMultiplier; set { _widthMultiplier = value; _version++; } }

    /// <summary>Points of each round cap (0 = flat end).</summary>
    public int numCapVertices { get => _capVertices; set { _capVertices = Math.Max(0, value); _version++; } }

    /// <summary>Points of each round join between segments (0 = none).</summary>
    public int numCornerVertices { get => _cornerVertices; set { _cornerVertices = Math.Max(0, value); _version++; } }

    private float _startWidth = 1f;
    private float _endWidth = 1f;
    private float _widthMultiplier = 1f;
    private int _capVertices = 10;
    private int _cornerVertices = 10;

    /// <summary>Number of positions; growing keeps the old ones and adds points at the origin.</summary>
    public int positionCount
    {
        get => _count;
        set
        {
            var n = Math.Max(0, value);
            if (n > _positions.Length) Array.Resize(ref _positions, Math.Max(n, _positions.Length * 2));
            for (var i = _count; i < n; i++) _positions[i] = Vector3.Zero;
            _count = n;
            _version++;
        }
    }

    public void SetPosition(int index, Vector3 position)
    {
        if ((uint)index >= (uint)_count)
            throw new ArgumentOutOfRangeException(nameof(index), $"Index {index} is outside 0..{_count - 1}; raise positionCount first.");
        _positions[index] = position;
        _version++;
    }

    public Vector3 GetPosition(int index) =>
        (uint)index < (uint)_count ? _positions[index] : throw new ArgumentOutOfRangeException(nameof(index));

    /// <summary>Replaces all positions (positionCount becomes the array's length).</summary>
    public void SetPositions(ReadOnlySpan<Vector3> positions)
    {
        positionCount = positions.Length;
        positions.CopyTo(_positions);
        _version++;
    }

    /// <summary>Copies the positions into <paramref name="destination"/>; answers how many were copied.</summary>
    public int GetPositions(Span<Vector3> destination)
    {
        var n = Math.Min(_count, destination.Length);
        _positions.AsSpan(0, n).CopyTo(destination);
        return n;
    }

    /// <summary>
    /// Appends the drawn band in the object's local space: vertices and triangle indices (three per triangle,
    /// counted from the first vertex appended).
    /// </summary>
    public void BakeMesh(List<Vector3> vertices, List<int> triangles)
    {
        var local = new Vector3[_count];
        for (var i = 0; i < _count; i++) local[i] = useWorldSpace ? transform.InverseTransformPoint(_positions[i]) : _positions[i];
        var first = vertices.Count;
        var start = triangles.Count;
        LineBand.Build(local, startWidth * widthMultiplier, endWidth * widthMultiplier, numCapVertices, numCornerVertices, vertices, triangles);
        if (first == 0) return;
        for (var i = start; i < triangles.Count; i++) triangles[i] += first;
    }

    /// <summary>The drawn band in local space as new arrays.</summary>
    public (Vector3[] vertices, int[] triangles) BakeMesh()
    {
        var v = new List<Vector3>();
        var t = new List<int>();
        BakeMesh(v, t);
        return (v.ToArray(), t.ToArray());
    }

    internal override void Draw(RenderContext context)
    {
        if (_count == 0) return;
        var c = ShadedColor;
        if (c.a <= 0f) return;
        RebuildIfChanged();
        var verts = CollectionsMarshal.AsSpan(_worldVertices);
        var screen = context.Points(verts.Length);
        for (var i = 0; i < verts.Length; i++) screen[i] = context.Project(verts[i]);
        context.Backend.FillTriangles(screen, CollectionsMarshal.AsSpan(_triangles), c);
    }

    private void RebuildIfChanged()
    {
        var tv = useWorldSpace ? 0 : transform.version;
        if (_builtVersion == _version && _builtTransformVersion == tv) return;
        _builtVersion = _version;
        _builtTransformVersion = tv;
        if (_worldPoints.Length < _count) _worldPoints = new Vector3[_positions.Length];
        if (useWorldSpace) _positions.AsSpan(0, _count).CopyTo(_worldPoints);
        else
        {
            var m = transform.localToWorldMatrix;
            for (var i = 0; i < _count; i++) _worldPoints[i] = Vector3.Transform(_positions[i], m);
        }
        _worldVertices.Clear();
        _triangles.Clear();
        LineBand.Build(_worldPoints.AsSpan(0, _count), startWidth * widthMultiplier, endWidth * widthMultiplier, numCapVertices,
            numCornerVertices, _worldVertices, _triangles);
    }
}
