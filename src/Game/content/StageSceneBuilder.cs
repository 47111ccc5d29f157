/*
 * Turns one StageFile into live game objects, working from the values as given, since
 * StageFileReader has already checked their ranges. Build makes the "Stage" root and hands its
 * transform to a helper per kind of piece; each helper gets a placed object from Child, then adds
 * collider, look and behaviour. The drawer, touch controller, camera and player stand outside that
 * root. StageCatalog calls Build from each stage's scene definition, so the same StageFile can be
 * built more than once and is only read here.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Game.Core;
using Game.Gameplay;

namespace Game.Content;

/// <summary>
/// Builds a stage scene from a checked stage file: the stage object with the ball, pins, blocks, obstacles and two
/// side walls under it, then the drawer before the touch controller, the gameplay camera (a <see cref="GameCamera"/> rig, tagged "MainCamera") and the player object.
/// </summary>
public static class StageSceneBuilder
{
    public const float CameraSize = 5f;
    public const float CameraZ = -10f;
    public static readonly Vector2 PinSize = new(0.2f, 0.55f);
    public const float PinMass = 0.5f;
    /// <summary>
    /// Tall enough to reach from -15 to 15 around the origin, beyond the -10..10 range that stage
    /// files allow for positions.
    /// </summary>
    public static readonly Vector2 WallSize = new(1f, 30f);

    /// <summary>Creates the stage's objects in the scene being built.</summary>
    public static void Build(StageFile stage)
    {
        // The root is given no position or rotation, so the file's coordinates serve as world
        // coordinates for the pieces under it.
        var root = new GameObject("Stage");
        root.AddComponent<StageBehaviour>();
        AddBall(root.transform, stage.Ball);
        for (var i = 0; i < stage.Pins.Count; i++) AddPin(root.transform, stage.Pins[i], i);
        for (var i = 0; i < stage.Blocks.Count; i++) AddBlock(root.transform, stage.Blocks[i], i);
        for (var i = 0; i < stage.Obstacles.Count; i++) AddObstacle(root.transform, stage.Obstacles[i], i);
        AddWall(root.transform, SIDE.LEFT);
        AddWall(root.transform, SIDE.RIGHT);

        var drawer = new GameObject("Drawline");
        drawer.AddComponent<DrawlineBehaviour>().lineColor = StageLook.Line;
        new GameObject("TouchController").AddComponent<TouchContoller>();
        AddCamera();
        new GameObject("Player").AddComponent<PlayerBehaviour>();
    }

    private static void AddBall(Transform parent, StageBall entry)
    {
        var go = Child(parent, "Ball", entry.Position, 0f, GameLayerIndex.nBall);
        go.AddComponent<CircleCollider2D>().radius = entry.Radius;
        // The ball starts outside the physics simulation and hangs at its start position until
        // other code sets simulated to true.
        go.AddComponent<Rigidbody2D>().simulated = false;
        var look = go.AddComponent<ShapeRenderer>();
        look.shape = ShapeKind.Circle;
        look.radius = entry.Radius;
        look.color = StageLook.Ball;
        look.sortingOrder = StageLook.BallOrder;
        go.AddComponent<BallBehaviour>();
    }

    private static void AddPin(Transform parent, StagePin entry, int index)
    {
        var go = Child(parent, $"Pin{index + 1}", entry.Position, entry.Angle, GameLayerIndex.nPin);
        go.AddComponent<BoxCollider2D>().size = PinSize;
        var body = go.AddComponent<Rigidbody2D>();
        body.mass = PinMass;
        // Frozen in position and rotation, a pin keeps the pose from the file, even a tilted one,
        // until these constraints are lifted.
        body.constraints = RigidbodyConstraints2D.FreezeAll;
        var look = go.AddComponent<ShapeRenderer>();
        look.shape = ShapeKind.Capsule;
        look.size = PinSize;
        look.color = StageLook.Pin;
        look.sortingOrder = StageLook.PinOrder;
        go.AddComponent<PinBehaviour>();
    }

    private static void AddBlock(Transform parent, StageBlock entry, int index)
    {
        var go = Child(parent, $"Block{index + 1}", entry.Position, entry.Angle, LayerIndex.nDefault);
        go.AddComponent<BoxCollider2D>().size = entry.Size;
        // Score wins over breakable for the colour: a block that is both looks like a score block,
        // yet still gets BreakOnContact below.
        var look = Box(go, entry.Size, entry.IsScore ? StageLook.ScoreBlock : entry.Breakable ? StageLook.BreakableBlock : StageLook.Block);
        look.sortingOrder = StageLook.BlockOrder;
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
        // Names count from 1 but reader errors count from 0, so "Obstacle1" is obstacles[0] in the
        // file.
        var go = Child(parent, $"Obstacle{index + 1}", entry.Position, entry.Angle, LayerIndex.nDefault);
        if (entry.Shape == ObstacleShape.Circle)
        {
            go.AddComponent<CircleCollider2D>().radius = entry.Radius;
            var look = go.AddComponent<ShapeRenderer>();
            look.shape = ShapeKind.Circle;
            look.radius = entry.Radius;
            look.color = StageLook.Obstacle;
            look.sortingOrder = StageLook.BlockOrder;
        }
        else
        {
            go.AddComponent<BoxCollider2D>().size = entry.Size;
            Box(go, entry.Size, StageLook.Obstacle).sortingOrder = StageLook.BlockOrder;
        }
        go.AddComponent<ObstacleBehaviour>();
        // A spin of exactly 0, the reader's default, adds neither a body nor a Rotation.
        if (entry.Spin == 0f) return;
        // Kinematic, so the obstacle turns by its Rotation component and is not pushed by the ball
        // or gravity.
        go.AddComponent<Rigidbody2D>().bodyType = RigidbodyType2D.Kinematic;
        go.AddComponent<Rotation>().vRotation = new Vector3(0f, 0f, entry.Spin);
    }

    private static void AddWall(Transform parent, SIDE side)
    {
        // Both walls are created at the origin; besides the name, nSide is what tells them apart.
        var go = Child(parent, side == SIDE.RIGHT ? "WallRight" : "WallLeft", Vector2.Zero, 0f, LayerIndex.nDefault);
        go.AddComponent<BoxCollider2D>().size = WallSize;
        Box(go, WallSize, StageLook.Wall);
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
        // Shows all layers but the UI one: the shift sets that layer's bit and the complement
        // clears it in an otherwise full mask.
        camera.cullingMask = ~(1 << LayerIndex.nUI);
        go.AddComponent<GameCamera>();
    }

    private static ShapeRenderer Box(GameObject go, Vector2 size, Color color)
    {
        var look = go.AddComponent<ShapeRenderer>();
        look.shape = ShapeKind.RoundedBox;
        look.size = size;
        // Capped at half the shorter side so that opposite corners can't overlap: a 2 by 0.1 block
        // gets 0.05, a wall gets 0.08.
        look.cornerRadius = MathF.Min(0.08f, MathF.Min(size.X, size.Y) / 2f);
        look.color = color;
        return look;
    }

    private static GameObject Child(Transform parent, string name, Vector2 position, float angle, int layer)
    {
        // A negative layer index becomes 0.
        var go = new GameObject(name) { layer = Math.Max(0, layer) };
        // Parent first, then the local pose: the values set below are then relative to the stage
        // root.
        go.transform.SetParent(parent, false);
        go.transform.localPosition = new Vector3(position, 0f);
        if (angle != 0f) go.transform.localRotation = QuaternionUtil.Euler(0f, 0f, angle);
        return go;
    }
}
