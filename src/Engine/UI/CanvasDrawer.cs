/*
 * Walks the canvas's transform tree depth-first, handing each enabled graphic the product of the
 * group alphas on its path and cutting off a branch once it is inactive or fully faded.
 */
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Draws a canvas's elements in hierarchy order (parents first, then children in sibling order).</summary>
internal static class CanvasDrawer
{
    private static readonly List<Graphic> Scratch = new();

    public static void Draw(Canvas canvas, RenderContext context) => Visit(canvas.transform, context, 1f);

    private static void Visit(Transform t, RenderContext context, float alpha)
    {
        if (!t.gameObject.activeInHierarchy) return;
        var group = t.GetComponent<CanvasGroup>();
        if (group is not null && group.isActiveAndEnabled) alpha *= group.alpha;
        if (alpha <= 0f) return;
        // One list serves the whole recursion, so this object's graphics must finish before
        // visiting a child refills it.
        t.GetComponents(Scratch);
        for (var i = 0; i < Scratch.Count; i++)
        {
            var g = Scratch[i];
            if (g.isActiveAndEnabled) g.Draw(context, alpha);
        }
        for (var i = 0; i < t.childCount; i++) Visit(t.GetChild(i), context, alpha);
    }
}
