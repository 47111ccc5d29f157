using Engine.Core;
using Engine.Platform;
using Game.Screens;

namespace Game.Content;

/// <summary>What a host sets up before the first scene loads: the game's layers, its templates, the build list and the platform switch.</summary>
public static class GameSetup
{
    public static void Register(EditorSwitch editor)
    {
        GameLayers.Register();
        ApplicationTemplate.Register();
        BlockBrokenTemplate.Register();
        Art.GameArt.Register(); Sounds.GameSounds.Register();
        SceneManager.SetBuildList(BuildList());
        PlatformUtility.Configure(editor);
    }

    /// <summary>The scenes of the build: the stage scenes from build index 3.</summary>
    public static List<SceneDefinition> BuildList()
    {
        var list = new List<SceneDefinition>();
        StageCatalog.AddScenes(list);
        return list;
    }
}
