using Engine.Core;
using Engine.Rendering;
using Game.Core.Startup;
using Game.Core.Views;
using Game.Screens.Ads;
using Vantorel.Standard.Content;
using Vantorel.Standard.Device;
using Vantorel.Standard.Management;
using Vantorel.Standard.Publishing;
using Vantorel.Standard.Screens;

namespace Game.Content.Scenes;

/// <summary>The first scene ("Startup", build index 0): the game manager with the studio's common interface, which
/// shows the logo, the device facts, the publishing links, the advertisement back-end and the start-up loader.</summary>
public static class StartupScene
{
    public static readonly Color LogoBackground = StandardLook.LogoBackground;

    /// <summary>The game's package name, from which its store page is built.</summary>
    public const string PackageName = "com.vantorel.linedrop";

    public static void Build(Scene scene)
    {
        // The game manager's object lives for the whole run and holds the common interface, drawn above every
        // scene's canvases, with the device facts on it.
        var root = new GameObject(nameof(GameManager));
        root.SetActive(false);
        root.AddComponent<GameManager>();
        var common = LoaderBase.Instantiate(root.transform, Resources.Load<GameObject>(CommonUILayout.Path));
        common?.gameObject.AddComponent<DeviceManager>();
        GameManager.BackButtonAction = BackKey.OnBack;
        root.SetActive(true);
        var publishing = new GameObject("PublishManager");
        publishing.SetActive(false);
        var publish = publishing.AddComponent<PublishManager>();
        publish.packageName = PackageName;
        publish.gameFolder = "linedrop";
        publishing.SetActive(true);
        EngineObject.DontDestroyOnLoad(publishing);

        // The advertisement back-end waits for requests; nothing in the stage flow asks for one.
        if (LoaderBase.Instantiate(null, LocalAdTemplate.Path) is { } ads) EngineObject.DontDestroyOnLoad(ads.gameObject);

        new GameObject("Loader").AddComponent<Loader>();
    }
}
