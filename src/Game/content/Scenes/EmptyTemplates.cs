using Engine.Core;

namespace Game.Content.Scenes;

/// <summary>Small holder templates: the scene layer "Scene" (empty for now) and "Thirdparts", the outside services'
/// objects (the publisher SDK's start-up listener).</summary>
public static class EmptyTemplates
{
    public const string Scene = "Scene";
    public const string Thirdparts = "Thirdparts";

    public static void Register()
    {
        Resources.Register(Scene, () => new GameObject(Scene));
        Resources.Register(Thirdparts, BuildThirdparts);
    }

    private static GameObject BuildThirdparts()
    {
        var root = new GameObject(Thirdparts);
        var listener = new GameObject("CorvalisEventListener");
        listener.transform.SetParent(root.transform, false);
        listener.AddComponent<Game.Screens.Ads.CorvalisEventListener>();
        return root;
    }
}
