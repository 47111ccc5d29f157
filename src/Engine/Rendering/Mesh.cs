using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Triangles in local space with an optional colour per vertex (white where none is given). The setters copy the
/// arrays; <see cref="SetColors"/> recolours in place, so a mesh can be recoloured every frame without allocating.
/// </summary>
public class Mesh : EngineObject
{
    private Vector3[] _vertices = [];
    private Color[] _colors = [];
    private int[] _triangles = [];

    public Mesh(string name = "Mesh") => this.name = name;

    public int vertexCount => _vertices.Length;

    /// <summary>Vertex positions; setting them drops the triangles when an index no longer fits.</summary>
    public Vector3[] vertices
    {
        get => (Vector3[])_vertices.Clone();
        set
        {
            _vertices = value is null ? [] : (Vector3[])value.Clone();
            foreach (var i in _triangles)
                if (i >= _vertices.Length) { _triangles = []; break; }
        }
    }

    /// <summary>One colour per vertex, or empty.</summary>
    public Color[] colors
    {
        get => (Color[])_colors.Clone();
        set => _colors = value is null ? [] : CheckedColors(value).ToArray();
    }

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] triangles
    {
        get => (int[])_triangles.Clone();
        set
        {
            var t = value ?? [];
            if (t.Length % 3 != 0) throw new ArgumentException($"Mesh '{name}': {t.Length} triangle indices is not a multiple of 3", nameof(value));
            foreach (var i in t)
                if (i < 0 || i >= _vertices.Length)
                    throw new ArgumentException($"Mesh '{name}': index {i} is outside its {_vertices.Length} vertices; set the vertices first", nameof(value));
            _triangles = (int[])t.Clone();
        }
    }

    /// <summary>Replaces the vertex colours, reusing the colour array when the count is unchanged.</summary>
    public void SetColors(ReadOnlySpan<Color> values)
    {
        CheckedColors(values);
        if (_colors.Length != values.Length) _colors = new Color[values.Length];
        values.CopyTo(_colors);
    }

    internal ReadOnlySpan<Vector3> VertexSpan => _vertices;
    internal ReadOnlySpan<Color> ColorSpan => _colors;
    internal ReadOnlySpan<int> TriangleSpan => _triangles;

    private ReadOnlySpan<Color> CheckedColors(ReadOnlySpan<Color> values)
    {
        if (values.Length != 0 && values.Length != _vertices.Length)
            throw new ArgumentException($"Mesh '{name}': {values.Length} colours for {_vertices.Length} vertices; give one per vertex");
        return values;
    }
}
