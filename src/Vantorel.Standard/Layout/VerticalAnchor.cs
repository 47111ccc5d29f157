namespace Vantorel.Standard.Layout;

/// <summary>Vertical anchor preset of <see cref="RectTransformExtensions.SetAnchor"/>.</summary>
public enum VerticalAnchor
{
    Bottom = 0,
    Middle = 1,
    Top = 2,
    Stretch = 3,
}
