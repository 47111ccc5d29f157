using Engine.Audio;

namespace Game.Content;

/// <summary>The crack of a breaking block: a short burst of noise over a falling tone, synthesised once.</summary>
public static class BreakSound
{
    private const int Frequency = 22050;
    private const float Seconds = 0.18f;

    public static AudioClip Create()
    {
        var n = (int)(Frequency * Seconds);
        var samples = new float[n];
        var random = new Random(7);
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Frequency;
            var envelope = MathF.Exp(-t * 28f);
            var tone = MathF.Sin(2f * MathF.PI * (420f - 900f * t) * t);
            var noise = (float)(random.NextDouble() * 2.0 - 1.0);
            samples[i] = envelope * (0.55f * noise + 0.35f * tone);
        }
        return AudioClip.Create("BlockBroken", samples, 1, Frequency);
    }
}
