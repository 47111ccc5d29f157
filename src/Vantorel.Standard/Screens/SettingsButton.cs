using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Vantorel.Standard.Screens;

/// <summary>An icon-and-label button that code fills in.</summary>
public class SettingsButton : Behaviour
{
    public Image? iconImage;
    public Text? nameText;
    public Button? button;

    /// <summary>Shows <paramref name="icon"/> tinted <paramref name="iconColor"/> and <paramref name="name"/> in
    /// <paramref name="textColor"/>, and adds <paramref name="clickAction"/> (when given) to the button's listeners;
    /// listeners added before stay.</summary>
    public void Init(string name, Sprite? icon, Action? clickAction, Color iconColor, Color textColor)
    {
        if (iconImage is not null)
        {
            iconImage.sprite = icon;
            iconImage.color = iconColor;
        }
        if (nameText is not null)
        {
            nameText.text = name;
            nameText.color = textColor;
        }
        if (clickAction is not null) button?.onClick.AddListener(clickAction);
    }

    public void SetIcon(Sprite? icon)
    {
        if (iconImage is not null) iconImage.sprite = icon;
    }
}
