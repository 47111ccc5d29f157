using System.Numerics;

namespace Engine.Tests.Window;

/// <summary>
/// Window pixels (top-left origin) of the controls that several real-window tests press or look at, in the default
/// 540 x 960 window, where a canvas unit is half a pixel.
/// </summary>
internal static class WindowPoints
{
    // The gear button at the top right and its ring.
    public static readonly Vector2 GearButton = new(540f - 47f, 47f);
    public static readonly Vector2 GearRing = new(540f - 74f, 47f);

    // The settings panel's left part, where nothing else is drawn.
    public static readonly Vector2 SettingsPanelEdge = new(70f, 700f);

    // The exit question's OK button, near its left end.
    public static readonly Vector2 ExitOkLeftEnd = new(300f, 600f);

    // The roulette button: 170 x 170 with its centre at (109, -225) from the top left corner, its timer under it.
    public static readonly Vector2 RouletteButton = new(54f, 112f);

    // Offline pop-up: the pick button, 360 x 160 at (-200, -310) from the panel's centre.
    public static readonly Vector2 PickButton = new(170f, 635f);

    // Weekly pop-up: panel 980 x 1320, claim button 560 x 170 at (0, -460).
    public static readonly Vector2 WeeklyPanel = new(35f, 600f);
    public static readonly Vector2 ClaimButton = new(270f, 710f);
    public static readonly Vector2 ClaimButtonEnd = new(150f, 710f);
}
