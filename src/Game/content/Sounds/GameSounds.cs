using Engine.Audio;
using Engine.Core;

namespace Game.Content.Sounds;

/// <summary>The game's sounds, synthesised in code and registered as audio clips by resource path.</summary>
public static class GameSounds
{
    public const string ProgressSample = "Sounds/progress_sample";
    public const string Button = "Sounds/button";
    public const string Coin = "Sounds/coin";
    public const string BlockBroken = "Sounds/block_broken";
    public const string PinHit = "Sounds/pin_hit";
    public const string Clear = "Sounds/clear";
    public const string Failed = "Sounds/failed";
    public const string Draw = "Sounds/draw";
    public const string Background = "Sounds/background";

    /// <summary>Every path <see cref="Register"/> fills.</summary>
    public static IReadOnlyList<string> Paths { get; } =
        [ProgressSample, Button, Coin, BlockBroken, PinHit, Clear, Failed, Draw, Background];

    /// <summary>
    /// Registers every sound with <see cref="Resources"/>. Call before the first scene loads; a clip's samples
    /// are made on its first load and kept.
    /// </summary>
    public static void Register()
    {
        Add(ProgressSample, SoundRecipes.ProgressSample);
        Add(Button, SoundRecipes.Button);
        Add(Coin, SoundRecipes.Coin);
        Add(BlockBroken, SoundRecipes.BlockBroken);
        Add(PinHit, SoundRecipes.PinHit);
        Add(Clear, SoundRecipes.Clear);
        Add(Failed, SoundRecipes.Failed);
        Add(Draw, SoundRecipes.Draw);
        Add(Background, SoundRecipes.Background);
    }

    private static void Add(string path, Func<float[]> recipe) =>
        Resources.Register(path, () => AudioClip.Create(path[(path.LastIndexOf('/') + 1)..], recipe(), 1, Synth.SampleRate));
}
