using Engine.Core;
using Engine.Preferences;

namespace Vantorel.Standard;

/// <summary>Device facts of the studio library. So far only the vibration switch, kept in the stored settings.</summary>
public class DeviceManager : Behaviour
{
    public const string UseVibrateKey = "UseVibrate";

    /// <summary>Whether vibration is on: the stored value is exactly 1 (1 on a fresh install). Writing stores 1 or 0.</summary>
    public static bool UseVibrate
    {
        get => PlayerPrefs.GetInt(UseVibrateKey, 1) == 1;
        set => PlayerPrefs.SetInt(UseVibrateKey, value ? 1 : 0);
    }
}
