namespace Game.Content.Sounds;

/// <summary>Tone colours of <see cref="Synth.AddTone"/>: a pure sine, or a sine with a few overtones.</summary>
internal enum Wave
{
    /// <summary>A pure sine: round and soft.</summary>
    Sine,
    /// <summary>Weak second and third harmonics: a mellow, slightly hollow tone.</summary>
    Warm,
    /// <summary>Stronger upper harmonics: a glassy, bell-like tone.</summary>
    Bright,
}
