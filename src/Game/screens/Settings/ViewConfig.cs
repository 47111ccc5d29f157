using Engine.Core;
using Game.Core.Views;
using Game.Screens.Toolbox;
using Game.Screens.Views;
using Vantorel.Standard.Device;

namespace Game.Screens.Settings;

/// <summary>
/// The settings view (layout "Config"): the sound, background-sound and vibration switches and the privacy-policy
/// link. Each switch stores itself when tapped; closing the view writes back the switches that changed in it and
/// brings the device's vibration switch in line. A cancel (the back key, a right-button release) closes the top
/// settings view only; each opening makes a new view.
/// </summary>
public class ViewConfig : ViewBehaviour
{
    public const string Path = "Config";

    /// <summary>The option switches found at creation, in order.</summary>
    [NonSerialized] public List<ConfigOption> options = new();

    public static void ON() => ViewUtility.Instantiate(Path);

    protected override void Awake()
    {
        base.Awake();
        options.Clear();
        GetComponentsInChildren(false, options);
    }

    /// <summary>Takes every cancel: the settings view closes on the back key even without a close button.</summary>
    public override bool ONCANCEL(CancelKind kind)
    {
        Release();
        return true;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Save();
    }

    /// <summary>Writes each option that changed in this view, in order, then sets the device's vibration switch
    /// from the stored option. An option another settings view changed meanwhile is left as that view stored it.</summary>
    public void Save()
    {
        foreach (var option in options)
            if (EngineObject.Alive(option) && Utility.IsText(option.ID()) && option.IsChanged()) option.Store();
        DeviceManager.UseVibrate = ConfigFlags.IsVibration();
    }
}
