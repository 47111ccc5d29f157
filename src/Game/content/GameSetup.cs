using Engine.Platform;
using Game.Screens;

namespace Game.Content;

/// <summary>What a host sets up before the first scene loads: the game's layers, its templates and the platform switch.</summary>
public static class GameSetup
{
    public static void Register(EditorSwitch editor)
    {
        GameLayers.Register();
        ApplicationTemplate.Register();
        Art.GameArt.Register();
        Sounds.GameSounds.Register();
        UiMaterials.Register();
        PlatformUtility.Configure(editor);
    }
}
