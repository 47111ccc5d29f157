using AudioClip = Engine.Core.EngineObject;

namespace Game.Core;

/// <summary>
/// The sound service on the application object: every sound effect of the game ends in <see cref="ON"/>.
/// Audio output arrives with the engine's audio sources; until then <see cref="ON"/> plays nothing.
/// </summary>
public class CSound : FrameworkBehaviour
{
    /// <summary>Plays <paramref name="clip"/> once at <paramref name="volume"/>, now or after <paramref name="delay"/>
    /// seconds of game time. Plays nothing yet.</summary>
    public void ON(AudioClip? clip, float volume, float delay) { }
}
