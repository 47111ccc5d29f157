using System.Numerics;
using Engine.Rendering;

namespace Engine.Raylib;

/// <summary>One primitive as the engine drew it, in Raylib's top-left pixel coordinates, for direct replay.</summary>
public sealed class CapturedPrimitive
{
    public required string Kind;
    public Raylib_cs.Color Color;
    public Vector2[] Points = [];
    public Raylib_cs.Rectangle Rect;
    public float Value;
    public float Width;
    public string Text = "";
    public FontHandle Font;
}
