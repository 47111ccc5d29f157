using Engine.Audio;
using Engine.Core;
using Game.Content.Sounds;
using Game.Core.Sound;

namespace Game.Content.Scenes;

/// <summary>The main scene ("Main", build index 2), loaded beside the interface scene for the whole game: it holds
/// the shared sounds, among them the click of every button and the coin.</summary>
public static class MainScene
{
    public static void Build(Scene scene)
    {
        var main = new GameObject("Main");
        var sounds = new GameObject("Sounds");
        sounds.transform.SetParent(main.transform, false);
        AddSound(sounds, "Button", GameSounds.Button);
        AddSound(sounds, "Coin", GameSounds.Coin);
        sounds.AddComponent<SoundController>();
    }

    private static void AddSound(GameObject sounds, string name, string clip)
    {
        var go = new GameObject(name);
        go.transform.SetParent(sounds.transform, false);
        go.AddComponent<SoundComponent>().clip = Resources.Load<AudioClip>(clip);
    }
}
