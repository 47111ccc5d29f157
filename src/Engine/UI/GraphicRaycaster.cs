/*
 * Walks the transform tree below its canvas and numbers graphics in visit order, which serves as
 * their depth: later means nearer the front. Raycast resets the per-call state, copies the root
 * canvas's ordering values into a template, lets Visit collect hits, then sorts and appends them.
 * Because the hit list, counter and template are instance fields, a raycast must not be re-entered
 * on the same component.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Finds the graphics of its canvas under a screen point: raycast targets on active objects whose canvas
/// groups block raycasts, tested against their on-screen quads. Hits come front-most first.
/// </summary>
public class GraphicRaycaster : Behaviour
{
    private readonly List<Graphic> _scratch = new();
    private readonly List<RaycastResult> _hits = new();
    private static readonly Comparison<RaycastResult> FrontFirst = static (a, b) => b.depth.CompareTo(a.depth);
    private int _order;

    public Canvas? canvas => GetComponent<Canvas>();

    /// <summary>Appends the hits at <paramref name="eventData"/>'s position to <paramref name="results"/>, front-most first.</summary>
    public void Raycast(PointerEventData eventData, List<RaycastResult> results)
    {
        var c = canvas;
        if (c is null || !c.isActiveAndEnabled || !isActiveAndEnabled) return;
        _hits.Clear();
        _order = 0;
        var root = c.rootCanvas;
        var camera = root.eventCamera;
        var projection = camera?.projection;
        // Ordering values come from the root canvas, so hits under a nested canvas sort against
        // other canvases by the root's values.
        _key = new RaycastResult
        {
            overlay = root.drawsAsOverlay,
            cameraDepth = camera?.depth ?? 0f,
            canvasSequence = root.sequence,
            sortingOrder = root.sortingOrder,
        };
        Visit(c.transform, eventData.position, projection);
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_hits).Sort(FrontFirst);
        results.AddRange(_hits);
    }

    private RaycastResult _key;

    private void Visit(Transform t, Vector2 point, CameraProjection? projection)
    {
        if (!t.gameObject.activeInHierarchy) return;
        var group = t.GetComponent<CanvasGroup>();
        // Returning here drops the children too, so a nested group cannot turn raycasts back on.
        if (group is not null && group.isActiveAndEnabled && !group.blocksRaycasts) return;
        t.GetComponents(_scratch);
        for (var i = 0; i < _scratch.Count; i++)
        {
            var g = _scratch[i];
            // The number is taken before filtering, so skipped graphics leave gaps; only the
            // relative order matters.
            var order = _order++;
            if (!g.isActiveAndEnabled || !g.raycastTarget || !Contains(g.rectTransform, point, projection)) continue;
            _hits.Add(new RaycastResult
            {
                gameObject = g.gameObject,
                graphic = g,
                module = this,
                screenPosition = point,
                depth = order,
                sortingOrder = _key.sortingOrder,
                overlay = _key.overlay,
                cameraDepth = _key.cameraDepth,
                canvasSequence = _key.canvasSequence,
            });
        }
        for (var i = 0; i < t.childCount; i++) Visit(t.GetChild(i), point, projection);
    }

    /// <summary>True when the screen point lies inside the element's quad as drawn.</summary>
    internal static bool Contains(RectTransform rt, Vector2 point, CameraProjection? projection)
    {
        Span<Vector3> world = stackalloc Vector3[4];
        rt.GetWorldCorners(world);
        Span<Vector2> s = stackalloc Vector2[4];
        for (var i = 0; i < 4; i++)
        {
            // Without a projection, world X and Y are already screen pixels, because an overlay
            // canvas is placed in pixels.
            if (projection is { } p)
            {
                var v = p.WorldToScreen(world[i]);
                s[i] = new Vector2(v.X, v.Y);
            }
            else
            {
                s[i] = new Vector2(world[i].X, world[i].Y);
            }
        }
        var sign = 0;
        for (var i = 0; i < 4; i++)
        {
            var a = s[i];
            var b = s[(i + 1) % 4];
            // The sign tells which side of edge a-b the point is on. For corners (0,0), (0,10),
            // (10,10), (10,0), point (5,5) gives -50 on each edge and is inside; (15,5) gives -150
            // on the first but +50 on the third, so it is outside.
            var cross = (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);
            // A point on an edge's line favours neither side, so borders count as inside.
            if (MathF.Abs(cross) < 1e-6f) continue;
            var side = cross > 0 ? 1 : -1;
            if (sign == 0) sign = side;
            else if (side != sign) return false;
        }
        // Sign stays 0 when the quad has collapsed to a point, which is never hit. Either winding
        // is accepted, so mirrored elements still work.
        return sign != 0;
    }
}
