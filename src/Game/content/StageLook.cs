using Engine.Rendering;

namespace Game.Content;

/// <summary>Colours and draw order of the stage's simple shapes.</summary>
public static class StageLook
{
    public static readonly Color Background = new(0.11f, 0.15f, 0.26f);
    public static readonly Color Ball = new(0.95f, 0.32f, 0.26f);
    public static readonly Color Pin = new(0.97f, 0.96f, 0.9f);
    public static readonly Color Block = new(0.52f, 0.4f, 0.32f);
    public static readonly Color BreakableBlock = new(0.86f, 0.56f, 0.3f);
    public static readonly Color ScoreBlock = new(0.95f, 0.78f, 0.22f);
    public static readonly Color Obstacle = new(0.5f, 0.56f, 0.64f);
    public static readonly Color Wall = new(0.2f, 0.24f, 0.36f);
    public static readonly Color Line = new(0.35f, 0.85f, 0.95f);

    public const int BlockOrder = 1;
    public const int PinOrder = 2;
    public const int BallOrder = 3;
    public const int LineOrder = 4;
    public const int EffectOrder = 5;
}
