/*
 * Feeds presses and releases into a MouseButtonQueue by hand and reads them back as a frame loop
 * would, one TryTake per frame. No host or window is needed.
 */
using System.Numerics;
using Engine.Raylib;

namespace Engine.Tests;

/// <summary>Mouse button edges that came between two frames are handed out one a frame, in order, each press with
/// the position it came at.</summary>
public class InputQueueTests
{
    private static string Frames(MouseButtonQueue queue, int frames)
    {
        var seen = new List<string>();
        // An edge taken reads "down x,y" or "up"; a frame without one reads "held" or "-",
        // depending on Held after the attempt.
        for (var i = 0; i < frames; i++)
            seen.Add(queue.TryTake(out var press, out var at) ? press ? $"down {at.X},{at.Y}" : "up" : queue.Held ? "held" : "-");
        return string.Join(" | ", seen);
    }

    [Fact]
    public void AQuickClickIsAPressInOneFrameAndAReleaseInTheNextAndADoubleClickKeepsItsOrder()
    {
        var queue = new MouseButtonQueue();
        queue.Press(new Vector2(10, 20));
        queue.Release();
        Assert.Equal("down 10,20 | up | -", Frames(queue, 3));

        queue.Press(new Vector2(1, 2));
        queue.Release();
        queue.Press(new Vector2(3, 4));
        queue.Release();
        Assert.Equal("down 1,2 | up | down 3,4 | up | -", Frames(queue, 5));
    }

    [Fact]
    public void ASecondPressWhileDownAndAReleaseWithoutAPressAreIgnoredAndAFullQueueNeverKeepsAPressWithoutItsRelease()
    {
        var queue = new MouseButtonQueue();
        queue.Release();
        queue.Press(new Vector2(5, 5));
        queue.Press(new Vector2(6, 6));
        // The early release leaves no "up", and the press at 6,6 leaves no trace.
        Assert.Equal("down 5,5 | held | held", Frames(queue, 3));
        queue.Release();
        Assert.Equal("up | -", Frames(queue, 2));

        for (var i = 0; i < 40; i++)
        {
            queue.Press(new Vector2(i, i));
            queue.Release();
        }
        // Forty clicks offer 80 edges but only 16 are kept. After 15 are taken, the last one must
        // be a release, or the button would stay held.
        Assert.Equal(16, queue.Count);
        Frames(queue, 15);
        Assert.True(queue.TryTake(out var press, out _));
        Assert.False(press);
        Assert.False(queue.Held);
    }
}
