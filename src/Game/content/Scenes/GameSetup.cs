using Engine.Core;
using Engine.Platform;
using Game.Content.Art;
using Game.Core.Scenes;
using Game.Core.Startup;
using Game.Gameplay.Pieces;
using Game.Screens.Ads;
using Game.Screens.Platform;
using Game.Screens.Rewards;
using Game.Screens.Settings;
using Game.Screens.StageViews;
using Vantorel.Standard;

namespace Game.Content.Scenes;

/// <summary>What a host sets up before the first scene loads: the game's layers, its templates, the build list of
/// scenes and the platform switch. Tests and the launcher share it.</summary>
public static class GameSetup
{
    public const string ProductName = "Line Drop";

    public static void Register(EditorSwitch editor)
    {
        Application.productName = ProductName;
        StandardSetup.Register();
        GameLayers.Register();
        ApplicationTemplate.Register();
        UiMaterials.Register();
        Art.GameArt.Register();
        Sounds.GameSounds.Register();
        CaptureSceneChangerTemplate.Register();
        EmptyTemplates.Register();
        BlockBrokenTemplate.Register();
        ViewTemplates.Register();
        RewardTemplates.Register();
        ConfigTemplate.Register();
        LocalAdTemplate.Register();
        SceneManager.SetBuildList(GameScenes.BuildList());
        PlatformUtility.Configure(editor);
    }
}
