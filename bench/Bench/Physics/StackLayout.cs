using System.Numerics;

namespace Bench.Physics;

/// <summary>
/// The benchmark scene: a floor with two side walls and 100 dynamic bodies (circles and boxes in turn) in a
/// 10 x 10 grid above it, which fall, rest on the floor and on each other.
/// </summary>
public static class StackLayout
{
    public const int BodyCount = 100;
    public const int Steps = 600;
    public const float Dt = 1f / 60f;
    public const float Radius = 0.3f;
    public const float BoxSize = 0.6f;
    public const float Friction = 0.4f;

    public static readonly Vector2 FloorCenter = new(0f, -0.5f);
    public static readonly Vector2 FloorSize = new(20f, 1f);
    public static readonly Vector2 WallSize = new(1f, 20f);
    public static readonly Vector2 LeftWallCenter = new(-4.5f, 9f);
    public static readonly Vector2 RightWallCenter = new(4.5f, 9f);

    /// <summary>Whether body <paramref name="i"/> is a circle (else a box).</summary>
    public static bool IsCircle(int i) => i % 2 == 0;

    /// <summary>Start position of body <paramref name="i"/>; rows are offset a little so the stack settles unevenly.</summary>
    public static Vector2 Position(int i)
    {
        int col = i % 10, row = i / 10;
        float shift = (row % 2) * 0.2f;
        return new Vector2(-3.15f + col * 0.7f + shift, 0.5f + row * 0.75f);
    }
}
