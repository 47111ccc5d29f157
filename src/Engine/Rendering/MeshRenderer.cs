using System.Numerics;
using Engine.Core;

namespace Engine.Rendering;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/>: each vertex coloured by its vertex colour times the
/// renderer's colour after the material, blended across each triangle.
/// </summary>
public class MeshRenderer : Renderer
{
    [NonSerialized] private MeshFilter? _filter;

    internal override void Draw(RenderContext context)
    {
        if (!EngineObject.Alive(_filter)) _filter = GetComponent<MeshFilter>();
        var mesh = _filter?.mesh;
        if (mesh is null || !EngineObject.Alive(mesh)) return;
        var vertices = mesh.VertexSpan;
        var triangles = mesh.TriangleSpan;
        if (triangles.Length < 3) return;
        var vertexColors = mesh.ColorSpan;
        var tint = ShadedColor;
        var world = transform.localToWorldMatrix;
        var screen = context.Points(vertices.Length);
        var colors = context.Colors(vertices.Length);
        for (var i = 0; i < vertices.Length; i++)
        {
            screen[i] = context.Project(Vector3.Transform(vertices[i], world));
            colors[i] = (vertexColors.Length > 0 ? vertexColors[i] : Color.white) * tint;
        }
        context.Backend.FillTriangles(screen, colors, triangles);
    }
}
