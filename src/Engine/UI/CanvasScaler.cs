using System.Numerics;
using Engine.Core;

namespace Engine.UI;

/// <summary>Chooses the canvas's scale factor: canvas units per screen pixel follow a reference resolution.</summary>
public class CanvasScaler : Behaviour
{
    public ScaleMode uiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    /// <summary>The layout's design size in canvas units (portrait 1080 x 1920).</summary>
    public Vector2 referenceResolution { get; set; } = new(1080, 1920);

    /// <summary>0 matches the width, 1 the height, values between blend in log space.</summary>
    public float matchWidthOrHeight { get; set; }

    /// <summary>Scale factor of <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor { get; set; } = 1f;

    public float ComputeScaleFactor(Vector2 screenSize) => uiScaleMode == ScaleMode.ConstantPixelSize
        ? MathF.Max(1e-4f, scaleFactor)
        : RectLayout.ScaleFactor(screenSize, referenceResolution, matchWidthOrHeight);
}
