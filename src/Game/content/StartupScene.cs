using Engine.Core;
using Engine.Rendering;
using Game.Core;
using Vantorel.Standard.Content;
using Vantorel.Standard.Device;

namespace Game.Content;

/// <summary>The first scene ("Startup", build index 0): the studio's common interface, which shows the logo, with
/// the device facts, and the start-up loader.</summary>
public static class StartupScene
{
    public static readonly Color LogoBackground = StandardLook.LogoBackground;

    public static void Build(Scene scene)
    {
        // The common interface lives for the whole run, above every scene's canvases; the device facts with it.
        var common = LoaderBase.Instantiate(null, CommonUILayout.Path);
        if (common is not null)
        {
            common.gameObject.AddComponent<DeviceManager>();
            EngineObject.DontDestroyOnLoad(common.gameObject);
        }

        new GameObject("Loader").AddComponent<Loader>();
    }
}
