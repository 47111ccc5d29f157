namespace Game.Content.Sounds;

/// <summary>The game's sounds as recipes: each call builds the same samples (mono, peak 0.8).</summary>
internal static class SoundRecipes
{
    // Notes of the jingles (Hz).
    private const float C5 = 523.25f, E5 = 659.26f, G5 = 783.99f, B5 = 987.77f, C6 = 1046.5f, E6 = 1318.51f;
    private const float F4 = 349.23f, A4 = 440f;
    private const float F3 = 174.61f, G3 = 196f, A3 = 220f, B3 = 246.94f, C4 = 261.63f, D4 = 293.66f, E4 = 329.63f, G4 = 392f;

    /// <summary>A short bright tick repeated while a reward counts up.</summary>
    public static float[] ProgressSample()
    {
        var s = Synth.Silence(0.04f);
        Synth.AddTone(s, 0f, 0.04f, 2600f, 2400f, 1f, 70f, Wave.Bright);
        return Synth.Finish(s);
    }

    /// <summary>A soft interface click: a quick downward blip with a touch of muffled noise.</summary>
    public static float[] Button()
    {
        var s = Synth.Silence(0.06f);
        Synth.AddTone(s, 0f, 0.06f, 1100f, 650f, 1f, 75f, Wave.Warm);
        Synth.AddNoise(s, 0f, 0.02f, 3000f, 1200f, 0.3f, 150f, seed: 11);
        return Synth.Finish(s);
    }

    /// <summary>A two-note coin chime, the second note higher and ringing longer.</summary>
    public static float[] Coin()
    {
        var s = Synth.Silence(0.25f);
        Synth.AddTone(s, 0f, 0.09f, B5, B5, 0.8f, 10f, Wave.Bright);
        Synth.AddTone(s, 0.07f, 0.18f, E6, E6, 1f, 14f, Wave.Bright);
        return Synth.Finish(s);
    }

    /// <summary>A crunchy break: two noise bursts that darken as they fade over a falling thump.</summary>
    public static float[] BlockBroken()
    {
        var s = Synth.Silence(0.2f);
        Synth.AddNoise(s, 0f, 0.2f, 5000f, 400f, 1f, 18f, seed: 23);
        Synth.AddNoise(s, 0.035f, 0.12f, 3000f, 600f, 0.7f, 35f, seed: 57);
        Synth.AddTone(s, 0f, 0.2f, 220f, 60f, 0.5f, 22f, Wave.Warm);
        return Synth.Finish(s);
    }

    /// <summary>A wooden knock: a few inharmonic partials that die away fast, with a click at the onset.</summary>
    public static float[] PinHit()
    {
        var s = Synth.Silence(0.12f);
        Synth.AddTone(s, 0f, 0.12f, 640f, 580f, 1f, 40f);
        Synth.AddTone(s, 0f, 0.12f, 1480f, 1420f, 0.4f, 70f);
        Synth.AddTone(s, 0f, 0.12f, 270f, 240f, 0.5f, 32f);
        Synth.AddNoise(s, 0f, 0.015f, 2500f, 1500f, 0.4f, 200f, seed: 5);
        return Synth.Finish(s);
    }

    /// <summary>A cheerful rising arpeggio; the top note rings out.</summary>
    public static float[] Clear()
    {
        var s = Synth.Silence(0.7f);
        ReadOnlySpan<float> notes = [C5, E5, G5, C6];
        for (var i = 0; i < notes.Length; i++)
        {
            var start = i * 0.1f;
            var last = i == notes.Length - 1;
            Synth.AddTone(s, start, 0.7f - start, notes[i], notes[i], last ? 1f : 0.8f, last ? 5f : 9f, Wave.Warm,
                attack: 0.005f);
        }
        return Synth.Finish(s);
    }

    /// <summary>A soft falling two-tone; the lower note sags a little as it fades.</summary>
    public static float[] Failed()
    {
        var s = Synth.Silence(0.6f);
        Synth.AddTone(s, 0f, 0.3f, A4, A4 * 0.99f, 0.9f, 4f, Wave.Warm, attack: 0.02f);
        Synth.AddTone(s, 0.26f, 0.34f, F4, F4 * 0.95f, 1f, 5f, Wave.Warm, attack: 0.03f);
        return Synth.Finish(s);
    }

    /// <summary>Length of the background loop: four chords of four beats at 100 beats a minute.</summary>
    public const float BackgroundSeconds = 9.6f;

    /// <summary>
    /// The calm background loop: soft sine pads over a I-vi-IV-V progression in C that swell into each other, a
    /// plucked arpeggio in eighths and a round bass on beats one and three. The last chord rings on into the first,
    /// so the loop has no seam.
    /// </summary>
    public static float[] Background()
    {
        const float beat = 0.6f;
        const float overlap = 0.4f;
        var s = Synth.Silence(BackgroundSeconds + 1f);
        float[][] chords =
        [
            [C4, E4, G4], // C
            [A3, C4, E4], // Am
            [F3, A3, C4], // F
            [G3, B3, D4], // G
        ];
        ReadOnlySpan<int> pattern = [0, 1, 2, 1, 0, 1, 2, 1];
        for (var c = 0; c < chords.Length; c++)
        {
            var chord = chords[c];
            var start = c * 4 * beat;
            foreach (var note in chord)
                Synth.AddTone(s, start, 4 * beat + overlap, note, note, 0.22f, 0.25f, Wave.Sine, attack: overlap);
            for (var b = 0; b < 2; b++)
                Synth.AddTone(s, start + b * 2 * beat, 2 * beat, chord[0] / 2f, chord[0] / 2f, 0.45f, 2.5f, Wave.Warm, attack: 0.01f);
            for (var e = 0; e < pattern.Length; e++)
            {
                var note = chord[pattern[e]] * 2f;
                Synth.AddTone(s, start + e * beat / 2f, beat, note, note, 0.18f, 7f, Wave.Warm, attack: 0.004f);
            }
        }
        return Synth.FinishLoop(s, BackgroundSeconds);
    }

    /// <summary>A very short soft scratch of thin noise, for drawing a line.</summary>
    public static float[] Draw()
    {
        var s = Synth.Silence(0.05f);
        Synth.AddNoise(s, 0f, 0.05f, 6000f, 4000f, 1f, 30f, seed: 91, highPassHz: 1500f);
        return Synth.Finish(s);
    }
}
