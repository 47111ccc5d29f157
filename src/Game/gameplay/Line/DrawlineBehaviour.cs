using System.Numerics;
using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Rendering;
using Game.Core.Assets;
using Game.Core.Pointers;
using Game.Core.Scenes;
using Game.Gameplay.Pieces;
using Game.Gameplay.Stage;
using Game.Screens.Toolbox;

namespace Game.Gameplay.Line;

/// <summary>
/// The stage's drawer: a drag onto a collider of the "Default" layer ends the line; a finished line becomes a
/// dynamic body of mass 3 (one quad per segment of the thinned band) and releases the ball. One line per
/// start of play: the drawer switches itself off until the stage clears it.
/// </summary>
public class DrawlineBehaviour : DrawlineBase
{
    public const float LineMass = 3f;

    /// <summary>How far (world units) the line's collider may stray from the drawn points: a fifth of the half width.</summary>
    public const float ColliderTolerance = LineWidth * 0.1f;

    private static DrawlineBehaviour? instance;

    [NonSerialized] private Rigidbody2D? body;
    [NonSerialized] private readonly List<Vector3> bakedVertices = new();
    [NonSerialized] private readonly List<int> bakedTriangles = new();
    [NonSerialized] private readonly Vector2[] pathBuffer = new Vector2[4];
    [NonSerialized] private readonly List<Vector3> keptPoints = new();
    [NonSerialized] private readonly PolylineSimplifier simplifier = new();
    [NonSerialized] private Vector3[] drawnPoints = new Vector3[64];

    public static DrawlineBehaviour? Get() => EngineObject.Alive(instance) ? instance : null;

    /// <summary>The finished line's body, or null.</summary>
    public Rigidbody2D? Body => EngineObject.Alive(body) ? body : null;

    protected override void Awake()
    {
        instance = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>Active and enabled, no interface control pressed (a button, a pop-up's dimmer), and the tap-to-start
    /// view is up, no stage exists, or the stage is in play.</summary>
    public override bool IsAllow()
    {
        if (!isActiveAndEnabled || !base.IsAllow()) return false;
        if (TabToStartSeam.Is()) return true;
        var stage = StageBehaviourBase.Get();
        return stage is null || stage.IsPlay();
    }

    /// <summary>Hands the touch to the tap-to-start view (which starts the stage), then begins the line. While a
    /// stage change still covers the screen the touch is refused, so the second click of a double click on a result
    /// view's button neither starts the stage it loaded nor releases the ball with a one-point line.</summary>
    public override bool ONTOUCHDOWN(Vector2 position, tagTouch? touch)
    {
        if (IsCovered()) return false;
        if (TabToStartSeam.Is()) TabToStartSeam.OnTouch();
        return base.ONTOUCHDOWN(position, touch);
    }

    // A stage change under way, or its cover still fading off the new stage.
    private static bool IsCovered() =>
        EngineObject.Alive(SceneChanger.Current) || EngineObject.FindObjectOfType<SceneChangerBehaviour>() is not null;

    /// <summary>A free point is added; a point on an obstacle ends the line as if the finger had lifted.</summary>
    public override bool ONDRAG(Vector2 position, tagTouch? touch)
    {
        if (touch is null) return false;
        if (touch.IsOwner(this) && IsPointFree(position, touch)) return base.ONDRAG(position, touch);
        if (touch.IsOwner(this)) ReleaseTouch(touch);
        return false;
    }

    /// <summary>No collider of the "Default" layer under the screen point (converted at depth 0).</summary>
    public bool IsPointFree(Vector2 position, tagTouch? touch)
    {
        if (touch is null) return false;
        var camera = MainCamera();
        if (camera is null) return true;
        var world = Utility.ScreenToWorld(camera, new Vector3(position.X, position.Y, 0f));
        var hit = Physics2D.OverlapPoint(new Vector2(world.X, world.Y), Utility.Bit(LayerIndex.nDefault));
        if (hit is null) return true;
        Log.Info($"Line stopped at obstacle '{hit.gameObject.name}'");
        return false;
    }

    /// <summary>Removes the line and its body and lets the drawer draw again.</summary>
    public override void Clear()
    {
        base.Clear();
        if (EngineObject.Alive(body)) Utility.Destroy(body);
        body = null;
        SetEnabled(true);
    }

    /// <summary>
    /// The drawn line becomes the line's collider, the drawer gets a body of mass 3, the ball is released. The
    /// collider is the band of the line thinned to within <see cref="ColliderTolerance"/> of the drawn points: one
    /// convex quad per remaining segment. A shape per drawn triangle made the body's first contacts with pins cost
    /// seconds in one frame, since the physics library compares every new pair with each contact the body has.
    /// </summary>
    public override void Complete()
    {
        var line = Renderer();
        if (line is not null)
        {
            if (drawnPoints.Length < line.positionCount) drawnPoints = new Vector3[Math.Max(line.positionCount, drawnPoints.Length * 2)];
            var count = line.GetPositions(drawnPoints);
            keptPoints.Clear();
            simplifier.Simplify(drawnPoints.AsSpan(0, count), ColliderTolerance, keptPoints);
            bakedVertices.Clear();
            bakedTriangles.Clear();
            LineBand.Build(CollectionsMarshal.AsSpan(keptPoints), line.startWidth * line.widthMultiplier,
                line.endWidth * line.widthMultiplier, 0, 0, bakedVertices, bakedTriangles);
            var collider = line.gameObject.AddComponent<PolygonCollider2D>();
            collider.pathCount = bakedVertices.Count / 4;
            for (var i = 0; i + 3 < bakedVertices.Count; i += 4)
            {
                for (var k = 0; k < 4; k++) pathBuffer[k] = new Vector2(bakedVertices[i + k].X, bakedVertices[i + k].Y);
                collider.SetPath(i / 4, pathBuffer);
            }
        }
        body = gameObject.AddComponent<Rigidbody2D>();
        body.mass = LineMass;
        BallBehaviour.Get()?.Simulate();
        SetEnabled(false);
    }

    internal static void ResetInstance() => instance = null;
}
