/*
 * Turns a StageFile into scene objects in one pass: Build creates the root and hands each entry to
 * the Add method for its kind. Those methods take a placed, parented object from Child, then add a
 * collider, a look from StageLook and the gameplay behaviours. Entry values are used as they come,
 * so sizes, angles and times must have been checked before. The pin outlines are computed once,
 * when the type is initialised, and shared by all pins; PinColliderOutline is derived from
 * PinOutline and must stay declared after it, since static fields initialise in textual order.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Core.Assets;
using Game.Core.Progress;
using Game.Gameplay.Cameras;
using Game.Gameplay.Line;
using Game.Gameplay.Obstacles;
using Game.Gameplay.Pieces;
using Game.Gameplay.Stage;

namespace Game.Content.Stages;

/// <summary>
/// Builds a stage scene from a checked stage file: the stage object with the ball, pins, blocks, obstacles and two
/// side walls under it, then the drawer before the touch controller, the gameplay camera (a <see cref="GameCamera"/> rig, tagged "MainCamera"), the player object and the background sound.
/// </summary>
public static class StageSceneBuilder
{
    /// <summary>
    /// Half the visible height in world units, so the view spans 10 units from -5 to 5; the
    /// background gradient is computed from the same value.
    /// </summary>
    public const float CameraSize = 5f;
    public const float CameraZ = -10f;
    /// <summary>
    /// Y must equal the height passed to PinOutline below (0.55), because the stripe and head are
    /// placed as shares of Y on that outline.
    /// </summary>
    public static readonly Vector2 PinSize = new(0.2f, 0.55f);
    public const float PinMass = 0.5f;

    /// <summary>The pin's silhouette, shared by its collider and its look.</summary>
    public static readonly Vector2[] PinOutline = Art.GameArt.PinOutline(0.55f);

    /// <summary>
    /// The pin's collider: its silhouette thinned to within 0.006 (about half a pixel in the default window), which
    /// splits into 6 convex pieces instead of 21; pins side by side then make a few dozen contacts, not hundreds.
    /// </summary>
    public static readonly Vector2[] PinColliderOutline = Thinned(PinOutline, 0.006f);
    /// <summary>
    /// With a height of 30 the wall reaches 15 units above and below the origin, three times the
    /// camera's half height.
    /// </summary>
    public static readonly Vector2 WallSize = new(1f, 30f);

    /// <summary>Creates the stage's objects in the scene being built.</summary>
    public static void Build(StageFile stage)
    {
        // The root keeps its default transform, so positions from the stage file, set as local
        // positions under it, are world positions too.
        var root = new GameObject("Stage");
        root.AddComponent<StageBehaviour>();
        AddBall(root.transform, stage.Ball);
        // Names count from 1 while the list counts from 0: Pins[0] becomes "Pin1". Blocks and
        // obstacles follow the same rule.
        for (var i = 0; i < stage.Pins.Count; i++) AddPin(root.transform, stage.Pins[i], i);
        for (var i = 0; i < stage.Blocks.Count; i++) AddBlock(root.transform, stage.Blocks[i], i);
        for (var i = 0; i < stage.Obstacles.Count; i++) AddObstacle(root.transform, stage.Obstacles[i], i);
        AddWall(root.transform, SIDE.LEFT);
        AddWall(root.transform, SIDE.RIGHT);

        var drawer = new GameObject("Drawline");
        var line = drawer.AddComponent<DrawlineBehaviour>();
        line.lineColor = StageLook.Line;
        line.lineSortingOrder = StageLook.LineOrder;
        new GameObject("TouchController").AddComponent<TouchContoller>();
        AddCamera();
        new GameObject("Player").AddComponent<PlayerBehaviour>();
    }

    private static void AddBall(Transform parent, StageBall entry)
    {
        var go = Child(parent, "Ball", entry.Position, 0f, GameLayerIndex.nBall);
        go.AddComponent<CircleCollider2D>().radius = entry.Radius;
        // The body starts outside the physics simulation, so the ball hangs at its start position
        // until simulated is switched on.
        go.AddComponent<Rigidbody2D>().simulated = false;
        StageLook.DressBall(go, entry.Radius);
        go.AddComponent<BallBehaviour>();
    }

    private static void AddPin(Transform parent, StagePin entry, int index)
    {
        var go = Child(parent, $"Pin{index + 1}", entry.Position, entry.Angle, GameLayerIndex.nPin);
        go.AddComponent<PolygonCollider2D>().points = PinColliderOutline;
        var body = go.AddComponent<Rigidbody2D>();
        body.mass = PinMass;
        // Freezing every axis holds the pin at its placed position and tilt, even against gravity,
        // for as long as these constraints stay set.
        body.constraints = RigidbodyConstraints2D.FreezeAll;
        // StageLook caches the dark edge grown from the first outline it receives, so every pin
        // has to pass this same outline. The look uses the full silhouette, while the collider
        // above uses the thinned one.
        StageLook.DressPin(go, PinOutline, PinSize.Y);
        go.AddComponent<PinBehaviour>();
    }

    private static void AddBlock(Transform parent, StageBlock entry, int index)
    {
        var go = Child(parent, $"Block{index + 1}", entry.Position, entry.Angle, LayerIndex.nDefault);
        go.AddComponent<BoxCollider2D>().size = entry.Size;
        // Score wins over Breakable for the look: a block with both set is drawn as a score block,
        // yet still gets BreakOnContact below.
        StageLook.DressBox(go, entry.Size,
            entry.IsScore ? StageLook.BlockKind.Score : entry.Breakable ? StageLook.BlockKind.Breakable : StageLook.BlockKind.Fixed);
        if (entry.IsScore)
        {
            var score = go.AddComponent<ScoreBlockBehaviour>();
            score.phaseIndex = entry.Phase;
            score.value = entry.Value;
        }
        else
        {
            go.AddComponent<BlockBehaviour>();
        }
        if (entry.Breakable) go.AddComponent<BreakOnContact>();
    }

    private static void AddObstacle(Transform parent, StageObstacle entry, int index)
    {
        var go = Child(parent, $"Obstacle{index + 1}", entry.Position, entry.Angle, LayerIndex.nDefault);
        if (entry.Shape == ObstacleShape.Circle)
        {
            go.AddComponent<CircleCollider2D>().radius = entry.Radius;
            StageLook.DressCircle(go, entry.Radius);
        }
        else
        {
            go.AddComponent<BoxCollider2D>().size = entry.Size;
            StageLook.DressBox(go, entry.Size, StageLook.BlockKind.Obstacle);
        }
        go.AddComponent<ObstacleBehaviour>();
        // A still obstacle ends here with a collider and no body, so StartsOnRelease has no effect
        // on it.
        if (!entry.Moves) return;
        // Kinematic lets the motion components drive the part while forces and collisions do not
        // push it.
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        // Spin, swing and move are independent and may be combined, one component each. Moves
        // tests the same three values as the branches below, so the list holds at least one
        // motion; a new kind of motion has to be added in both places.
        var motions = new List<Behaviour>();
        if (entry.Spin != 0f)
        {
            var rotation = go.AddComponent<Rotation>();
            rotation.vRotation = new Vector3(0f, 0f, entry.Spin);
            motions.Add(rotation);
        }
        if (entry.Swing != 0f)
        {
            var swing = go.AddComponent<Swing>();
            swing.angle = entry.Swing;
            swing.time = entry.SwingTime;
            motions.Add(swing);
        }
        if (entry.Move != Vector2.Zero)
        {
            var shuttle = go.AddComponent<Shuttle>();
            shuttle.offset = new Vector3(entry.Move, 0f);
            shuttle.time = entry.MoveTime;
            motions.Add(shuttle);
        }
        if (!entry.StartsOnRelease) return;
        // Motions are disabled while the scene is being built, and StartOnRelease receives exactly
        // those components, so a motion missing from the list would start with the stage.
        foreach (var motion in motions) motion.enabled = false;
        go.AddComponent<StartOnRelease>().motions = motions.ToArray();
    }

    private static void AddWall(Transform parent, SIDE side)
    {
        // Both walls are created at the origin with the same size; apart from the name, only nSide
        // tells them apart.
        var go = Child(parent, side == SIDE.RIGHT ? "WallRight" : "WallLeft", Vector2.Zero, 0f, LayerIndex.nDefault);
        go.AddComponent<BoxCollider2D>().size = WallSize;
        StageLook.DressBox(go, WallSize, StageLook.BlockKind.Wall);
        go.AddComponent<SideWallBehaviour>().nSide = side;
    }

    private static void AddCamera()
    {
        var go = new GameObject("Main Camera") { tag = "MainCamera" };
        go.transform.position = new Vector3(0f, 0f, CameraZ);
        var camera = go.AddComponent<Camera>();
        camera.orthographic = true;
        camera.orthographicSize = CameraSize;
        camera.backgroundColor = StageLook.Background;
        // Draws every layer except the UI one: the shift makes a mask with that single bit set and
        // the complement inverts it.
        camera.cullingMask = ~(1 << LayerIndex.nUI);
        go.AddComponent<GameCamera>();
        // CameraSize is passed as the half height, so it must match orthographicSize or the
        // gradient's colours would not line up with the view.
        StageLook.AddBackground(camera, CameraSize);
    }

    /// <summary>
    /// The simplifier works on 3D points, so the outline is lifted to z = 0 and flattened again
    /// afterwards. The result is a new array and the input stays unchanged; the tolerance is in
    /// world units.
    /// </summary>
    private static Vector2[] Thinned(Vector2[] outline, float tolerance)
    {
        var points = new Vector3[outline.Length];
        for (var i = 0; i < outline.Length; i++) points[i] = new Vector3(outline[i], 0f);
        var kept = new List<Vector3>();
        new PolylineSimplifier().Simplify(points, tolerance, kept);
        var result = new Vector2[kept.Count];
        for (var i = 0; i < kept.Count; i++) result[i] = new Vector2(kept[i].X, kept[i].Y);
        return result;
    }

    private static GameObject Child(Transform parent, string name, Vector2 position, float angle, int layer)
    {
        // A negative layer index is raised to 0, so the object lands on layer 0 instead of getting
        // an invalid one.
        var go = new GameObject(name) { layer = Math.Max(0, layer) };
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(position, 0f);
        // The angle is in degrees about the z axis; at 0 the new object's rotation is left as it
        // is.
        if (angle != 0f) go.transform.localRotation = QuaternionUtil.Euler(0f, 0f, angle);
        return go;
    }
}
