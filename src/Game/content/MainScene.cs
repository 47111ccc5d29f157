using Engine.Audio;
using Engine.Core;
using Game.Content.Sounds;
using Game.Core;

namespace Game.Content;

/// <summary>The main scene ("Main", build index 2), loaded beside the interface scene for the whole game: it holds
/// the shared sounds, among them the click of every button.</summary>
public static class MainScene
{
    public static void Build(Scene scene)
    {
        var main = new GameObject("Main");
        var sounds = new GameObject("Sounds");
        sounds.transform.SetParent(main.transform, false);
        var button = new GameObject("Button");
        button.transform.SetParent(sounds.transform, false);
        button.AddComponent<SoundComponent>().clip = Resources.Load<AudioClip>(GameSounds.Button);
        var coin = new GameObject("Coin");
        coin.transform.SetParent(sounds.transform, false);
        coin.AddComponent<SoundComponent>().clip = Resources.Load<AudioClip>(GameSounds.Coin);
        sounds.AddComponent<SoundController>();
    }
}
