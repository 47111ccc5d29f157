using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The text's mesh for the mesh modifiers on its object: one quad per glyph in the element's local units, each
/// spanning its line's height, handed to every enabled <see cref="IMeshModifier"/> before the text is drawn.
/// Whatever the modifiers add beyond the glyphs is drawn over the letters in the colour of each triangle's first
/// vertex. The glyph quads are measured again only when the text, its size or its place changes.
/// </summary>
public partial class Text
{
    private static readonly List<IMeshModifier> s_modifiers = new();
    private readonly List<UIVertex> _glyphQuads = new();
    private VertexHelper? _mesh;
    private string? _meshText;
    private float _meshSize;
    private Rect _meshBox;

    private void DrawModifiedMesh(RenderContext context, FontHandle handle, Rect box, float size, float alpha)
    {
        GetComponents(s_modifiers);
        if (s_modifiers.Count == 0) return;
        if (!ReferenceEquals(_meshText, _text) || _meshSize != size || !_meshBox.Equals(box)) BuildGlyphQuads(context, handle, box, size);
        var mesh = _mesh ??= new VertexHelper();
        mesh.Clear();
        foreach (var v in _glyphQuads) mesh.AddVert(v);
        for (var q = 0; q < _glyphQuads.Count / 4; q++)
        {
            mesh.AddTriangle(4 * q, 4 * q + 1, 4 * q + 2);
            mesh.AddTriangle(4 * q + 2, 4 * q + 3, 4 * q);
        }
        var glyphIndices = mesh.currentIndexCount;
        foreach (var modifier in s_modifiers)
            if (modifier is not Core.Behaviour b || b.isActiveAndEnabled) modifier.ModifyMesh(mesh);
        s_modifiers.Clear();

        var local = rectTransform.rect;
        var scale = new Vector2(local.width > 0 ? box.width / local.width : 1f, local.height > 0 ? box.height / local.height : 1f);
        Span<Vector2> triangle = stackalloc Vector2[3];
        for (var i = glyphIndices; i + 2 < mesh.currentIndexCount; i += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var p = mesh.Vertex(mesh.Index(i + k)).position;
                triangle[k] = new Vector2(box.xMin + (p.X - local.xMin) * scale.X, box.yMin + (p.Y - local.yMin) * scale.Y);
            }
            Color c = mesh.Vertex(mesh.Index(i)).color;
            c.a *= alpha;
            context.Backend.FillPolygon(triangle, c);
        }
    }

    private void BuildGlyphQuads(RenderContext context, FontHandle handle, Rect box, float size)
    {
        _meshText = _text;
        _meshSize = size;
        _meshBox = box;
        _glyphQuads.Clear();
        var local = rectTransform.rect;
        var toLocal = new Vector2(local.width > 0 && box.width > 0 ? local.width / box.width : 1f,
            local.height > 0 && box.height > 0 ? local.height / box.height : 1f);
        var white = new Color32(255, 255, 255, 255);
        var backend = context.Backend;
        for (var i = 0; i < LineCount; i++)
        {
            var line = Line(i);
            if (line.Length == 0) continue;
            var origin = LineTopLeft(box, size, i, backend.MeasureText(handle, line, size).X);
            var left = 0f;
            for (var j = 0; j < line.Length; j++)
            {
                var right = backend.MeasureText(handle, line[..(j + 1)], size).X;
                Vector3 At(float x, float y) => new(local.xMin + (origin.X + x - box.xMin) * toLocal.X,
                    local.yMin + (origin.Y - y - box.yMin) * toLocal.Y, 0f);
                _glyphQuads.Add(new UIVertex { position = At(left, 0f), color = white });
                _glyphQuads.Add(new UIVertex { position = At(right, 0f), color = white });
                _glyphQuads.Add(new UIVertex { position = At(right, size), color = white });
                _glyphQuads.Add(new UIVertex { position = At(left, size), color = white });
                left = right;
            }
        }
    }
}
