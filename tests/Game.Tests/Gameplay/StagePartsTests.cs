/*
 * Checks the parts a stage is built from: breakable blocks, obstacles that move, swing or turn,
 * side walls, spins, and the pose snapshots that tell whether a transform or camera has changed.
 * Tests of parts in play load a stage through StageRun and step the host until a condition or a
 * time is reached; the others put a single component on a new GameObject. Frames count as 1/60 s,
 * so expected places and angles follow from speed times time. Destroyed objects and moved walls
 * are checked only after at least one more frame.
 */
using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Content.Stages;
using Game.Gameplay.Cameras;
using Game.Gameplay.Effects;
using Game.Gameplay.Obstacles;
using Game.Gameplay.Pieces;
using Game.Tests.Fixtures;

namespace Game.Tests.Gameplay;

public class StagePartsTests : IDisposable
{
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ABreakableBlockBreaksWhenTheBallLandsOnItWithTheEffectHalfAUnitAboveAndTheEffectRemovesItself()
    {
        // The ball's underside starts at 1 - 0.3 = 0.7 and the breakable block's top is at 0.1, so
        // the ball falls 0.6 before it lands. The upright pin keeps the stage from clearing at the
        // release, as a stage without pins would.
        StageRun.Load(_host, StageRun.File(new StageBall(new Vector2(0f, 1f), 0.3f), [new StagePin(new Vector2(2f, -3f), 0f)],
            [StageRun.Block(0f, 0f, 1f, 0.2f, breakable: true), StageRun.Block(0f, -3f, 2f, 0.2f)]));
        var block = GameObject.Find("Block1")!;
        // A click far from the ball is enough of a stroke to release it.
        _host.Input.Click(StageRun.ToScreen(new Vector2(-2.5f, 4.5f)));

        _host.Test.RunUntil(() => !EngineObject.Alive(block), 90, "the ball breaks the block");

        // Either name is accepted, so the test does not depend on whether the instance carries the
        // clone suffix.
        var effect = GameObject.Find("BlockBroken(Clone)") ?? GameObject.Find("BlockBroken");
        Assert.NotNull(effect);
        Assert.Equal(new Vector3(0f, 0.5f, 0f), effect!.transform.position);
        var chips = effect.GetComponentsInChildren<BrokenChip>();
        Assert.Equal(BlockBrokenTemplate.ChipCount, chips.Length);
        Assert.All(chips, chip => Assert.True(chip.isActiveAndEnabled));
        // The effect carries its clip on a SoundComponent and has no AudioSource of its own.
        Assert.NotNull(effect.GetComponent<Game.Core.Sound.SoundComponent>()!.clip);
        Assert.Null(effect.GetComponent<Engine.Audio.AudioSource>());
        Assert.NotNull(GameObject.Find("Block2"));
        // 61 frames are just over one second, by which time the effect must have removed itself.
        _host.RunFrames(61);
        Assert.False(EngineObject.Alive(effect));
    }

    [Fact]
    public void ScoreBlocksListOnlyTheLiveOnesAndABreakWithoutTheEffectTemplateStillRemovesTheBlock()
    {
        var a = new GameObject("A").AddComponent<ScoreBlockBehaviour>();
        var b = new GameObject("B").AddComponent<ScoreBlockBehaviour>();
        Assert.Equal([a, b], ScoreBlockBehaviour.ScoreBlocks);

        // No effect template is set up here, so this break has no effect to create; the block must
        // still leave both the list and the scene after one frame.
        a.Destruction();
        _host.RunFrames(1);

        Assert.Equal([b], ScoreBlockBehaviour.ScoreBlocks);
        Assert.False(EngineObject.Alive(a));
        // An empty or null name yields null instead of an exception, so callers have to expect
        // null from Create.
        Assert.Null(ObjectFactory.Create(Vector3.Zero, ""));
        Assert.Null(ObjectFactory.Create(Vector3.Zero, null));
    }

    [Fact]
    public void AStagesObstaclesAreListedInOrderAtTheirWorldPlaceUntilTheStageGoes()
    {
        StageRun.Load(_host, StageRun.File(new StageBall(new Vector2(0f, 2f), 0.3f), [new StagePin(new Vector2(1f, -3f), 0f)], [],
        [
            new StageObstacle(ObstacleShape.Box, new Vector2(-1f, 0.5f), new Vector2(1f, 0.2f), 0f, 10f, 0f),
            new StageObstacle(ObstacleShape.Circle, new Vector2(1.5f, -1f), Vector2.Zero, 0.3f, 0f, 90f),
        ]));
        var list = ObstacleBehaviour.GetList();
        Assert.Equal(["Obstacle1", "Obstacle2"], list.Select(o => o.name));
        Assert.Equal(new Vector3(-1f, 0.5f, 0f), list[0].GetPosition());
        Assert.Equal(new Vector3(1.5f, -1f, 0f), list[1].GetPosition());

        // Unloading the scene, not destroying the obstacles one by one, is what must empty the
        // static list; otherwise the next stage would list parts of the last one.
        var stage = SceneManager.GetSceneByBuildIndex(StageCatalog.FirstStageIndex)!;
        SceneManager.UnloadSceneAsync(stage);
        _host.RunFrames(2);
        Assert.Empty(ObstacleBehaviour.GetList());
    }

    /// <summary>
    /// The expected distances fit 5 * width / height + 0.51: for 1080 x 1920 that is 2.8125 + 0.51
    /// = 3.3225, for 1920 x 1080 it is 8.8889 + 0.51 = 9.3989. RIGHT lands on the negative side,
    /// while LEFT and NOTHING share the positive one.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, SIDE.RIGHT, -3.3225f)]
    [InlineData(1080, 1920, SIDE.LEFT, 3.3225f)]
    [InlineData(1920, 1080, SIDE.RIGHT, -9.3989f)]
    [InlineData(1920, 1080, SIDE.NOTHING, 9.3989f)]
    public void SideWallsMoveToTheScreenEdgesBeforeTheirFirstFrame(int width, int height, SIDE side, float x)
    {
        _host.Test.Renderer.Width = width;
        _host.Test.Renderer.Height = height;
        // This frame runs before the wall exists, so the wall's own first frame already finds the
        // new screen size.
        _host.RunFrames(1);
        var wall = new GameObject("Wall").AddComponent<SideWallBehaviour>();
        wall.nSide = side;
        // The x of 7 must be overwritten whatever it was, while y = 1 and z = 2 must survive.
        wall.transform.localPosition = new Vector3(7f, 1f, 2f);

        _host.RunFrames(1);

        Assert.Equal(x, wall.transform.localPosition.X, 3);
        Assert.Equal(new Vector2(1f, 2f), new Vector2(wall.transform.localPosition.Y, wall.transform.localPosition.Z));
    }

    [Fact]
    public void AMovingPartTravelsToItsOffsetAndBackForEverAndItsBodyGoesWithIt()
    {
        // Move is an offset from the start, not a target: (-1, 0) + (2, 0.5) puts the far end at
        // (1, 0.5). MoveTime is the time for one way, so the part is there after 1 s, back after 2
        // s and there again after 3 s.
        var moving = new StageObstacle(ObstacleShape.Box, new Vector2(-1f, 0f), new Vector2(0.6f, 0.2f), 0f, 0f, 0f)
            { Move = new Vector2(2f, 0.5f), MoveTime = 1f };
        StageRun.Load(_host, StageRun.File(new StageBall(new Vector2(0f, 4f), 0.3f), [new StagePin(new Vector2(2f, -3f), 0f)], [], [moving]));
        var part = GameObject.Find("Obstacle1")!;
        Vector2 At() => new(part.transform.position.X, part.transform.position.Y);
        var body = part.GetComponent<Engine.Physics.Rigidbody2D>()!;

        var seen = new List<Vector2>();
        foreach (var seconds in new[] { 1f, 2f, 3f })
        {
            _host.Test.RunUntil(() => Time.time >= seconds + 0.05f, 200, $"{seconds} s pass");
            seen.Add(At());
        }

        Assert.True(Vector2.Distance(new Vector2(1f, 0.5f), seen[0]) < 0.15f, $"after 1 s at {seen[0]}");
        Assert.True(Vector2.Distance(new Vector2(-1f, 0f), seen[1]) < 0.15f, $"after 2 s at {seen[1]}");
        Assert.True(Vector2.Distance(new Vector2(1f, 0.5f), seen[2]) < 0.15f, $"after 3 s at {seen[2]}");
        Assert.Equal(Engine.Physics.RigidbodyType2D.Kinematic, body.bodyType);
        // The kinematic body has to follow the transform, or the ball would collide with a place
        // where the part is no longer seen.
        Assert.True(Vector2.Distance(At(), body.position) < 0.05f, $"body at {body.position}, part at {At()}");
    }

    [Fact]
    public void APartThatWaitsForTheReleaseStandsStillWhileTheStrokeIsDrawnAndMovesFromTheRelease()
    {
        var moving = new StageObstacle(ObstacleShape.Box, new Vector2(-1f, 0f), new Vector2(0.6f, 0.2f), 0f, 0f, 0f)
            { Move = new Vector2(2f, 0.5f), MoveTime = 1f, StartsOnRelease = true };
        var stage = StageRun.File(new StageBall(new Vector2(0f, 4f), 0.3f), [new StagePin(new Vector2(2f, -3f), 0f)], [], [moving]);
        var run = StageRun.Load(_host, stage);
        var part = GameObject.Find("Obstacle1")!;
        Vector2 At() => new(part.transform.position.X, part.transform.position.Y);

        // 90 frames are 1.5 s, longer than one way of the travel, so a part that did not wait for
        // the release would be well away from its start by now.
        _host.RunFrames(90);
        Assert.True(Vector2.Distance(new Vector2(-1f, 0f), At()) < 0.001f, $"before the stroke at {At()}");
        run.Draw(stage.Solution);
        _host.Test.RunUntil(() => BallBehaviour.Get()!.enabled, 60, "the ball is released");
        Assert.True(Vector2.Distance(new Vector2(-1f, 0f), At()) < 0.001f, $"at the release at {At()}");
        // The travel is timed from here, so the far end is due one second after the release and
        // not one second after loading.
        var released = Time.time;
        _host.Test.RunUntil(() => Time.time >= released + 1.05f, 200, "a second passes");

        Assert.True(Vector2.Distance(new Vector2(1f, 0.5f), At()) < 0.15f, $"a second after the release at {At()}");
    }

    [Fact]
    public void ASwingingPartTurnsToItsAngleAndBackForEverAndItsBodyTurnsWithIt()
    {
        // The part rests at 10 degrees and swings by 60, so it turns between 10 and 70; SwingTime
        // is one way, which puts it at 70, 10 and 70 near seconds 1, 2 and 3.
        var swinging = new StageObstacle(ObstacleShape.Box, new Vector2(0f, 0f), new Vector2(1f, 0.2f), 0f, 10f, 0f)
            { Swing = 60f, SwingTime = 1f };
        StageRun.Load(_host, StageRun.File(new StageBall(new Vector2(-2f, 4f), 0.3f), [new StagePin(new Vector2(2f, -3f), 0f)], [], [swinging]));
        var part = GameObject.Find("Obstacle1")!;
        var body = part.GetComponent<Engine.Physics.Rigidbody2D>()!;
        float Angle() => QuaternionUtil.ToEuler(part.transform.rotation).Z;

        var seen = new List<float>();
        foreach (var seconds in new[] { 1.1f, 2.15f, 3.2f })
        {
            _host.Test.RunUntil(() => Time.time >= seconds, 200, $"{seconds} s pass");
            seen.Add(Angle());
        }

        // The third argument is a float and therefore a tolerance of 3 degrees, not a number of
        // decimals.
        Assert.Equal(70f, seen[0], 3f);
        Assert.Equal(10f, seen[1], 3f);
        Assert.Equal(70f, seen[2], 3f);
        Assert.Equal(Angle(), body.rotation, 1f);
    }

    [Fact]
    public void RotationTurnsAQuarterPerSecondAndASpinDiesAwayInOneSecondOfPhysicsTime()
    {
        var turner = new GameObject("Turner").AddComponent<Rotation>();
        turner.vRotation = new Vector3(0f, 0f, 90f);
        var spin = new GameObject("Spin").AddComponent<SpinCollision>();
        spin.ON(new Vector3(0f, 0f, 120f));

        // 60 frames at 90 degrees a second make the quarter turn. The spin starts at 120 degrees a
        // second and dies away within the same second, so it averages 60 and ends near 60 degrees;
        // one more frame lets its component go.
        _host.RunFrames(60);
        Assert.Equal(90f, turner.transform.eulerAngles.Z, 2);
        _host.RunFrames(1);

        Assert.False(EngineObject.Alive(spin));
        Assert.InRange(spin.transform.eulerAngles.Z, 59f, 61.5f);
    }

    [Fact]
    public void ASpinImpulseKeepsTheOldDirectionPlusTheImpulseAndTheImpulsesStrength()
    {
        var spin = new GameObject("Spin").AddComponent<SpinCollision>();
        spin.ON(new Vector3(0f, 0f, 10f));
        spin.ON(new Vector3(30f, 0f, 0f));
        // The sum (30, 0, 10) has length 31.62 and is scaled back to the new impulse's 30, giving
        // about (28.46, 0, 9.49). Repeated hits thus turn the axis without adding up speed.
        var expected = Vector3.Normalize(new Vector3(30f, 0f, 10f)) * 30f;
        Assert.True(Vector3.Distance(expected, spin.vSpin) < 1e-4f);

        // A zero impulse has zero strength, so it stops the spin whatever the old direction was,
        // yet the remaining time is set to the full second again.
        spin.ON(Vector3.Zero);
        Assert.Equal(Vector3.Zero, spin.vSpin);
        Assert.Equal(1f, spin.remain);
    }

    [Fact]
    public void PoseSnapshotsUseTheEnginesTolerances()
    {
        var t = new GameObject("T").transform;
        var pose = new tagPose();
        // A snapshot that has captured nothing matches no transform, not even an untouched one.
        Assert.False(pose.IsUnchanged(t));

        pose.Capture(t);
        // The position limit lies between these two values: a shift of 9e-6 still counts as
        // unchanged, 1e-5 already as a change.
        t.position = new Vector3(9e-6f, 0f, 0f);
        Assert.True(pose.IsUnchanged(t));
        t.position = new Vector3(1e-5f, 0f, 0f);
        Assert.False(pose.IsUnchanged(t));

        // The position goes back first, so that only the rotation can differ. A negated quaternion
        // describes the same rotation, yet it is reported as a change.
        t.position = Vector3.Zero;
        pose.rotation = -pose.rotation;
        Assert.False(pose.IsUnchanged(t));
        Assert.False(pose.IsUnchanged(null));

        var camera = t.gameObject.AddComponent<Camera>();
        var cameraPose = new tagCameraPose();
        // Capturing a missing camera leaves nothing to match, so even null against null counts as
        // changed.
        cameraPose.Capture(null, null);
        Assert.False(cameraPose.IsUnchanged(null, null));
        cameraPose.Capture(camera, null);
        Assert.True(cameraPose.IsUnchanged(camera, null));
        // Adding 1 to the bits gives the next larger float, the smallest possible change: the
        // field of view is compared without a tolerance.
        camera.fieldOfView = BitConverter.Int32BitsToSingle(BitConverter.SingleToInt32Bits(camera.fieldOfView) + 1);
        Assert.False(cameraPose.IsUnchanged(camera, null));
    }
}
