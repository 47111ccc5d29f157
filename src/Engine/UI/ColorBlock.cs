using Engine.Rendering;

namespace Engine.UI;

/// <summary>Tints a button's target graphic takes in each state.</summary>
public struct ColorBlock
{
    public Color normalColor;
    public Color pressedColor;
    public Color disabledColor;

    public static ColorBlock defaultColorBlock => new()
    {
        normalColor = Color.white,
        pressedColor = new Color(0.78f, 0.78f, 0.78f, 1f),
        disabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
    };
}
