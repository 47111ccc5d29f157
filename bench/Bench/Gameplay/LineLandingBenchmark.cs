using System.Numerics;
using BenchmarkDotNet.Attributes;
using Game.Content.Stages;
using Game.Gameplay.Line;
using Game.Gameplay.Pieces;

namespace Bench.Gameplay;

/// <summary>
/// The frames in which a drawn line is finished and first meets what lies below it, headless, one frame per
/// invocation: a serpentine of 200 or 3,200 points falling onto 10 frozen pins, and a straight 800-point line on
/// a ramp. A dry run finds the frame numbers (counted from the touch-up): the first frame in which the line's body
/// has a contact with anything but the ball, the first in which such a contact touches, and the one after.
/// Each iteration builds the stage afresh and runs up to the frame it measures.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(launchCount: 1, warmupCount: 1, iterationCount: 10, invocationCount: 1)]
public class LineLandingBenchmark
{
    public enum LineCase { Serpentine200, Serpentine3200, Ramp800 }

    public enum LandingFrame { TouchUp, FirstOverlap, FirstTouch, AfterFirstTouch }

    private BenchStage? _stage;
    private int _overlap;
    private int _touch;

    [ParamsAllValues]
    public LineCase Line { get; set; }

    [ParamsAllValues]
    public LandingFrame Frame { get; set; }

    [GlobalSetup]
    public void FindFrames()
    {
        using var stage = Start(leftPending: 0);
        _overlap = _touch = -1;
        for (var frame = 1; frame <= 600 && _touch < 0; frame++)
        {
            stage.Host.RunFrame();
            var (any, touching) = LineContacts();
            if (any && _overlap < 0) _overlap = frame;
            if (touching) _touch = frame;
        }
        if (_touch < 0) throw new InvalidOperationException($"The {Line} line never landed");
    }

    [IterationSetup]
    public void RunToFrame()
    {
        _stage?.Dispose();
        _stage = Start(Frame == LandingFrame.TouchUp ? 1 : 0);
        var before = Frame switch
        {
            LandingFrame.TouchUp => 0,
            LandingFrame.FirstOverlap => _overlap - 1,
            LandingFrame.FirstTouch => _touch - 1,
            _ => _touch,
        };
        for (var i = 0; i < before; i++) _stage.Host.RunFrame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _stage?.Dispose();
        _stage = null;
    }

    [Benchmark]
    public void OneFrame() => _stage!.Host.RunFrame();

    private BenchStage Start(int leftPending)
    {
        var stage = BenchStage.Load(Line == LineCase.Ramp800 ? StageFrameBenchmark.Stage() : PinRow());
        stage.Draw(Line switch
        {
            LineCase.Serpentine200 => Serpentine(200),
            LineCase.Serpentine3200 => Serpentine(3200),
            _ => BenchStage.Straight(new Vector2(-2.7f, 1.95f), new Vector2(0f, -0.3f), 800),
        }, leftPending);
        return stage;
    }

    // Whether the line's body has a contact with a body other than the ball's, and whether one of them touches.
    private static (bool any, bool touching) LineContacts()
    {
        var line = DrawlineBehaviour.Get()?.Body?._body;
        var ball = BallBehaviour.Get()?.Body?._body;
        bool any = false, touching = false;
        for (var edge = line?.ContactList; edge is not null; edge = edge.Next)
        {
            if (ReferenceEquals(edge.Other, ball)) continue;
            any = true;
            touching |= edge.Contact.IsTouching;
        }
        return (any, touching);
    }

    // Ten frozen pins standing on a floor, the ball above the left end of where the line is drawn.
    private static StageFile PinRow()
    {
        var pins = new StagePin[10];
        for (var i = 0; i < pins.Length; i++) pins[i] = new StagePin(new Vector2(-1.6f + 0.36f * i, -2.725f), 0f);
        return BenchStage.File(new Vector2(-1.7f, 0.5f), pins, [BenchStage.Block(new Vector2(0f, -3.5f), new Vector2(6f, 1f))]);
    }

    // Twelve half waves across the pin row, 0.6 high, 0.9 above the pins' heads at its lowest.
    private static List<Vector2> Serpentine(int points)
    {
        var line = new List<Vector2>(points);
        for (var i = 0; i < points; i++)
        {
            var t = i / (float)(points - 1);
            line.Add(new Vector2(-1.9f + 3.8f * t, -1.25f + 0.3f * MathF.Sin(t * MathF.PI * 12f)));
        }
        return line;
    }
}
