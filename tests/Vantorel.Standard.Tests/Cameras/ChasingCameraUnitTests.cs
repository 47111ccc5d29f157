/*
 * Checks a camera rig made of three nested transforms: the unit chases a target, the pivot below
 * it carries height and angles, and the holder below the pivot carries distance and shake. Tests
 * build the rig through one helper, start a viewpoint change, shake or glide, and then run frames
 * by hand, 60 to the second. They read both the rig's own values and the transforms that those
 * values end up in.
 */
using System.Numerics;
using Engine.Core;
using Engine.Testing;
using Vantorel.Standard.Cameras;

namespace Vantorel.Standard.Tests.Cameras;

public class ChasingCameraUnitTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>The rig: the unit, its pivot and the camera holder below the pivot, set up before it wakes.</summary>
    private static ChasingCameraUnit Rig(Action<ChasingCameraUnit>? setup = null, Vector3 at = default)
    {
        // The unit stays inactive while the children are attached and setup runs, so it wakes with
        // its hierarchy, viewpoints and target in place. The order of the children matters, as
        // Pivot and Holder find them by index 0.
        var unit = new GameObject("Unit");
        unit.SetActive(false);
        unit.transform.position = at;
        var pivot = new GameObject("Pivot").transform;
        pivot.SetParent(unit.transform, false);
        new GameObject("Camera").transform.SetParent(pivot, false);
        var rig = unit.AddComponent<ChasingCameraUnit>();
        setup?.Invoke(rig);
        unit.SetActive(true);
        return rig;
    }

    private static Transform Pivot(ChasingCameraUnit rig) => rig.transform.GetChild(0);
    private static Transform Holder(ChasingCameraUnit rig) => Pivot(rig).GetChild(0);

    /// <summary>
    /// The height doubles as the yaw angle, so two views of different height also differ in their
    /// angles.
    /// </summary>
    private static ChasingCameraUnitValueInfo View(string name, float height, float length = 10f) =>
        new() { Name = name, Height = height, Length = length, Angles = new Vector3(0f, height, 0f) };

    [Fact]
    public void TheDefaultsLiftThePivotTurnItAndSetTheCameraTenUnitsBehind()
    {
        var rig = Rig(at: new Vector3(1f, 0f, 0f));
        _host.RunFrames(1);

        Assert.Equal(new Vector3(0f, 2f, 0f), Pivot(rig).localPosition);
        // A quaternion and its negative describe the same turn, so the absolute dot product is
        // compared with 1.
        Assert.Equal(1f, MathF.Abs(Quaternion.Dot(QuaternionUtil.Euler(15f, -40f, 0f), Pivot(rig).localRotation)), 5);
        Assert.Equal(new Vector3(0f, 0f, -10f), Holder(rig).localPosition);
        var behind = Pivot(rig).position - Pivot(rig).forward * 10f;
        Assert.True(Vector3.Distance(behind, Holder(rig).position) < 1e-4f);
    }

    /// <summary>
    /// Y is not among the chase axes, so the unit keeps its own -1 although the target is at 9.
    /// </summary>
    [Fact]
    public void TheUnitFollowsItsTargetOnlyOnItsChaseAxes()
    {
        var target = new GameObject("Target").transform;
        target.position = new Vector3(5f, 9f, 3f);
        var rig = Rig(r => { r.chaseAxis = ChaseAxis.X | ChaseAxis.Z; r.target = target; }, new Vector3(0f, -1f, 0f));
        _host.RunFrames(1);
        Assert.Equal(new Vector3(5f, -1f, 3f), rig.transform.position);
    }

    /// <summary>
    /// Time 0 falls back to animTime, one second here; an instant change would put 6 at index 0,
    /// outside the range checked below. The curve peaks at 1.5, which unclamped would lift the
    /// height to 2 + 4 * 1.5 = 8.
    /// </summary>
    [Fact]
    public void ABlendWithoutTimeUsesTheUnitsTimeAndAnOvershootingCurveStopsOnTheViewpoint()
    {
        var overshoot = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 1.5f), new Keyframe(1f, 1f));
        var rig = Rig(r => { r.animTime = 1f; r.valueInfos.Add(View("High", 6f)); });

        rig.ChangeValueWithAnim("High", 0f, overshoot);
        var heights = new List<float>();
        for (var i = 0; i < 70; i++)
        {
            _host.RunFrames(1);
            heights.Add(rig.Height);
        }

        Assert.All(heights, h => Assert.InRange(h, 2f, 6f));
        // The curve first reaches 1 at about 0.3 of the way, and from there on stays clamped to it.
        Assert.InRange(heights.IndexOf(6f), 12, 24);
        Assert.Equal(6f, heights[^1]);
        Assert.Equal(6f, Pivot(rig).localPosition.Y);
    }

    /// <summary>
    /// Index 0 is taken before the added views, so 1 is "High" and 2 is "Low". Halfway from 2 to 12
    /// is 7. The 40 frames after ChangeValue outlast the 30 the blend had left, so a blend still
    /// running would move the height off 1.
    /// </summary>
    [Fact]
    public void AnImmediateChangeEndsARunningBlendAndWithoutACurveABlendIsLinear()
    {
        var rig = Rig(r => { r.valueInfos.Add(View("High", 12f)); r.valueInfos.Add(View("Low", 1f, 4f)); });
        rig.ChangeValueWithAnim(1, 1f);
        _host.RunFrames(30);
        Assert.Equal(7f, rig.Height, 1);

        rig.ChangeValue(2);
        _host.RunFrames(40);
        Assert.Equal((1f, 4f), (rig.Height, rig.Length));
    }

    /// <summary>
    /// A failed lookup only logs, so the height is still the default 2 after five frames. The first
    /// "Side" wins with its height of 3, and the repeated name is reported once.
    /// </summary>
    [Fact]
    public void UnknownViewpointsAreReportedAndChangeNothingAndADuplicateNameKeepsTheFirst()
    {
        var rig = Rig(r => { r.valueInfos.Add(View("Side", 3f)); r.valueInfos.Add(View("Side", 9f)); });

        rig.ChangeValue("Nowhere");
        rig.ChangeValueWithAnim(5, 1f);
        Assert.Null(rig.GetValueInfo("Missing"));
        _host.RunFrames(5);
        Assert.Equal(2f, rig.Height);
        rig.ChangeValue("Side");

        Assert.Equal(3f, rig.Height);
        var lines = _host.LogSink.Lines.Select(l => l.Message).ToList();
        Assert.Contains("ChasingCameraUnit: key was not found. (Nowhere)", lines);
        Assert.Contains("ChasingCameraUnit: index was out of range. (5)", lines);
        Assert.Contains("GetValueInfo: key was not found. (Missing)", lines);
        Assert.Single(lines, l => l.Contains("\"Side\" is used twice"));
    }

    /// <summary>
    /// Half a second is 30 frames, so the offset at frame i may be at most 1 - i / 30, for example
    /// 0.5 at frame 15. The limit alone would also pass for a camera that does not move, so one
    /// early offset must exceed 0.05. At the end the holder has to be back exactly at its resting
    /// place.
    /// </summary>
    [Fact]
    public void AShakeFadesFromItsRadiusToRestWithinItsTime()
    {
        var rig = Rig();
        rig.StartShake(0.5f, 1f, false);
        var offsets = new List<float> { rig.ShakeValue.Length() };
        for (var i = 0; i < 40; i++)
        {
            _host.RunFrames(1);
            offsets.Add(rig.ShakeValue.Length());
        }

        for (var i = 0; i < offsets.Count; i++) Assert.True(offsets[i] <= MathF.Max(0f, 1f - i / 30f) + 1e-4f, $"frame {i}: {offsets[i]}");
        Assert.Contains(offsets.Take(10), o => o > 0.05f);
        Assert.Equal(0f, offsets[^1]);
        Assert.Equal(new Vector3(0f, 0f, -10f), Holder(rig).localPosition);
    }

    /// <summary>
    /// With radius 1 and no fading yet, the first offset is exactly the first draw after seeding.
    /// Anything else drawing from the shared source during a run would shift the sequence and break
    /// the equality.
    /// </summary>
    [Fact]
    public void AShakeDrawsFromTheSharedRandomSourceSoASeededRunRepeatsIt()
    {
        List<Vector3> Shake(ChasingCameraUnit rig)
        {
            SharedRandom.InitState(42);
            rig.StartShake(0.5f, 1f, false);
            var offsets = new List<Vector3>();
            // To the end of the shake, so the first rig draws nothing while the second shakes.
            for (var i = 0; i < 35; i++)
            {
                offsets.Add(rig.ShakeValue);
                _host.RunFrames(1);
            }
            return offsets;
        }

        var first = Shake(Rig());
        var second = Shake(Rig());
        SharedRandom.InitState(42);
        var fromTheSource = SharedRandom.InsideUnitSphere();

        Assert.Equal(first, second);
        Assert.Equal(fromTheSource, first[0]);
        Assert.True(first.Distinct().Count() > 20, "the offsets differ from frame to frame");
    }

    /// <summary>
    /// The target moves 0.1 each frame and ends at 15.9, so a glide aimed at its starting place
    /// would stop short at 10. The early and middle positions show that the unit travels rather
    /// than jumps. After the target is destroyed mid-glide, three frames are allowed before the
    /// unit must stand still.
    /// </summary>
    [Fact]
    public void AGlideRunsOntoAMovingTargetWithinItsTimeAndEndsWhenTheTargetIsDestroyed()
    {
        var target = new GameObject("Target").transform;
        var rig = Rig();
        rig.ChaseTargetWithAnim(target, 1f);
        var xs = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            target.position = new Vector3(10f + i * 0.1f, 0f, 0f);
            _host.RunFrames(1);
            xs.Add(rig.transform.position.X);
        }
        _host.RunFrames(1);
        Assert.True(xs[0] < 1f && xs[30] is > 3f and < 12f, string.Join(", ", xs));
        Assert.Equal(target.position, rig.transform.position);

        var other = new GameObject("Other").transform;
        other.position = new Vector3(-20f, 0f, 0f);
        rig.ChaseTargetWithAnim(other, 1f);
        _host.RunFrames(10);
        EngineObject.Destroy(other.gameObject);
        _host.RunFrames(3);
        var stopped = rig.transform.position;
        _host.RunFrames(10);
        Assert.Equal(stopped, rig.transform.position);
    }
}
