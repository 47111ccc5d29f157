/*
 * Tests the underline effect at two levels. The first tests pass a hand-made mesh of glyph quads
 * to ModifyMesh and read back the vertices it appended, which gives exact corners. The last one
 * draws a real label through the canvas and measures the resulting line in screen pixels. Glyphs
 * and Added both rely on four vertices per glyph, with the line's vertices after them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.Testing;
using Engine.Testing.Rendering;
using Engine.Testing.UI;
using Engine.UI;
using Vantorel.Standard.Widgets;

namespace Vantorel.Standard.Tests.Widgets;

public class UnderlineTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The odd vertex colour differs from the line colours used here, so a line that copied the
    /// glyph's colour would be noticed.
    /// </summary>
    private static UIVertex At(float x, float y) => new() { position = new Vector3(x, y, 0f), color = new Color32(1, 2, 3, 4) };

    /// <summary>A mesh of glyph quads: each (left, right) pair a glyph from y 30 down to y 10.</summary>
    private static VertexHelper Glyphs(params (float Left, float Right)[] glyphs)
    {
        var vh = new VertexHelper();
        foreach (var (left, right) in glyphs) vh.AddUIVertexQuad([At(left, 30f), At(right, 30f), At(right, 10f), At(left, 10f)]);
        return vh;
    }

    /// <summary>
    /// Skips four vertices per glyph and returns the positions of the rest; the glyph count must
    /// match the mesh, or glyph corners would be taken for the line's.
    /// </summary>
    private static Vector3[] Added(VertexHelper vh, int glyphs)
    {
        var corners = new Vector3[vh.currentVertCount - 4 * glyphs];
        var v = default(UIVertex);
        for (var i = 0; i < corners.Length; i++)
        {
            vh.PopulateUIVertex(ref v, 4 * glyphs + i);
            corners[i] = v.position;
        }
        return corners;
    }

    [Fact]
    public void OneGlyphGetsALineFromItsBottomLeftToItsBottomRightBelowItsBottom()
    {
        var underline = new GameObject("Label").AddComponent<Underline>();
        underline.LineOffset = 3f;
        underline.LineThickness = 5f;
        // Channels outside 0 to 1 are clamped: 2 becomes 255 and -1 becomes 0, while 0.5 rounds up
        // from 127.5 to 128.
        underline.UnderlineColor = new Color(2f, 0.5f, -1f, 1f);
        var vh = Glyphs((4f, 24f));

        underline.ModifyMesh(vh);

        // The glyph's bottom is at 10. The offset of 3 puts the line's top at 7, and the thickness
        // of 5 its bottom at 2.
        Assert.Equal([new(4f, 7f, 0f), new(24f, 7f, 0f), new(24f, 2f, 0f), new(4f, 2f, 0f)], Added(vh, 1));
        var v = default(UIVertex);
        vh.PopulateUIVertex(ref v, 4);
        Assert.Equal(new Color32(255, 128, 0, 255), v.color);
        // Two quads, the glyph and the line, take two triangles or six indices each.
        Assert.Equal(12, vh.currentIndexCount);
    }

    [Fact]
    public void TheLineSpansFromTheFirstGlyphToTheLastOnceAndShortMeshesAreLeftAlone()
    {
        var underline = new GameObject("Label").AddComponent<Underline>();
        var vh = Glyphs((0f, 10f), (10f, 20f), (20f, 35f));
        underline.ModifyMesh(vh);
        // One quad spans from 0 to 35. With the default offset of 1 and thickness of 2 it runs
        // from 9 down to 7.
        Assert.Equal([new(0f, 9f, 0f), new(35f, 9f, 0f), new(35f, 7f, 0f), new(0f, 7f, 0f)], Added(vh, 3));

        // Three vertices do not make up one glyph quad, so there is nothing to measure and the
        // mesh must stay as it was.
        var shorter = new VertexHelper();
        shorter.AddVert(At(0f, 0f));
        shorter.AddVert(At(1f, 0f));
        shorter.AddVert(At(1f, 1f));
        underline.ModifyMesh(shorter);
        Assert.Equal(3, shorter.currentVertCount);
    }

    [Fact]
    public void AnUnderlinedLabelIsDrawnWithAnOpaqueBlackLineUnderItsLetters()
    {
        var canvas = SceneKit.Canvas().transform;
        var label = SceneKit.Text(canvas, "Label", "AB", Vector2.Zero, new Vector2(200f, 100f), 40, Color.white);
        label.alignment = TextAnchor.UpperLeft;
        label.gameObject.AddComponent<Underline>();
        _host.RunFrames(2);

        var box = RectTransformUtility.GetScreenRect(label.rectTransform);
        // The line may be drawn as several polygons with the same bounds; Distinct folds them into
        // one.
        var line = Assert.Single(_host.Renderer.OfKind(DrawKind.Polygon).Where(c => c.Color == Color.black).Select(c => c.Bounds).Distinct());
        var text = Assert.Single(_host.Renderer.OfKind(DrawKind.Text));
        // The label is 100 units high, so this turns the underline's default offset and thickness
        // from units into pixels.
        var pixelsPerUnit = box.height / 100f;
        Assert.Equal(box.xMin, line.xMin, 2);
        // Two letters, each half the text size wide in this test renderer, give the line's right
        // end.
        Assert.Equal(box.xMin + 2 * 0.5f * text.Size, line.xMax, 2);
        // The text is aligned to the top, so its bottom lies one text size below the box's top,
        // and the line starts one unit lower.
        Assert.Equal(box.yMax - text.Size - pixelsPerUnit, line.yMax, 2);
        Assert.Equal(2f * pixelsPerUnit, line.height, 2);
    }
}
