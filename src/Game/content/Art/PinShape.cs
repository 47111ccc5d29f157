using System.Numerics;

namespace Game.Content.Art;

/// <summary>
/// The silhouette of a bowling pin: flat base, wide belly, narrow neck and a round head. The profile is a list
/// of (height share, half width share) waypoints joined by cosine easing, so the sides are smooth and level at
/// every waypoint; the head is an elliptic cap.
/// </summary>
internal static class PinShape
{
    private const int SideSamples = 18;
    private const int CapSamples = 8;

    // (height from the base, half width), both as shares of the pin's height.
    private static readonly Vector2[] Profile =
    [
        new(0f, 0.11f),
        new(0.3f, 0.21f),
        new(0.64f, 0.08f),
        new(0.84f, 0.115f),
    ];

    /// <summary>Points of the outline, counter-clockwise from the right end of the base.</summary>
    public static Vector2[] Outline(float height)
    {
        var right = new List<Vector2>(SideSamples + CapSamples);
        for (var i = 0; i < SideSamples; i++)
        {
            var y = Profile[^1].X * i / SideSamples;
            right.Add(new Vector2(HalfWidth(y), y));
        }
        var capBase = Profile[^1].X;
        var capRadius = Profile[^1].Y;
        for (var i = 0; i < CapSamples; i++)
        {
            var angle = MathF.PI / 2f * i / CapSamples;
            right.Add(new Vector2(capRadius * MathF.Cos(angle), capBase + (1f - capBase) * MathF.Sin(angle)));
        }

        var points = new Vector2[right.Count * 2 + 1];
        for (var i = 0; i < right.Count; i++)
        {
            points[i] = Place(right[i], height);
            points[points.Length - 1 - i] = Place(right[i] with { X = -right[i].X }, height);
        }
        points[right.Count] = Place(new Vector2(0f, 1f), height);
        return points;
    }

    private static float HalfWidth(float y)
    {
        var k = 1;
        while (k < Profile.Length - 1 && y > Profile[k].X) k++;
        var a = Profile[k - 1];
        var b = Profile[k];
        var t = Math.Clamp((y - a.X) / (b.X - a.X), 0f, 1f);
        return a.Y + (b.Y - a.Y) * (0.5f - 0.5f * MathF.Cos(MathF.PI * t));
    }

    /// <summary>From shares of the height (base at 0) to local units centred on the pin.</summary>
    private static Vector2 Place(Vector2 share, float height) => new(share.X * height, (share.Y - 0.5f) * height);
}
