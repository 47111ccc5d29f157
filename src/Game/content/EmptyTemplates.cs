using Engine.Core;

namespace Game.Content;

/// <summary>Templates that are empty holders for now: the scene layer "Scene", "Thirdparts" (the outside services'
/// objects) and "RewardInitialize" (the start-up reward check).</summary>
public static class EmptyTemplates
{
    public const string Scene = "Scene";
    public const string Thirdparts = "Thirdparts";
    public const string RewardInitialize = "RewardInitialize";

    public static void Register()
    {
        Resources.Register(Scene, () => new GameObject(Scene));
        Resources.Register(Thirdparts, () => new GameObject(Thirdparts));
        Resources.Register(RewardInitialize, () => new GameObject(RewardInitialize));
    }
}
