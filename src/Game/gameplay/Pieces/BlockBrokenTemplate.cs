using System.Numerics;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;
using Game.Content.Sounds;
using Game.Content.Stages;
using Game.Core.Sound;
using Game.Gameplay.Effects;

namespace Game.Gameplay.Pieces;

/// <summary>
/// The "Effects/BlockBroken" template: a burst of soft glowing chips in the breakable block's colours, the crack
/// sound, gone after a second.
/// </summary>
public static class BlockBrokenTemplate
{
    public const string Path = BlockBehaviour.BrokenEffect;
    public const int ChipCount = 12;
    public const float ChipSize = 0.2f;

    private static readonly Color[] ChipColours = [GameArt.BreakableBlock, GameArt.BreakableBlockEdge, Color.white];

    public static void Register() => Resources.Register(Path, Build);

    public static GameObject Build()
    {
        var root = new GameObject("BlockBroken");
        var glow = Resources.Load<Texture2D>(GameArt.SoftCirclePath) ?? ArtTextures.SoftCircle();
        var sprite = Sprite.Create(glow, glow.height / ChipSize);
        for (var i = 0; i < ChipCount; i++)
        {
            // Spread evenly round the circle by the golden angle, with speeds that vary from chip to chip.
            var angle = i * 2.39996f;
            var speed = 1.6f + i % 4 * 0.55f;
            var chip = new GameObject("Chip");
            chip.transform.SetParent(root.transform, false);
            chip.transform.localScale = Vector3.One * (0.7f + i % 3 * 0.25f);
            var look = chip.AddComponent<SpriteRenderer>();
            look.sprite = sprite;
            look.color = ChipColours[i % ChipColours.Length];
            look.sortingOrder = StageLook.EffectOrder;
            var motion = chip.AddComponent<BrokenChip>();
            motion.velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            motion.lifetime = 0.45f + i % 5 * 0.07f;
        }
        // Through the sound service, as every effect: silent while the sound option is off, at its volume.
        var crack = root.AddComponent<SoundComponent>();
        crack.clip = Resources.Load<AudioClip>(GameSounds.BlockBroken);
        crack.PlayOnAwake = true;
        root.AddComponent<AutoRemove>().lifetime = 1f;
        return root;
    }
}
