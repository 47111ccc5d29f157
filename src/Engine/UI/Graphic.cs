using System.Numerics;
using Engine.Core;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>Base of drawn interface elements: a colour, an optional material and whether it takes pointer hits.</summary>
public abstract class Graphic : Behaviour
{
    public Color color { get; set; } = Color.white;

    /// <summary>Whether the event system can hit this element.</summary>
    public bool raycastTarget { get; set; } = true;

    /// <summary>Material of this graphic; null for the default interface look.</summary>
    public Material? material { get; set; }

    /// <summary>Multiplied into the colour by a button's state (pressed, disabled).</summary>
    internal Color tint { get; set; } = Color.white;

    public RectTransform rectTransform => (RectTransform)transform;

    /// <summary>The nearest canvas above (or on) this element.</summary>
    public Canvas? canvas => GetComponentInParent<Canvas>();

    internal bool IsGrey => material is not null && EngineObject.Alive(material) && material.kind == MaterialKind.Grey;

    /// <summary>Colour as drawn: colour, button tint, group alpha, material.</summary>
    internal Color FinalColor(float alpha)
    {
        var c = color * tint;
        c.a *= alpha;
        return Material.Apply(material, c);
    }

    /// <summary>The element's corners on screen (bottom-left, top-left, top-right, bottom-right).</summary>
    internal void ScreenCorners(RenderContext context, Span<Vector2> corners)
    {
        Span<Vector3> world = stackalloc Vector3[4];
        rectTransform.GetWorldCorners(world);
        for (var i = 0; i < 4; i++) corners[i] = context.Project(world[i]);
    }

    internal abstract void Draw(RenderContext context, float alpha);
}
