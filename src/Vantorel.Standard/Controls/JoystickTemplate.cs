using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Vantorel.Standard.Content;
using Vantorel.Standard.Screens;

namespace Vantorel.Standard.Controls;

/// <summary>
/// The "Vantorel/Joystick" template: a fixed-centre joystick that shows its picture, a round base with a knob, on
/// an overlay canvas of the common interface's reference size (so common-canvas positions place it), drawn just
/// below the common interface. The picture lets every tap through and is hidden until a press.
/// </summary>
public static class JoystickTemplate
{
    public const string Path = "Vantorel/Joystick";
    public static readonly Vector2 BaseSize = new(440f, 440f);
    public static readonly Vector2 KnobSize = new(180f, 180f);
    public static readonly Color BaseColor = new(1f, 1f, 1f, 0.35f);
    public static readonly Color KnobColor = new(1f, 1f, 1f, 0.85f);

    public static void Register() => Resources.Register(Path, Build);

    public static GameObject Build()
    {
        var root = new GameObject("Joystick", typeof(RectTransform)) { layer = StandardElements.UILayer };
        root.AddComponent<Canvas>().sortingOrder = CommonUILayout.SortingOrder - 1;
        root.AddComponent<CanvasScaler>();
        var joystick = root.AddComponent<JoystickInputManager>();
        joystick.showUI = true;
        joystick.baseUI = Disc(root.transform, "Base", BaseSize, BaseColor);
        joystick.joystickUI = Disc(joystick.baseUI, "Knob", KnobSize, KnobColor);
        joystick.baseUI.gameObject.SetActive(false);
        return root;
    }

    private static RectTransform Disc(Transform parent, string name, Vector2 size, Color color)
    {
        var rect = StandardElements.Element(parent, name, Vector2.Zero, size);
        var image = rect.gameObject.AddComponent<Image>();
        image.color = color;
        image.cornerRadius = size.X / 2f;
        image.raycastTarget = false;
        return rect;
    }
}
