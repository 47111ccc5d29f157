/*
 * Checks when a stroke grows, ends, is refused or is cleared, and what a finished one leaves
 * behind: a line, a physics body with its collider, and a released ball. Each test loads a small
 * stage through Load, queues mouse events on the host and runs enough frames for them to be
 * played; queuing alone changes nothing. The results are then read from the drawer, the ball and
 * the touch table. xUnit creates a new instance per test, so the host and the log start fresh and
 * Dispose ends that host.
 */
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Game.Content.Stages;
using Game.Core.Pointers;
using Game.Gameplay.Line;
using Game.Gameplay.Pieces;
using Game.Gameplay.Stage;
using Game.Tests.Fixtures;

namespace Game.Tests.Gameplay;

/// <summary>The drawn line through scripted mouse input and the real input pump.</summary>
public class DrawnLineTests : IDisposable
{
    private readonly GameTestHost _host = new();
    /// <summary>
    /// Filled by the RecordingTouch of the last test, in the order in which touches reach it.
    /// </summary>
    private readonly List<string> _log = new();
    private StageRun _run = null!;

    public void Dispose() => _host.Dispose();

    private static DrawlineBehaviour Drawer => DrawlineBehaviour.Get()!;

    private static BallBehaviour Ball => BallBehaviour.Get()!;

    /// <summary>
    /// Puts the ball at (0, 4), away from most strokes here; omitted pins or blocks become empty
    /// arrays. Call it before queuing strokes, since Drawer and Ball look up objects of the loaded
    /// stage.
    /// </summary>
    private void Load(StageBlock[]? blocks = null, StagePin[]? pins = null) =>
        _run = StageRun.Load(_host, StageRun.File(new StageBall(new Vector2(0f, 4f), 0.3f), pins ?? [], blocks ?? []));

    /// <summary>
    /// Reads the renderer's local positions and takes each through the line's transform, so the
    /// result can be compared with world positions even when the drawer was moved or turned. Z is
    /// dropped. A line must exist, because a null renderer fails here.
    /// </summary>
    private static List<Vector2> WorldPoints()
    {
        var line = Drawer.Renderer()!;
        var points = new List<Vector2>();
        for (var i = 0; i < line.positionCount; i++)
        {
            var p = line.transform.TransformPoint(line.GetPosition(i));
            points.Add(new Vector2(p.X, p.Y));
        }
        return points;
    }

    /// <summary>
    /// Allows less than 0.001 world units of error, as the points have been through world, screen
    /// and local coordinates in single precision.
    /// </summary>
    private static void AssertNear(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// The press gives one place, yet the renderer holds two equal positions. A stroke without
    /// length yields no collider shape, so the body has to get its mass and its Dynamic type
    /// without any area to derive them from.
    /// </summary>
    [Fact]
    public void ATapMakesAOnePointLineWithoutAreaThatStillBecomesABodyOfMassThreeAndReleasesTheBall()
    {
        Load();
        _host.Input.Click(StageRun.ToScreen(new Vector2(1f, 1f)));

        _host.RunFrames(2);

        var points = WorldPoints();
        Assert.Equal(2, points.Count);
        AssertNear(new Vector2(1f, 1f), points[0]);
        AssertNear(points[0], points[1]);
        var body = Drawer.Body!;
        Assert.Equal(DrawlineBehaviour.LineMass, body.mass);
        Assert.Equal(RigidbodyType2D.Dynamic, body.bodyType);
        var collider = Drawer.Renderer()!.GetComponent<PolygonCollider2D>()!;
        Assert.Equal(0, collider.shapeCount);
        Assert.Same(body, collider.attachedRigidbody);
        Assert.True(Ball.enabled);
        Assert.True(Ball.Body!.simulated);
        Assert.False(Drawer.enabled);
        Assert.True(StageBehaviourBase.Get()!.IsPlay());
    }

    /// <summary>
    /// The second and third points are 0.001 apart, about the tolerance of AssertNear, so it is the
    /// two counts of 4 that prove the near-duplicate was kept. No mouse-up is queued, so the line
    /// is still open: it has no body and the ball stays disabled.
    /// </summary>
    [Fact]
    public void EveryDragAddsExactlyOnePointUnderTheFingerEvenOneAlmostOnTheLast()
    {
        Load();
        var world = new[] { new Vector2(-1f, 0f), new Vector2(-0.5f, 0.5f), new Vector2(-0.499f, 0.5f), new Vector2(1f, -1f) };
        _host.Input.MouseDown(StageRun.ToScreen(world[0]));
        for (var i = 1; i < world.Length; i++) _host.Input.MouseMove(StageRun.ToScreen(world[i]));

        _host.RunFrames(world.Length);

        var points = WorldPoints();
        Assert.Equal(world.Length, Drawer.PointCount);
        Assert.Equal(world.Length, points.Count);
        for (var i = 0; i < world.Length; i++) AssertNear(world[i], points[i]);
        Assert.Null(Drawer.Body);
        Assert.False(Ball.enabled);
    }

    /// <summary>
    /// Moves and turns the drawer before the press. A point stored without converting it into the
    /// drawer's own space would come back shifted and rotated by 30 degrees from WorldPoints.
    /// </summary>
    [Fact]
    public void ANewLineIsDrawnUnderTheFingerWhereverTheDrawerStood()
    {
        Load();
        Drawer.transform.position = new Vector3(1.5f, -2f, 3f);
        Drawer.transform.rotation = QuaternionUtil.Euler(0f, 0f, 30f);
        _host.Input.MouseDown(StageRun.ToScreen(new Vector2(-1f, 1f))).MouseMove(StageRun.ToScreen(new Vector2(0.5f, 2f)));

        _host.RunFrames(2);

        var points = WorldPoints();
        AssertNear(new Vector2(-1f, 1f), points[0]);
        AssertNear(new Vector2(0.5f, 2f), points[1]);
    }

    /// <summary>
    /// The 1 by 1 block around the origin reaches from x = -0.5 to 0.5. The points at -2, -1.5 and
    /// -1 are kept, and the one at -0.2 lands inside and ends the line at three points. The moves
    /// to 0.8 and 1.5 add nothing although they are clear of the block. No mouse-up is queued, so
    /// the ball's release and the freed pointer both come from the obstacle.
    /// </summary>
    [Fact]
    public void ADragOntoAnObstacleEndsTheLineAtThePreviousPointAndReleasesTheBallWhileTheFingerIsDown()
    {
        Load(blocks: [StageRun.Block(0f, 0f, 1f, 1f)]);
        _host.Input.MouseDown(StageRun.ToScreen(new Vector2(-2f, 0f)));
        foreach (var x in new[] { -1.5f, -1f, -0.2f, 0.8f, 1.5f }) _host.Input.MouseMove(StageRun.ToScreen(new Vector2(x, 0f)));

        _host.RunFrames(6);

        Assert.Equal(3, Drawer.PointCount);
        Assert.Equal(-1f, WorldPoints()[^1].X, 0.01f);
        Assert.NotNull(Drawer.Body);
        Assert.True(Ball.enabled);
        Assert.Null(TouchTable.Find(0)!.owner);
        Assert.True(_host.Test.LogSink.Contains("Block1"));
    }

    [Fact]
    public void DrawingOverAPinOrTheBallIsNotBlocked()
    {
        Load(pins: [new StagePin(new Vector2(0f, 0f), 0f)]);
        // The second point lies on the pin and the third on the ball. Four points make three
        // segments, hence the three collider paths and shapes expected below; five frames cover
        // the four points and the release.
        _host.Input.Drag([StageRun.ToScreen(new Vector2(-1f, 0f)), StageRun.ToScreen(new Vector2(0f, 0f)), StageRun.ToScreen(new Vector2(0f, 4f)), StageRun.ToScreen(new Vector2(1f, 4f))]);

        _host.RunFrames(5);

        Assert.Equal(4, Drawer.PointCount);
        Assert.NotNull(Drawer.Body);
        var collider = Drawer.Renderer()!.GetComponent<PolygonCollider2D>()!;
        Assert.Equal(3, collider.pathCount);
        Assert.Equal(3, collider.shapeCount);
    }

    /// <summary>
    /// The stroke runs from x = -1.9 to 1.9 through 12 half waves. One piece per segment would give
    /// 399 or 1199 shapes, so the upper bound of 100 proves that neighbouring segments are merged,
    /// while the loop at the end proves that merging did not cut off any drawn point.
    /// </summary>
    [Theory]
    [InlineData(400, 0.3f)]
    [InlineData(1200, 0.5f)]
    public void ADenseWavyStrokeBecomesAFewPiecesThatStillCoverEveryDrawnPoint(int points, float amplitude)
    {
        Load();
        var stroke = new List<Vector2>();
        for (var i = 0; i < points; i++)
        {
            var t = i / (float)(points - 1);
            stroke.Add(StageRun.ToScreen(new Vector2(-1.9f + 3.8f * t, amplitude * MathF.Sin(t * MathF.PI * 12f))));
        }
        _host.Input.Drag(stroke);

        _host.RunFrames(points + 2);

        var collider = Drawer.Renderer()!.GetComponent<PolygonCollider2D>()!;
        Assert.NotNull(Drawer.Body);
        Assert.InRange(collider.shapeCount, 12, 100);
        // Points where two pieces meet lie on their edges: each drawn point is to be within a hair of the collider.
        var lineLayer = 1 << Drawer.Renderer()!.gameObject.layer;
        // The mask keeps colliders on other layers out of the query, which returns a single
        // collider and could otherwise report one of those instead of the line.
        foreach (var p in WorldPoints())
            Assert.True(Physics2D.OverlapCircle(p, 0.002f, lineLayer) == collider, $"drawn point {p} is outside the line's collider");
    }

    [Fact]
    public void AfterALineIsFinishedASecondStrokeIsRefused()
    {
        Load();
        _host.Input.Drag([StageRun.ToScreen(new Vector2(-1f, 0f)), StageRun.ToScreen(new Vector2(1f, 0f))]);
        _host.RunFrames(3);
        var line = Drawer.Renderer();

        _host.Input.Drag([StageRun.ToScreen(new Vector2(-1f, 2f)), StageRun.ToScreen(new Vector2(1f, 2f))]);
        _host.RunFrames(3);

        // The second stroke has two points as well, so the count alone could not tell the lines
        // apart; the identical renderer does.
        Assert.Same(line, Drawer.Renderer());
        Assert.Equal(2, Drawer.PointCount);
    }

    [Fact]
    public void ADragAfterClearRemovedTheLineIsNotHandledAndTheTouchUpOnlyFreesThePointer()
    {
        Load();
        // Only a press and a move are queued, so the finger is still down when Clear takes the
        // line away.
        _host.Input.MouseDown(StageRun.ToScreen(new Vector2(-1f, 0f))).MouseMove(StageRun.ToScreen(new Vector2(0f, 0f)));
        _host.RunFrames(2);
        Drawer.Clear();

        _host.Input.MouseMove(StageRun.ToScreen(new Vector2(1f, 0f))).MouseUp(StageRun.ToScreen(new Vector2(1f, 0f)));
        _host.RunFrames(2);

        Assert.Null(Drawer.Renderer());
        Assert.Equal(0, Drawer.PointCount);
        Assert.Null(Drawer.Body);
        Assert.False(Ball.enabled);
        Assert.Null(TouchTable.Find(0)!.owner);
        Assert.True(Drawer.enabled);
    }

    /// <summary>
    /// Removes one object the drawer depends on, then draws. The stroke has three points but just
    /// one matching warning is expected, so the moves after the declined press must not log again.
    /// Plain pixel positions are used because one case has no main camera left to convert world
    /// points.
    /// </summary>
    [Theory]
    [InlineData("Player", "no player object")]
    [InlineData("Main Camera", "no main camera")]
    public void WithoutThePlayerObjectOrTheMainCameraATouchIsDeclinedWithOneLogLine(string removed, string logged)
    {
        Load();
        EngineObject.Destroy(GameObject.Find(removed)!);
        _host.RunFrames(1);
        _host.Input.Drag([new Vector2(100f, 100f), new Vector2(200f, 200f), new Vector2(300f, 300f)]);

        _host.RunFrames(4);

        Assert.Null(Drawer.Renderer());
        Assert.Single(_host.Test.LogSink.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains(logged));
    }

    /// <summary>
    /// The recorder sees what earlier touch handlers let through. The first click goes to the
    /// drawer and starts play, leaving the log empty. Afterwards finger 0's press and release are
    /// missing from the log while its drag arrives, and button 1 comes through with both its press
    /// and its release.
    /// </summary>
    [Fact]
    public void WhileTheStagePlaysTheTouchControllerTakesFingerZerosDownAndUpButNotItsDragsNorOtherButtons()
    {
        Load(pins: [new StagePin(new Vector2(2f, -3f), 0f)]);
        RecordingTouch.Create("after", _log);
        _host.Input.Click(StageRun.ToScreen(new Vector2(0f, 0f)));
        _host.RunFrames(2);
        Assert.Empty(_log);

        // The drawer is done; the controller holds finger 0 while play goes on.
        _host.Input.Drag([new Vector2(100f, 100f), new Vector2(120f, 100f)]).Click(new Vector2(50f, 50f), button: 1);
        _host.RunFrames(5);

        Assert.Equal(["after:drag0(120,100)", "after:down1(50,50)", "after:up1(50,50)"], _log);
    }
}
