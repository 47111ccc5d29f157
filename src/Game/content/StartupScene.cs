using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Vantorel.Standard.Content;
using Vantorel.Standard.Device;
using Vantorel.Standard.Publishing;

namespace Game.Content;

/// <summary>The first scene ("Startup", build index 0): the studio's common interface, which shows the logo, with
/// the device facts, the publishing links and the start-up loader.</summary>
public static class StartupScene
{
    public static readonly Color LogoBackground = StandardLook.LogoBackground;

    /// <summary>The game's package name, from which its store page is built.</summary>
    public const string PackageName = "com.vantorel.linedrop";

    public static void Build(Scene scene)
    {
        // The common interface lives for the whole run, above every scene's canvases; the device facts with it.
        var common = LoaderBase.Instantiate(null, CommonUILayout.Path);
        if (common is not null)
        {
            common.gameObject.AddComponent<DeviceManager>();
            EngineObject.DontDestroyOnLoad(common.gameObject);
        }
        var publishing = new GameObject("PublishManager");
        publishing.SetActive(false);
        var publish = publishing.AddComponent<PublishManager>();
        publish.packageName = PackageName;
        publish.gameFolder = "linedrop";
        publishing.SetActive(true);
        EngineObject.DontDestroyOnLoad(publishing);

        new GameObject("Loader").AddComponent<Loader>();
    }
}
