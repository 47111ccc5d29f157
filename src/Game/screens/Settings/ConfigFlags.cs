using Engine.Preferences;
using Game.Core.Progress;

namespace Game.Screens.Settings;

/// <summary>The stored on/off options read back for the rest of the game; each is on while its "Not" key is 0 or absent.</summary>
public static class ConfigFlags
{
    public static bool IsSound() => PlayerPrefs.GetInt(OptionKeys.NotSound, 0) == 0;

    public static bool IsBgsound() => PlayerPrefs.GetInt(OptionKeys.NotBgsound, 0) == 0;

    public static bool IsVibration() => PlayerPrefs.GetInt(OptionKeys.NotVibration, 0) == 0;
}
