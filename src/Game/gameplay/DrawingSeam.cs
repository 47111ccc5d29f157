using Engine.Core;
using Engine.Rendering;

namespace Game.Gameplay;

/// <summary>
/// Where the line drawing finds the player object (its depth sets the drawing plane) and the main camera. The play
/// object fills the two hooks once it registers them; until then the stage's <see cref="StagePlayer"/> and the
/// camera tagged "MainCamera" serve.
/// </summary>
public static class DrawingSeam
{
    public static Func<Transform?>? findPlayer;
    public static Func<Camera?>? findCamera;

    public static Transform? Player()
    {
        if (findPlayer is not null) return findPlayer();
        var player = StagePlayer.Get();
        return player is null ? null : player.Transform;
    }

    public static Camera? MainCamera() => findCamera is not null ? findCamera() : Camera.main;

    internal static void ResetStatics()
    {
        findPlayer = null;
        findCamera = null;
    }
}
