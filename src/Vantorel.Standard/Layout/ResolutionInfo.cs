using System.Numerics;

namespace Vantorel.Standard.Layout;

/// <summary>An element's layout for one screen class; every value (or component) of 0 keeps the current one.</summary>
public class ResolutionInfo
{
    /// <summary>Anchored position.</summary>
    public Vector2 Pos;

    /// <summary>Uniform local scale.</summary>
    public float Scale;

    /// <summary>Size delta.</summary>
    public Vector2 Size;

    /// <summary>x: left inset, y: right inset.</summary>
    public Vector2 OffsetHorizontal;

    /// <summary>x: top inset, y: bottom inset.</summary>
    public Vector2 OffsetVertical;
}
