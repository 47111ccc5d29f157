using Engine.Core;
using Engine.Diagnostics;
using Game.Core.Progress;
using Game.Screens.Settings;

namespace Game.Core.Sound;

/// <summary>
/// The background sound of a scene: each time it is enabled it follows the stored "NotBgsound" option, playing
/// its source while background sound is on and keeping it silent while it is off. A settings change reaches the
/// live ones through <see cref="FollowOptionAll"/>.
/// </summary>
public class BgsoundBehaviour : SoundBehaviour
{
    protected override void OnEnable() => FollowOption();

    /// <summary>Plays while background sound is on; pauses a playing source while it is off.</summary>
    public void FollowOption()
    {
        var source = Source;
        if (ConfigFlags.IsBgsound())
        {
            var wasPlaying = source is not null && source.isPlaying;
            Play();
            if (source is not null && !wasPlaying)
                Log.Info($"Background sound '{source.clip?.name}' playing (audio device: {(source.isPlayingOnDevice ? "playing" : "silent")})");
        }
        else
        {
            if (source is not null && source.isPlaying) Pause();
            Log.Info($"Background sound off (\"{OptionKeys.NotBgsound}\" is set)");
        }
    }

    /// <summary>Makes every live background sound follow the stored option again (after the option changed).</summary>
    public static void FollowOptionAll()
    {
        foreach (var bgsound in EngineObject.FindObjectsOfType<BgsoundBehaviour>())
            if (bgsound.isActiveAndEnabled) bgsound.FollowOption();
    }
}
