/*
 * Holds the palette and draw orders that StageSceneBuilder copies into the shape renderers, the
 * camera background and the drawn line, so shapes of one kind look alike in each stage.
 */
using Engine.Rendering;
using Game.Content.Art;

namespace Game.Content;

/// <summary>Colours and draw order of the stage's simple shapes.</summary>
public static class StageLook
{
    public static readonly Color Background = new(0.11f, 0.15f, 0.26f);
    public static readonly Color Ball = GameArt.Ball;
    public static readonly Color Pin = GameArt.PinBody;
    public static readonly Color Block = GameArt.Block;
    public static readonly Color BreakableBlock = GameArt.BreakableBlock;
    public static readonly Color ScoreBlock = new(0.95f, 0.78f, 0.22f);
    public static readonly Color Obstacle = new(0.5f, 0.56f, 0.64f);
    public static readonly Color Wall = new(0.2f, 0.24f, 0.36f);
    public static readonly Color Line = new(0.35f, 0.85f, 0.95f);

    /// <summary>
    /// Higher orders draw over lower ones; obstacles share BlockOrder, while the side walls are
    /// given no order.
    /// </summary>
    public const int BlockOrder = 1;
    public const int PinOrder = 2;
    public const int BallOrder = 3;
    public const int LineOrder = 4;
    public const int EffectOrder = 5;
}
