/*
 * Checks the components that turn an object to a target rotation and the one that holds a world
 * rotation under a moving parent. Started gives a turning component whose start step has run;
 * tests then call ON and step frames until the component disables itself, so enabled serves as the
 * sign of a running turn. AssertTurned compares rotations by the angle between them, worked out in
 * Degrees.
 */
using System.Numerics;
using Engine.Core;
using Game.Tests.Fixtures;
using Game.Toolkit.Motion;

namespace Game.Tests.Toolkit;

public class RotationTests : IDisposable
{
    private static readonly Quaternion Quarter = QuaternionUtil.Euler(0f, 0f, 90f);
    private readonly GameTestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The angle is twice the arc cosine of the dot product: identity against Quarter gives 0.707,
    /// hence 90 degrees. Abs is needed because q and -q are the same rotation, and Clamp because a
    /// rounded dot product just above 1 would make Acos return NaN.
    /// </summary>
    private static float Degrees(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;

    /// <summary>Equal up to the normalisation the transform applies to a rotation it is given.</summary>
    private static void AssertTurned(Quaternion expected, Quaternion actual) =>
        Assert.True(Degrees(expected, actual) < 0.05f, $"expected {expected}, was {actual}");

    /// <summary>A started turning component on a fresh object (its start step has run).</summary>
    private T Started<T>() where T : TurnBehaviour
    {
        var turn = new GameObject("turned").AddComponent<T>();
        _host.RunFrames(1);
        Assert.False(turn.enabled);
        return turn;
    }

    [Fact]
    public void ARotationTurnStartsHalfwayAndEndsExactlyOnTheTargetInAQuarterOfItsTime()
    {
        var turn = Started<RotationBehaviour>();

        // Two seconds are 120 frames, but the turn is done in a quarter of them, hence the 30
        // below.
        turn.ON(Quarter, 2f);
        _host.RunFrames(1);
        // sin(0.5^2 × π/2) ≈ 0.383 of the way already before the first step adds to it
        Assert.True(Degrees(Quaternion.Identity, turn.transform.localRotation) > 0.38f * 90f);
        var frames = 1 + _host.Test.RunUntil(() => !turn.enabled, 40, "the turn ends");

        Assert.InRange(frames, 30, 31);
        AssertTurned(Quarter, turn.transform.localRotation);
    }

    [Fact]
    public void ARotationOfTimeZeroSetsAtOnceAndARunningTurnGoesOnToItsOwnTarget()
    {
        var turn = Started<RotationBehaviour>();
        var other = QuaternionUtil.Euler(0f, 0f, -40f);
        turn.ON(other, 0f);
        AssertTurned(other, turn.transform.localRotation);
        Assert.False(turn.enabled);

        turn.ON(Quarter, 1f);
        _host.RunFrames(2);
        // The instant set is overwritten by the next frame of the running turn, which keeps
        // Quarter as its target.
        turn.ON(Quaternion.Identity, 0f);
        _host.RunFrames(1);
        Assert.NotEqual(Quaternion.Identity, turn.transform.localRotation);
        _host.Test.RunUntil(() => !turn.enabled, 30, "the running turn ends");
        AssertTurned(Quarter, turn.transform.localRotation);
    }

    [Fact]
    public void ARotationStartedBeforeItsObjectStartsIsDroppedAndOffStopsATurnWhereItIs()
    {
        var early = new GameObject("early").AddComponent<RotationBehaviour>();
        // No frame has run yet, so the start step comes after this call and cancels the turn.
        // Twenty frames would have covered its 15.
        early.ON(Quarter, 1f);
        _host.RunFrames(20);
        AssertTurned(Quaternion.Identity, early.transform.localRotation);

        // This turn would last 60 frames, so stopping after 3 leaves it well short of the target.
        early.ON(Quarter, 4f);
        _host.RunFrames(3);
        early.OFF();
        var held = early.transform.localRotation;
        _host.RunFrames(5);
        Assert.Equal(held, early.transform.localRotation);
        Assert.NotEqual(Quarter, held);
    }

    /// <summary>
    /// Half a second is 30 frames. Unlike RotationBehaviour, this turn uses its full time.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 30)]
    [InlineData(0f, 60)] // keeps the initial speed of one second
    [InlineData(-3f, 60)]
    public void AQuaternionTurnTakesItsTimeOrKeepsThePreviousSpeedAndEndsExactlyOnTheTarget(float time, int frames)
    {
        var turn = Started<QuaternionBehaviour>();
        var target = QuaternionUtil.Euler(10f, 20f, 30f);

        turn.ON(target, time);
        var ran = _host.Test.RunUntil(() => !turn.enabled, 70, "the turn ends");

        Assert.InRange(ran, frames, frames + 1);
        AssertTurned(target, turn.transform.localRotation);
    }

    [Fact]
    public void AFixedRotationUnderASpinningParentKeepsItsStartingWorldRotation()
    {
        var parent = new GameObject("parent");
        parent.transform.rotation = QuaternionUtil.Euler(0f, 0f, 15f);
        var child = new GameObject("child");
        child.transform.SetParent(parent.transform, false);
        // Turning both parent and child makes the starting world rotation differ from the child's
        // local one, so holding the wrong one of the two would show.
        child.transform.localRotation = QuaternionUtil.Euler(0f, 30f, 0f);
        child.AddComponent<RotateFixed>();
        _host.RunFrames(1);
        var start = child.transform.rotation;

        for (var i = 0; i < 10; i++)
        {
            // The parent turns before the frame runs, so the child must make up for it within that
            // same frame.
            parent.transform.Rotate(new Vector3(3f, 0f, 37f));
            _host.RunFrames(1);
            AssertTurned(start, child.transform.rotation);
        }
    }
}
