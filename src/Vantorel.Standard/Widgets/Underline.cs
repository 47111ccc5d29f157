using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Vantorel.Standard.Widgets;

/// <summary>
/// Draws one line under a text element by adding a quad to the text's mesh: from the first glyph's left edge to
/// the last glyph's right edge, its top <see cref="LineOffset"/> below the glyphs' bottom and
/// <see cref="LineThickness"/> high, once for the whole text. A mesh of fewer than 4 vertices is left alone.
/// </summary>
public class Underline : Behaviour, IMeshModifier
{
    private static readonly List<UIVertex> verts = new();
    private static readonly UIVertex[] data = new UIVertex[4];

    public Color UnderlineColor = Color.black;

    /// <summary>Distance from the glyphs' bottom down to the top of the line, in the text's units.</summary>
    public float LineOffset = 1f;

    /// <summary>Height of the line, in the text's units.</summary>
    public float LineThickness = 2f;

    [NonSerialized] private Text? text;

    protected override void Awake() => text = GetComponent<Text>();

    /// <summary>
    /// Texture coordinate of the line's quads. The engine draws a modifier's quads in their vertex colour and
    /// samples no glyph texture, so the answer is (0, 0).
    /// </summary>
    public Vector2 GetUnderlineCharUV() => Vector2.Zero;

    public void ModifyMesh(VertexHelper vh)
    {
        if (!isActiveAndEnabled || vh.currentVertCount < 4) return;
        vh.GetUIVertexStream(verts);
        if (verts.Capacity < verts.Count + 6) verts.Capacity = verts.Count + 6;
        var first = default(UIVertex);
        var last = default(UIVertex);
        // Vertex 3 is the first glyph's bottom left; vertex 2n/3 - 2 of a stream of n is the last glyph's bottom right.
        vh.PopulateUIVertex(ref first, 3);
        vh.PopulateUIVertex(ref last, 2 * verts.Count / 3 - 2);
        var top = (first.position.Y + last.position.Y) / 2f - LineOffset;
        var uv = GetUnderlineCharUV();
        Color32 color = new Color(Math.Clamp(UnderlineColor.r, 0f, 1f), Math.Clamp(UnderlineColor.g, 0f, 1f),
            Math.Clamp(UnderlineColor.b, 0f, 1f), Math.Clamp(UnderlineColor.a, 0f, 1f));
        for (var i = 0; i < 4; i++)
        {
            data[i] = last;
            data[i].color = color;
            data[i].uv0 = new Vector4(uv.X, uv.Y, 0f, 0f);
        }
        data[0].position = new Vector3(first.position.X, top, 0f);
        data[1].position = new Vector3(last.position.X, top, 0f);
        data[2].position = new Vector3(last.position.X, top - LineThickness, 0f);
        data[3].position = new Vector3(first.position.X, top - LineThickness, 0f);
        vh.AddUIVertexQuad(data);
    }
}
