using Engine.Core;

namespace Game.Content;

/// <summary>The main scene ("Main", build index 2), loaded beside the interface scene for the whole game; it holds
/// nothing of its own yet.</summary>
public static class MainScene
{
    public static void Build(Scene scene) => _ = new GameObject("Main");
}
