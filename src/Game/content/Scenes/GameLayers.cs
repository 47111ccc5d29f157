using Engine.Core;
using Game.Core.Assets;

namespace Game.Content.Scenes;

/// <summary>The game's own object layers; registered once at start-up, after the engine's statics are set.</summary>
public static class GameLayers
{
    public const int Field = 8;
    public const int Ball = 9;
    public const int Pin = 10;

    /// <summary>The sky gradient behind the stage camera, seen only by its own camera.</summary>
    public const int Gradient = 11;

    public static void Register()
    {
        LayerMask.SetLayerName(Field, "Field");
        LayerMask.SetLayerName(Ball, "Ball");
        LayerMask.SetLayerName(Pin, "Pin");
        LayerMask.SetLayerName(Gradient, "Gradient");
        LayerIndex.Forget();
    }
}
