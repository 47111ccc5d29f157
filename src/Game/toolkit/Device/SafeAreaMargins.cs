using System.Numerics;
using Engine.Platform;
using EngineScreen = Engine.Rendering.Screen;

namespace Game.Toolkit.Device;

/// <summary>The screen's margins outside its safe area, in pixels, and whether the screen is in plain portrait.</summary>
public readonly record struct SafeAreaMargins(float Left, float Bottom, float Right, float Top, bool Portrait)
{
    /// <summary>The margins of the screen as the engine reports it now.</summary>
    public static SafeAreaMargins OfScreen()
    {
        var safe = EngineScreen.safeArea;
        float w = EngineScreen.width, h = EngineScreen.height;
        return new SafeAreaMargins(safe.x, safe.y, w - safe.width - safe.x, h - safe.height - safe.y,
            EngineScreen.orientation == ScreenOrientation.Portrait);
    }

    /// <summary>The larger margin of each axis: what every side of that axis keeps free outside portrait.</summary>
    public Vector2 Larger => new(MathF.Max(Left, Right), MathF.Max(Bottom, Top));
}
