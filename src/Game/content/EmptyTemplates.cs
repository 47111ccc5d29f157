using Engine.Core;

namespace Game.Content;

/// <summary>Templates that are empty holders for now: the scene layer "Scene" and "Thirdparts" (the outside services'
/// objects).</summary>
public static class EmptyTemplates
{
    public const string Scene = "Scene";
    public const string Thirdparts = "Thirdparts";

    public static void Register()
    {
        Resources.Register(Scene, () => new GameObject(Scene));
        Resources.Register(Thirdparts, () => new GameObject(Thirdparts));
    }
}
