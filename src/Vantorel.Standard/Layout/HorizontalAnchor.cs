namespace Vantorel.Standard.Layout;

/// <summary>Horizontal anchor preset of <see cref="RectTransformExtensions.SetAnchor"/>.</summary>
public enum HorizontalAnchor
{
    Left = 0,
    Middle = 1,
    Right = 2,
    Stretch = 3,
}
