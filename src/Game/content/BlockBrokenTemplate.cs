/*
 * Registers a builder under the path that block behaviour names for its broken effect; each build
 * assembles one object carrying the chip burst, its sound and its own timed removal.
 */
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Gameplay;

namespace Game.Content;

/// <summary>The "Effects/BlockBroken" template: a burst of block-coloured chips, the crack sound, gone after a second.</summary>
public static class BlockBrokenTemplate
{
    public const string Path = BlockBehaviour.BrokenEffect;

    public static void Register() => Resources.Register(Path, Build);

    public static GameObject Build()
    {
        var root = new GameObject("BlockBroken");
        var particles = root.AddComponent<ParticleEffect>();
        particles.duration = 0.7f;
        particles.count = 14;
        particles.particleSize = 0.1f;
        particles.colors = [StageLook.BreakableBlock, StageLook.Block, StageLook.Pin];
        particles.sortingOrder = StageLook.EffectOrder;
        var audio = root.AddComponent<AudioSource>();
        // The clip is looked up during the build, so GameSounds.Register must run before the first
        // build, not necessarily before Register here.
        audio.clip = Resources.Load<AudioClip>(Sounds.GameSounds.BlockBroken);
        audio.playOnAwake = true;
        // Keep this above the 0.7 particle duration, or the object goes before the burst ends.
        root.AddComponent<AutoRemove>().lifetime = 1f;
        return root;
    }
}
