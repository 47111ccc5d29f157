using Engine.Preferences;

namespace Vantorel.Standard.Sound;

/// <summary>
/// The stored volumes and mutes. Writing a volume first keeps the old one as the previous volume; muting sets the
/// volume to 0 (so the audible volume becomes the previous one) and unmuting brings the previous one back. These
/// work with or without a manager.
/// </summary>
public partial class SoundManager
{
    public const string VolumeOneShotKey = "VolumeOneShot";
    public const string VolumeLoopKey = "VolumeLoop";
    public const string MuteOneShotKey = "MuteOneShot";
    public const string MuteLoopKey = "MuteLoop";
    public const string PreVolumeOneShotKey = "PreVolumeOneShot";
    public const string PreVolumeLoopKey = "PreVolumeLoop";
    public const float DefaultVolume = 0.5f;

    public static float VolumeOneShot
    {
        get => PlayerPrefs.GetFloat(VolumeOneShotKey, DefaultVolume);
        set
        {
            PreVolumeOneShot = VolumeOneShot;
            PlayerPrefs.SetFloat(VolumeOneShotKey, value);
        }
    }

    public static float VolumeLoop
    {
        get => PlayerPrefs.GetFloat(VolumeLoopKey, DefaultVolume);
        set
        {
            PreVolumeLoop = VolumeLoop;
            ApplyLoopVolume(value);
            PlayerPrefs.SetFloat(VolumeLoopKey, value);
        }
    }

    /// <summary>Muting twice in a row keeps 0 as the previous volume, so the next unmute brings back 0.</summary>
    public static bool MuteOneShot
    {
        get => PlayerPrefs.GetInt(MuteOneShotKey, 0) != 0;
        set
        {
            VolumeOneShot = value ? 0f : PreVolumeOneShot;
            PlayerPrefs.SetInt(MuteOneShotKey, value ? 1 : 0);
        }
    }

    public static bool MuteLoop
    {
        get => PlayerPrefs.GetInt(MuteLoopKey, 0) != 0;
        set
        {
            VolumeLoop = value ? 0f : PreVolumeLoop;
            PlayerPrefs.SetInt(MuteLoopKey, value ? 1 : 0);
        }
    }

    public static float PreVolumeOneShot
    {
        get => PlayerPrefs.GetFloat(PreVolumeOneShotKey, DefaultVolume);
        set => PlayerPrefs.SetFloat(PreVolumeOneShotKey, value);
    }

    public static float PreVolumeLoop
    {
        get => PlayerPrefs.GetFloat(PreVolumeLoopKey, DefaultVolume);
        set => PlayerPrefs.SetFloat(PreVolumeLoopKey, value);
    }
}
