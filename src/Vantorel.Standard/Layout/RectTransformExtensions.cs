using System.Numerics;
using Engine.Core;

namespace Vantorel.Standard.Layout;

/// <summary>
/// Helpers on a rect transform: edge insets (positive values move the edge inwards), single coordinates,
/// full-screen fitting and anchor presets. The inset helpers answer the transform so calls chain.
/// </summary>
public static class RectTransformExtensions
{
    /// <summary>Left inset: the lower-left offset's x.</summary>
    public static RectTransform Left(this RectTransform rt, float x)
    {
        rt.offsetMin = new Vector2(x, rt.offsetMin.Y);
        return rt;
    }

    /// <summary>Right inset: the upper-right offset's x becomes −x.</summary>
    public static RectTransform Right(this RectTransform rt, float x)
    {
        rt.offsetMax = new Vector2(-x, rt.offsetMax.Y);
        return rt;
    }

    /// <summary>Top inset: the upper-right offset's y becomes −y.</summary>
    public static RectTransform Top(this RectTransform rt, float y)
    {
        rt.offsetMax = new Vector2(rt.offsetMax.X, -y);
        return rt;
    }

    /// <summary>Bottom inset: the lower-left offset's y.</summary>
    public static RectTransform Bottom(this RectTransform rt, float y)
    {
        rt.offsetMin = new Vector2(rt.offsetMin.X, y);
        return rt;
    }

    public static void SetAnchoredPositionX(this RectTransform rt, float x) => rt.anchoredPosition = new Vector2(x, rt.anchoredPosition.Y);

    public static void SetAnchoredPositionY(this RectTransform rt, float y) => rt.anchoredPosition = new Vector2(rt.anchoredPosition.X, y);

    public static void SetPosZ(this RectTransform rt, float z)
    {
        var p = rt.localPosition;
        rt.localPosition = new Vector3(p.X, p.Y, z);
    }

    public static void SetWidth(this RectTransform rt, float width) => rt.sizeDelta = new Vector2(width, rt.sizeDelta.Y);

    public static void SetHeight(this RectTransform rt, float height) => rt.sizeDelta = new Vector2(rt.sizeDelta.X, height);

    /// <summary>Stretches the element over its whole parent with no insets, unmoved, unscaled and unrotated.</summary>
    public static void SetFullScreen(this RectTransform rt)
    {
        rt.anchorMin = Vector2.Zero;
        rt.anchorMax = Vector2.One;
        rt.Left(0f).Top(0f).Right(0f).Bottom(0f);
        rt.anchoredPosition = Vector2.Zero;
        rt.SetPosZ(0f);
        rt.localScale = Vector3.One;
        rt.localRotation = Quaternion.Identity;
    }

    /// <summary>
    /// Applies an anchor preset per axis; with <paramref name="withPivot"/> the pivot moves to the middle of the
    /// anchors. A stretched axis loses its insets on that axis.
    /// </summary>
    public static void SetAnchor(this RectTransform rt, HorizontalAnchor horizontalAnchor, VerticalAnchor verticalAnchor, bool withPivot)
    {
        var min = new Vector2(GetAnchorX(horizontalAnchor, true), GetAnchorY(verticalAnchor, true));
        var max = new Vector2(GetAnchorX(horizontalAnchor, false), GetAnchorY(verticalAnchor, false));
        rt.anchorMin = min;
        rt.anchorMax = max;
        if (withPivot) rt.pivot = (min + max) / 2f;
        if (horizontalAnchor == HorizontalAnchor.Stretch) rt.Left(0f).Right(0f);
        if (verticalAnchor == VerticalAnchor.Stretch) rt.Top(0f).Bottom(0f);
    }

    /// <summary>Anchor coordinate of a horizontal preset; <paramref name="min"/> picks the stretched minimum (0) or maximum (1). Unknown values give 0.</summary>
    public static float GetAnchorX(HorizontalAnchor anchor, bool min) => Coordinate((int)anchor, min);

    /// <summary>Anchor coordinate of a vertical preset, as <see cref="GetAnchorX"/>.</summary>
    public static float GetAnchorY(VerticalAnchor anchor, bool min) => Coordinate((int)anchor, min);

    private static float Coordinate(int preset, bool min) => preset switch
    {
        1 => 0.5f,
        2 => 1f,
        3 => min ? 0f : 1f,
        _ => 0f,
    };
}
