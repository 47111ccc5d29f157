namespace Game.Content.Sounds;

/// <summary>
/// Small building blocks for sounds made in code, mono at <see cref="SampleRate"/>: tones with a pitch glide,
/// filtered noise bursts, envelopes and peak normalising. Every voice fades in and out over a few milliseconds,
/// so it never starts or stops with a click.
/// </summary>
internal static class Synth
{
    public const int SampleRate = 44100;

    /// <summary>Fade-in of every voice; short enough to keep the attack crisp.</summary>
    public const float Attack = 0.002f;

    /// <summary>Fade-out at the end of every voice and of the whole sound.</summary>
    public const float Release = 0.006f;

    /// <summary>A silent buffer of <paramref name="seconds"/>.</summary>
    public static float[] Silence(float seconds) => new float[Math.Max(1, (int)MathF.Round(seconds * SampleRate))];

    /// <summary>
    /// Adds a tone from <paramref name="start"/> for <paramref name="duration"/> seconds whose pitch glides
    /// (exponentially) from <paramref name="fromHz"/> to <paramref name="toHz"/>, decaying as exp(-decay * t).
    /// A longer <paramref name="attack"/> (seconds) than the default swells the tone in softly.
    /// </summary>
    public static void AddTone(float[] buffer, float start, float duration, float fromHz, float toHz, float gain,
        float decay, Wave wave = Wave.Sine, float attack = Attack)
    {
        var first = Index(start);
        var count = Math.Min(Index(duration), buffer.Length - first);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var hz = fromHz * MathF.Pow(toHz / fromHz, t / duration);
            phase += Math.Tau * hz / SampleRate;
            buffer[first + i] += gain * Shape(phase, wave) * MathF.Exp(-decay * t) * Envelope(t, duration, attack);
        }
    }

    /// <summary>
    /// Adds a noise burst through a one-pole low-pass whose corner glides from <paramref name="fromHz"/> to
    /// <paramref name="toHz"/>; a <paramref name="highPassHz"/> above 0 also takes out the low end, which
    /// leaves a thin hiss.
    /// </summary>
    public static void AddNoise(float[] buffer, float start, float duration, float fromHz, float toHz, float gain,
        float decay, uint seed, float highPassHz = 0f)
    {
        var first = Index(start);
        var count = Math.Min(Index(duration), buffer.Length - first);
        var noise = new NoiseSource(seed);
        var low = 0f;
        var floor = 0f;
        var floorCoefficient = highPassHz > 0f ? Coefficient(highPassHz) : 0f;
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            low += Coefficient(fromHz * MathF.Pow(toHz / fromHz, t / duration)) * (noise.Next() - low);
            floor += floorCoefficient * (low - floor);
            buffer[first + i] += gain * (low - floor) * MathF.Exp(-decay * t) * Envelope(t, duration);
        }
    }

    /// <summary>Fades the whole sound in and out and scales its peak to <paramref name="peak"/>.</summary>
    public static float[] Finish(float[] buffer, float peak = 0.8f)
    {
        var duration = buffer.Length / (float)SampleRate;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= Envelope(i / (float)SampleRate, duration);
        Normalise(buffer, peak);
        return buffer;
    }

    /// <summary>
    /// Makes a seamless loop of the first <paramref name="seconds"/> of <paramref name="buffer"/>: whatever rings on
    /// past the loop's end is added onto its start, so the end runs straight into the start; the peak is scaled to
    /// <paramref name="peak"/>. No fade: a fade would dip at every pass.
    /// </summary>
    public static float[] FinishLoop(float[] buffer, float seconds, float peak = 0.8f)
    {
        var loop = new float[Math.Min(buffer.Length, Index(seconds))];
        for (var i = 0; i < buffer.Length; i++) loop[i % loop.Length] += buffer[i];
        Normalise(loop, peak);
        return loop;
    }

    private static void Normalise(float[] buffer, float peak)
    {
        var max = 0f;
        for (var i = 0; i < buffer.Length; i++) max = MathF.Max(max, MathF.Abs(buffer[i]));
        if (max <= 0f) return;
        var scale = peak / max;
        for (var i = 0; i < buffer.Length; i++) buffer[i] *= scale;
    }

    /// <summary>Gain of a voice at <paramref name="t"/> seconds: a raised-cosine rise over <paramref name="attack"/>
    /// seconds and fall over the last <see cref="Release"/> seconds of <paramref name="duration"/>.</summary>
    private static float Envelope(float t, float duration, float attack = Attack)
    {
        var rise = Smooth(t / attack);
        var fall = Smooth((duration - t - 1f / SampleRate) / Release);
        return rise * fall;
    }

    private static float Smooth(float x) => x >= 1f ? 1f : x <= 0f ? 0f : 0.5f - 0.5f * MathF.Cos(MathF.PI * x);

    private static float Shape(double phase, Wave wave)
    {
        var s1 = (float)Math.Sin(phase);
        return wave switch
        {
            Wave.Warm => s1 + 0.3f * (float)Math.Sin(2 * phase) + 0.1f * (float)Math.Sin(3 * phase),
            Wave.Bright => s1 + 0.5f * (float)Math.Sin(2 * phase) + 0.25f * (float)Math.Sin(3 * phase)
                + 0.12f * (float)Math.Sin(4 * phase),
            _ => s1,
        };
    }

    /// <summary>The smoothing factor of a one-pole low-pass with its corner at <paramref name="hz"/>.</summary>
    private static float Coefficient(float hz) => 1f - MathF.Exp(-MathF.Tau * hz / SampleRate);

    private static int Index(float seconds) => Math.Max(0, (int)MathF.Round(seconds * SampleRate));
}
