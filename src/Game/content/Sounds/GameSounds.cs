using System.Collections.Concurrent;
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

    // The background loop takes long to make (about 100 ms) and the first stage plays it, so it is made on a worker
    // from the process's first call of MakeAhead or Register on; its first load takes that result.
    private static Task<float[]>? backgroundAhead;
    private static int backgroundStarted;

    /// <summary>
    /// Registers every sound with <see cref="Resources"/>. Call before the first scene loads; a clip's samples
    /// are made on its first load in the process and kept (the background loop's made ahead, off the calling thread).
    /// </summary>
    public static void Register()
    {
        MakeAhead();
        Add(ProgressSample, SoundRecipes.ProgressSample);
        Add(Button, SoundRecipes.Button);
        Add(Coin, SoundRecipes.Coin);
        Add(BlockBroken, SoundRecipes.BlockBroken);
        Add(PinHit, SoundRecipes.PinHit);
        Add(Clear, SoundRecipes.Clear);
        Add(Failed, SoundRecipes.Failed);
        Add(Draw, SoundRecipes.Draw);
        Add(Background, BackgroundSamples);
    }

    /// <summary>Starts making the background loop on a worker, once a process (the launcher calls it first thing).</summary>
    public static void MakeAhead()
    {
        if (Interlocked.Exchange(ref backgroundStarted, 1) == 0) backgroundAhead = Task.Run(SoundRecipes.Background);
    }

    private static float[] BackgroundSamples() =>
        Interlocked.Exchange(ref backgroundAhead, null)?.GetAwaiter().GetResult() ?? SoundRecipes.Background();

    // Synthesis is pure, so each recipe runs once a process: a host started again after its statics were reset, as
    // every stage test does, reuses the samples. Nothing changes them once made, so the clips share them.
    private static readonly ConcurrentDictionary<string, float[]> Made = new();

    private static void Add(string path, Func<float[]> recipe) =>
        Resources.Register(path, () => AudioClip.CreateShared(path[(path.LastIndexOf('/') + 1)..], Made.GetOrAdd(path, _ => recipe()), 1, Synth.SampleRate));
}
