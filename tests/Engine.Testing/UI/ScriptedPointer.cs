using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Testing.UI;

/// <summary>Pointer gestures on scripted input, aimed at what the screen shows.</summary>
public static class ScriptedPointer
{
    /// <summary>
    /// Taps the centre of <paramref name="element"/> as its canvas shows it now: press in one frame, release in
    /// the next. Whatever lies on top at that point receives the tap, as for a player.
    /// </summary>
    public static ScriptedInput Tap(this ScriptedInput input, RectTransform element)
    {
        CanvasLayout.UpdateAll();
        var centre = RectTransformUtility.GetScreenRect(element).center;
        return input.Click(centre);
    }

    /// <summary>Presses at the first screen point (pixels, origin bottom left), moves through the rest one frame each, releases at the last.</summary>
    public static ScriptedInput Drag(this ScriptedInput input, params Vector2[] screenPoints) => input.Drag((IReadOnlyList<Vector2>)screenPoints);

    /// <summary>The same drag with points in world units, turned into screen points through <paramref name="camera"/> now.</summary>
    public static ScriptedInput DragWorld(this ScriptedInput input, Camera camera, params Vector2[] worldPoints)
    {
        var screen = new Vector2[worldPoints.Length];
        for (var i = 0; i < worldPoints.Length; i++)
        {
            var s = camera.WorldToScreenPoint(new Vector3(worldPoints[i], 0f));
            screen[i] = new Vector2(s.X, s.Y);
        }
        return input.Drag((IReadOnlyList<Vector2>)screen);
    }
}
