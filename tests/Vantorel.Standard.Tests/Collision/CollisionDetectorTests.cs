/*
 * Checks how CollisionDetector finds colliders by box or sphere and how its point tests decide
 * what is inside. A helper builds a detector whose two events feed a list of found names and a
 * counter of empty results. Tests then either run frames, which makes the detector search by
 * itself, or call its detection and point methods directly. Targets are box colliders on one
 * layer, and the detector's mask selects that layer unless a test passes another.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics.Physics3D;
using Engine.Testing;
using Vantorel.Standard.Collision;

namespace Vantorel.Standard.Tests.Collision;

public class CollisionDetectorTests : IDisposable
{
    private const int Targets = 6;
    private readonly TestHost _host = new();
    /// <summary>
    /// A name is added per event, so a collider found in two frames appears twice.
    /// </summary>
    private readonly List<string> _found = new();
    private int _nothing;

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The object is inactive until its fields and listeners are set, so no search can run with
    /// half the settings. A scale left at default arrives as the zero vector and is replaced by
    /// one, which means that a zero scale cannot be tested through this helper.
    /// </summary>
    private CollisionDetector Detector(CollisionDetectorShape shape, Vector3 size, float radius = 0f, int mask = 1 << Targets,
        Vector3 scale = default, Quaternion? rotation = null)
    {
        var go = new GameObject("detector");
        go.SetActive(false);
        go.transform.localScale = scale == default ? Vector3.One : scale;
        go.transform.rotation = rotation ?? Quaternion.Identity;
        var d = go.AddComponent<CollisionDetector>();
        d.shape = shape;
        d.size = size;
        d.radius = radius;
        d.layerMask = mask;
        d.OnDetectCollision.AddListener(o => _found.Add(o.name));
        d.OnDetectNothing.AddListener(() => _nothing++);
        go.SetActive(true);
        return d;
    }

    private static BoxCollider Target(string name, Vector3 at, float size = 0.2f)
    {
        var go = new GameObject(name) { layer = Targets };
        go.transform.position = at;
        var box = go.AddComponent<BoxCollider>();
        box.size = new Vector3(size);
        return box;
    }

    /// <summary>
    /// The crate lies at the detector's centre, so only the empty mask keeps it from being found.
    /// Reporting nothing is repeated per frame, not just on a change: three frames give three
    /// events. A ray without a hit answers straight up.
    /// </summary>
    [Fact]
    public void With_no_layer_set_nothing_is_ever_found_and_nothing_is_reported_every_frame()
    {
        Target("crate", Vector3.Zero);
        var detector = Detector(CollisionDetectorShape.Box, new Vector3(2f), mask: 0);
        var ray = new GameObject("ray").AddComponent<Raycaster>();
        ray.transform.position = new Vector3(0f, 0.3f, 0f);

        _host.RunFrames(3);

        Assert.Equal(3, _nothing);
        Assert.Empty(_found);
        Assert.False(detector.DetectedCollision);
        Assert.False(ray.Cast());
        Assert.Equal(Vector3.UnitY, ray.GetNormal());
    }

    /// <summary>
    /// All six boxes lie within the sphere, between x -0.5 and 0.5, but the result array holds
    /// five, so two frames raise 2 * 5 = 10 events. Which collider is left out is not checked. Once
    /// the boxes are gone the slots must be null again, or old hits would look current.
    /// </summary>
    [Fact]
    public void Six_colliders_in_five_slots_raise_five_events_each_frame_until_they_leave()
    {
        var targets = new List<BoxCollider>();
        for (var i = 0; i < 6; i++) targets.Add(Target($"t{i}", new Vector3(-0.5f + i * 0.2f, 0f, 0f), 0.1f));
        var detector = Detector(CollisionDetectorShape.Sphere, Vector3.Zero, radius: 1f);

        _host.RunFrames(2);
        Assert.Equal(10, _found.Count);
        Assert.Equal(0, _nothing);
        Assert.True(detector.detectPlayer);
        Assert.Equal(5, detector.CollisionResults.Count(c => c is not null));

        foreach (var t in targets) t.transform.position += new Vector3(0f, 5f, 0f);
        _host.RunFrames(1);
        Assert.Equal(1, _nothing);
        Assert.False(detector.detectPlayer);
        Assert.All(detector.CollisionResults, Assert.Null);
    }

    /// <summary>
    /// At scale 2 the target at 2.0 has its near face at 1.9, which a shape ignoring the scale
    /// would miss with its reach of 1. At 2.3 the face is at 2.2, past the scaled reach of 2.
    /// </summary>
    [Theory]
    [InlineData(CollisionDetectorShape.Box, 1f, 0.95f, true)]
    [InlineData(CollisionDetectorShape.Box, 1f, 1.3f, false)]
    [InlineData(CollisionDetectorShape.Box, 2f, 2.0f, true)]
    [InlineData(CollisionDetectorShape.Box, 2f, 2.3f, false)]
    [InlineData(CollisionDetectorShape.Sphere, 1f, 0.95f, true)]
    [InlineData(CollisionDetectorShape.Sphere, 2f, 2.0f, true)]
    [InlineData(CollisionDetectorShape.Sphere, 2f, 2.3f, false)]
    public void A_scaled_detector_reaches_as_far_as_its_scale(CollisionDetectorShape shape, float scale, float distance, bool found)
    {
        // Box of size 2 and sphere of radius 1 reach 1 at scale 1; the target's half size is 0.1.
        Target("crate", new Vector3(distance, 0f, 0f));
        var detector = Detector(shape, new Vector3(2f), radius: 1f, scale: new Vector3(scale));

        Assert.Equal(found, detector.DetectCollision());
    }

    /// <summary>
    /// A quarter turn about z carries the offset (2, 0, 0) to (0, 2, 0), where the crate is. Added
    /// without the turn, it would leave the box empty. Clear must reset both the flag and the
    /// slots.
    /// </summary>
    [Fact]
    public void The_box_is_placed_by_the_offset_carried_through_the_objects_turn()
    {
        Target("crate", new Vector3(0f, 2f, 0f));
        var detector = Detector(CollisionDetectorShape.Box, new Vector3(0.5f), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f));
        detector.centerOffset = new Vector3(2f, 0f, 0f);

        Assert.Equal(1, detector.DetectCollisionByBox());
        detector.Clear();
        Assert.False(detector.DetectedCollision);
        Assert.All(detector.CollisionResults, Assert.Null);
    }

    // A detector of size 2 at the origin, turned 45 degrees about z.
    [Theory]
    [InlineData(1.2f, 0f, 0f, false, true)]
    [InlineData(0.9f, 0.9f, 0f, true, false)]
    [InlineData(0f, 0f, 1f, true, true)]
    [InlineData(0f, 0f, 1.1f, false, false)]
    public void The_inside_check_uses_the_unturned_world_box_and_the_oriented_check_the_turned_box(float x, float y, float z, bool inWorldBox, bool inTurnedBox)
    {
        var detector = Detector(CollisionDetectorShape.Box, new Vector3(2f), rotation: Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f));
        var p = new Vector3(x, y, z);

        Assert.Equal(inWorldBox, detector.CheckInsideDetector(p, true, true, true));
        Assert.Equal(inTurnedBox, detector.PointInOABB(p, true, true, true));
    }

    /// <summary>
    /// The detector and the crate are equal boxes at the origin, so the answers differ only in how
    /// a face counts. At 1 the detector's checks include the point and the collider's check
    /// excludes it; at 0.99 both include it.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 0f, true, false)]
    [InlineData(0f, -1f, 0f, true, false)]
    [InlineData(0.5f, 0f, 0.99f, true, true)]
    [InlineData(1.01f, 0f, 0f, false, false)]
    public void A_point_on_a_face_is_inside_both_detector_checks_and_outside_the_colliders_strict_box(float x, float y, float z, bool detectorSays, bool colliderSays)
    {
        var detector = Detector(CollisionDetectorShape.Box, new Vector3(2f));
        var box = Target("crate", Vector3.Zero, 2f);
        var p = new Vector3(x, y, z);

        Assert.Equal(detectorSays, detector.CheckInsideDetector(p, true, true, true));
        Assert.Equal(detectorSays, detector.PointInOABB(p, true, true, true));
        Assert.Equal(colliderSays, detector.PointInOABB(p, box));
        // Axes not tested never put a point outside.
        Assert.True(detector.CheckInsideDetector(p + new Vector3(9f, 0f, 0f), false, true, true));
        Assert.True(detector.PointInOABB(p + new Vector3(9f, 0f, 0f), false, true, true));
    }

    /// <summary>
    /// The helper has already added one listener to each event, so the extra one makes two and
    /// removing it leaves one.
    /// </summary>
    [Fact]
    public void Listener_numbers_count_what_is_registered_now()
    {
        var detector = Detector(CollisionDetectorShape.Box, Vector3.One);
        void Extra(GameObject o) { }
        detector.OnDetectCollision.AddListener(Extra);

        Assert.Equal(2, detector.GetListenerNumber(detector.OnDetectCollision));
        detector.OnDetectCollision.RemoveListener(Extra);
        Assert.Equal(1, detector.GetListenerNumber(detector.OnDetectCollision));
        Assert.Equal(1, detector.GetListenerNumber(detector.OnDetectNothing));
    }
}
