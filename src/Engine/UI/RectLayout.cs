using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Layout arithmetic of rect transforms as pure functions. A rect is expressed in the element's own space,
/// relative to its pivot; a parent rect in the parent's space.
/// </summary>
public static class RectLayout
{
    /// <summary>Size of an element: the anchored share of the parent plus <paramref name="sizeDelta"/>.</summary>
    public static Vector2 Size(Vector2 parentSize, Vector2 anchorMin, Vector2 anchorMax, Vector2 sizeDelta) =>
        parentSize * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>The element's rect in its own space (origin at the pivot).</summary>
    public static Rect LocalRect(Vector2 size, Vector2 pivot) => new(-pivot * size, size);

    /// <summary>
    /// Where the element's pivot sits in the parent's space: the anchor reference point (the anchors' box
    /// interpolated by the pivot) moved by <paramref name="anchoredPosition"/>.
    /// </summary>
    public static Vector2 PivotPosition(Rect parentRect, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition)
    {
        var anchorRef = anchorMin + (anchorMax - anchorMin) * pivot;
        return parentRect.min + parentRect.size * anchorRef + anchoredPosition;
    }

    /// <summary>Offsets of the lower-left and upper-right corners from their anchors.</summary>
    public static (Vector2 offsetMin, Vector2 offsetMax) Offsets(Vector2 anchoredPosition, Vector2 sizeDelta, Vector2 pivot) =>
        (anchoredPosition - sizeDelta * pivot, anchoredPosition + sizeDelta * (Vector2.One - pivot));

    /// <summary>Anchored position and size delta that produce the given corner offsets.</summary>
    public static (Vector2 anchoredPosition, Vector2 sizeDelta) FromOffsets(Vector2 offsetMin, Vector2 offsetMax, Vector2 pivot)
    {
        var sizeDelta = offsetMax - offsetMin;
        return (offsetMin + sizeDelta * pivot, sizeDelta);
    }

    /// <summary>Anchors that make a full-stretch child cover exactly the safe area of the screen.</summary>
    public static (Vector2 anchorMin, Vector2 anchorMax) SafeAreaAnchors(Rect safeArea, Vector2 screenSize)
    {
        if (screenSize.X <= 0 || screenSize.Y <= 0) return (Vector2.Zero, Vector2.One);
        var min = Vector2.Clamp(safeArea.min / screenSize, Vector2.Zero, Vector2.One);
        var max = Vector2.Clamp(safeArea.max / screenSize, Vector2.Zero, Vector2.One);
        return (min, max);
    }

    /// <summary>
    /// Canvas scale factor (screen pixels per canvas unit) for a reference resolution, blending between
    /// matching the width (0) and the height (1) in log space, so halving one side and doubling the other
    /// meets in the middle.
    /// </summary>
    public static float ScaleFactor(Vector2 screenSize, Vector2 referenceResolution, float matchWidthOrHeight)
    {
        if (screenSize.X <= 0 || screenSize.Y <= 0 || referenceResolution.X <= 0 || referenceResolution.Y <= 0) return 1f;
        var logWidth = MathF.Log2(screenSize.X / referenceResolution.X);
        var logHeight = MathF.Log2(screenSize.Y / referenceResolution.Y);
        var t = Math.Clamp(matchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * t);
    }

    /// <summary>Cell positions of a grid layout: the centre of cell <paramref name="index"/> relative to the
    /// container's top-left corner, y down as children are filled row by row.</summary>
    public static Vector2 GridCellTopLeft(int index, int columns, Vector2 cellSize, Vector2 spacing, Vector2 paddingTopLeft)
    {
        columns = Math.Max(1, columns);
        var col = index % columns;
        var row = index / columns;
        return new Vector2(paddingTopLeft.X + col * (cellSize.X + spacing.X), paddingTopLeft.Y + row * (cellSize.Y + spacing.Y));
    }
}
