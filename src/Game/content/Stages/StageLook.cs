using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Art;
using Game.Content.Scenes;
using Game.Toolkit.Images;

namespace Game.Content.Stages;

/// <summary>
/// How a stage is drawn, from the palette of <see cref="GameArt"/>: each part is a few filled shapes on its own
/// object (a darker edge under a lighter face), so the look turns and moves with the part.
/// </summary>
public static class StageLook
{
    public static readonly Color Background = GameArt.BackgroundBottom;
    public static readonly Color Ball = GameArt.Ball;
    public static readonly Color Pin = GameArt.PinBody;
    public static readonly Color Block = GameArt.Block;
    public static readonly Color BreakableBlock = GameArt.BreakableBlock;
    public static readonly Color ScoreBlock = GameArt.ScoreBlock;
    public static readonly Color Obstacle = GameArt.Obstacle;
    public static readonly Color Wall = GameArt.Wall;
    public static readonly Color Line = GameArt.DrawnLine;

    public const int BackgroundOrder = -10;
    public const int BlockOrder = 1;
    public const int PinOrder = 2;
    public const int BallOrder = 3;
    public const int LineOrder = 4;
    public const int EffectOrder = 5;

    /// <summary>Width of the darker edge around blocks, obstacles and pins (world units).</summary>
    public const float Edge = 0.05f;

    /// <summary>Where the ball's highlight sits from its centre, as a share of the radius (up and to the left).</summary>
    public static readonly Vector2 ShineOffset = new(-0.35f, 0.35f);

    private static readonly Color BallEdge = Shade(GameArt.Ball, 0.78f);
    private static readonly Color Shine = new(1f, 1f, 1f, 0.55f);
    private static readonly Color PinEdge = new(0.2f, 0.22f, 0.3f, 0.55f);
    private static readonly Color BlockEdge = Shade(GameArt.Block, 0.72f);
    private static readonly Color ScoreEdge = Shade(GameArt.ScoreBlock, 0.72f);
    private static readonly Color ScoreMark = new(1f, 1f, 1f, 0.7f);
    private static readonly Color ObstacleEdge = Shade(GameArt.Obstacle, 0.72f);

    private static Vector2[]? s_pinEdge;

    public enum BlockKind
    {
        Fixed,
        Breakable,
        Score,
        Obstacle,
        Wall,
    }

    /// <summary>The ball: a red disc with a darker rim and a highlight that stays up-left while it rolls.</summary>
    public static void DressBall(GameObject go, float radius)
    {
        Circle(go, radius, BallEdge, BallOrder);
        Circle(go, radius - Edge * 0.8f, Ball, BallOrder);
        var shine = new GameObject("Shine") { layer = go.layer };
        shine.transform.SetParent(go.transform, false);
        Circle(shine, radius * 0.28f, Shine, BallOrder).offset = Vector2.Zero;
        shine.AddComponent<StayUpright>().worldOffset = ShineOffset * radius;
    }

    /// <summary>A pin: the bowling-pin outline with a thin dark edge, a red stripe at the neck and a round head.</summary>
    public static void DressPin(GameObject go, Vector2[] outline, float height)
    {
        s_pinEdge ??= Grow(outline, Edge * 0.6f);
        Polygon(go, s_pinEdge, PinEdge, PinOrder);
        Polygon(go, outline, Pin, PinOrder);
        var stripe = Shape(go, ShapeKind.RoundedBox, GameArt.PinStripe, PinOrder);
        stripe.size = new Vector2(height * 0.2f, height * 0.07f);
        stripe.cornerRadius = height * 0.02f;
        stripe.offset = new Vector2(0f, height * 0.12f);
        Circle(go, height * 0.085f, GameArt.PinHead, PinOrder).offset = new Vector2(0f, height * 0.39f);
    }

    /// <summary>A box part: an edge colour under a face one edge smaller; score blocks get a light mark.</summary>
    public static void DressBox(GameObject go, Vector2 size, BlockKind kind)
    {
        var (face, edge) = Colours(kind);
        var order = kind == BlockKind.Wall ? 0 : BlockOrder;
        RoundedBox(go, size, edge, order);
        var edgeWidth = MathF.Min(Edge, MathF.Min(size.X, size.Y) * 0.25f);
        RoundedBox(go, size - new Vector2(edgeWidth * 2f), face, order);
        if (kind == BlockKind.Breakable)
        {
            // A glint across the pane tells glass from stone.
            var glint = Shape(go, ShapeKind.RoundedBox, new Color(1f, 1f, 1f, 0.45f), order);
            glint.size = new Vector2(MathF.Min(size.X * 0.5f, 0.5f), MathF.Min(size.Y * 0.22f, 0.05f));
            glint.cornerRadius = glint.size.Y * 0.5f;
            glint.offset = new Vector2(-size.X * 0.18f, size.Y * 0.18f);
        }
        if (kind == BlockKind.Score)
            Circle(go, MathF.Min(size.X, size.Y) * 0.22f, ScoreMark, order);
    }

    /// <summary>A round obstacle: an edge ring under a face, with a small hub so a turning part shows its centre.</summary>
    public static void DressCircle(GameObject go, float radius)
    {
        Circle(go, radius, ObstacleEdge, BlockOrder);
        Circle(go, MathF.Max(radius - Edge, radius * 0.6f), Obstacle, BlockOrder);
        Circle(go, radius * 0.2f, ObstacleEdge, BlockOrder);
    }

    /// <summary>How far the background reaches beyond the view's half height, as a factor (a margin at both ends).</summary>
    public const float BackgroundReach = 1.05f;

    /// <summary>The background's colour at a view height (world units from the view's centre) with the given half height.</summary>
    public static Color SkyAt(float y, float halfHeight) =>
        Color.Lerp(GameArt.BackgroundBottom, GameArt.BackgroundTop, 0.5f + y / (2f * halfHeight * BackgroundReach));

    /// <summary>
    /// The soft background behind everything the stage camera draws: a gradient with its own camera, coloured so
    /// that each height of the view shows <see cref="SkyAt"/>.
    /// </summary>
    public static void AddBackground(Camera camera, float halfHeight)
    {
        var go = new GameObject("Background");
        go.SetActive(false);
        var gradient = go.AddComponent<GradientBackground>();
        gradient.backgroundCam = camera;
        gradient.gradientLayerMask = 1 << GameLayers.Gradient;
        gradient.topColor = SkyAt(halfHeight, halfHeight);
        gradient.bottomColor = SkyAt(-halfHeight, halfHeight);
        go.SetActive(true);
    }

    private static (Color Face, Color Edge) Colours(BlockKind kind) => kind switch
    {
        BlockKind.Breakable => (GameArt.BreakableBlock, GameArt.BreakableBlockEdge),
        BlockKind.Score => (GameArt.ScoreBlock, ScoreEdge),
        BlockKind.Obstacle => (GameArt.Obstacle, ObstacleEdge),
        BlockKind.Wall => (GameArt.Wall, GameArt.Wall),
        _ => (GameArt.Block, BlockEdge),
    };

    private static ShapeRenderer Shape(GameObject go, ShapeKind kind, Color color, int order)
    {
        var look = go.AddComponent<ShapeRenderer>();
        look.shape = kind;
        look.color = color;
        look.sortingOrder = order;
        return look;
    }

    private static ShapeRenderer Circle(GameObject go, float radius, Color color, int order)
    {
        var look = Shape(go, ShapeKind.Circle, color, order);
        look.radius = radius;
        return look;
    }

    private static void Polygon(GameObject go, Vector2[] points, Color color, int order) =>
        Shape(go, ShapeKind.Polygon, color, order).points = points;

    private static void RoundedBox(GameObject go, Vector2 size, Color color, int order)
    {
        var look = Shape(go, ShapeKind.RoundedBox, color, order);
        look.size = size;
        look.cornerRadius = MathF.Min(0.08f, MathF.Min(size.X, size.Y) / 2f);
    }

    /// <summary>The outline pushed out by about <paramref name="by"/> from its centre line, for an edge behind it.</summary>
    private static Vector2[] Grow(Vector2[] outline, float by)
    {
        var grown = new Vector2[outline.Length];
        for (var i = 0; i < outline.Length; i++)
        {
            var p = outline[i];
            var sideways = p.X == 0f ? 0f : MathF.Sign(p.X) * by;
            grown[i] = new Vector2(p.X + sideways, p.Y + MathF.Sign(p.Y) * by);
        }
        return grown;
    }

    private static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
}
