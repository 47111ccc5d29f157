/*
 * Follows a pin from standing frozen to being knocked loose, tilted out or lost below the scene,
 * and checks how this decides the stage's result. Each test loads a stage through StageRun, takes
 * its pins from PinBehaviour.GetList in file order, changes bodies or transforms directly and then
 * runs frames where physics or timing matters.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Content.Stages;
using Game.Gameplay.Line;
using Game.Gameplay.Pieces;
using Game.Tests.Fixtures;

namespace Game.Tests.Gameplay;

public class PinTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    public enum Dropped { Ball, FreedPin, LineOnDefaultLayer }

    [Theory]
    [InlineData(Dropped.Ball, true)]
    [InlineData(Dropped.FreedPin, true)]
    [InlineData(Dropped.LineOnDefaultLayer, false)]
    public void AFrozenPinComesLooseOnlyWhenTheBallOrAFreedPinTouchesIt(Dropped dropped, bool freed)
    {
        // The target pin stands frozen in the air; the dropped body falls onto it from above.
        StageRun.Load(_host, StageRun.File(new StageBall(new Vector2(-2f, 3f), 0.3f), [new StagePin(new Vector2(1f, 0f), 0f)], []));
        // Taken before the drop, because the FreedPin case adds a second pin to the scene.
        var target = PinBehaviour.GetList()[0];
        switch (dropped)
        {
            case Dropped.Ball:
                BallBehaviour.Get()!.transform.position = new Vector3(1f, 1.5f, 0f);
                BallBehaviour.Get()!.Simulate();
                break;
            case Dropped.FreedPin:
                var other = EngineObject.Instantiate(target.gameObject);
                other.transform.position = new Vector3(1f, 1.5f, 0f);
                // Lifting the constraints lets the copy fall and makes it count as a freed pin for
                // the target.
                other.GetComponent<Rigidbody2D>()!.constraints = RigidbodyConstraints2D.None;
                break;
            default:
                // Has the mass of a drawn line but lies on layer 0, so it hits the pin from above
                // without freeing it.
                var slab = new GameObject("Line") { layer = 0 };
                slab.transform.position = new Vector3(1f, 1.5f, 0f);
                slab.AddComponent<BoxCollider2D>().size = new Vector2(1f, 0.1f);
                slab.AddComponent<Rigidbody2D>().mass = DrawlineBehaviour.LineMass;
                break;
        }

        _host.RunFrames(90);

        Assert.Equal(freed ? RigidbodyConstraints2D.None : RigidbodyConstraints2D.FreezeAll, target.Body!.constraints);
        if (!freed) Assert.False(target.IsOut());
    }

    /// <summary>
    /// The limit applies to the size of the tilt in either direction and lies between 15.1 and 15.3
    /// degrees. An upside-down pin, at 180 degrees, is out too.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(15f, false)]
    [InlineData(-15.1f, false)]
    [InlineData(15.3f, true)]
    [InlineData(-40f, true)]
    [InlineData(90f, true)]
    [InlineData(180f, true)]
    public void APinIsOutOnceTiltedBeyondTheOutAngle(float degrees, bool isOut)
    {
        StageRun.Load(_host, StageRun.File(new StageBall(Vector2.Zero, 0.3f), [new StagePin(new Vector2(1f, 0f), degrees)], []));

        Assert.Equal(isOut, PinBehaviour.GetList()[0].IsOut());
    }

    /// <summary>
    /// The second pin starts at 40 degrees and is already out, so the stage waits only for the
    /// first, which is unfrozen by hand at y = -8. The short stroke high in the corner starts play
    /// without touching either pin.
    /// </summary>
    [Fact]
    public void APinThatFallsOutOfTheSceneLeavesTheListAndTheLastOneGoneClearsTheStage()
    {
        var run = StageRun.Load(_host, StageRun.File(new StageBall(new Vector2(0f, 0f), 0.3f),
            [new StagePin(new Vector2(1.5f, -8f), 0f), new StagePin(new Vector2(-1.5f, 2f), 40f)], [StageRun.Block(0f, -0.8f, 2f, 1f)]));
        var falling = PinBehaviour.GetList()[0];
        falling.Body!.constraints = RigidbodyConstraints2D.None;

        run.Draw([new Vector2(-2.6f, 4.6f), new Vector2(-2.3f, 4.6f)]);
        _host.Test.RunUntil(() => !EngineObject.Alive(falling), 120, "the pin falls below -10");

        Assert.Single(PinBehaviour.GetList());
        Assert.Equal("clear 2", run.RunToEnd(5));
    }

    /// <summary>
    /// Thirty frames of 1/60 second give about 0.5 seconds. A shift of just 0.01 sets the time back
    /// to exactly zero, and another 60 still frames are enough for IsAction to turn false.
    /// </summary>
    [Fact]
    public void APinStillTimeGrowsOnlyWhileItsPoseStaysTheSame()
    {
        StageRun.Load(_host, StageRun.File(new StageBall(Vector2.Zero, 0.3f), [new StagePin(new Vector2(1f, 0f), 0f)], []));
        var pin = PinBehaviour.GetList()[0];
        _host.RunFrames(30);
        Assert.InRange(pin.StillTime, 0.45f, 0.55f);

        pin.transform.position += new Vector3(0.01f, 0f, 0f);
        _host.RunFrames(1);

        Assert.Equal(0f, pin.StillTime);
        _host.RunFrames(60);
        Assert.False(pin.IsAction());
    }
}
