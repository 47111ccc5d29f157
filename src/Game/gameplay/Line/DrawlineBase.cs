using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Core.Pointers;
using Game.Core.Progress;
using Game.Gameplay.Cameras;
using Game.Screens.Toolbox;
using Game.Toolkit.Touches;

namespace Game.Gameplay.Line;

/// <summary>
/// Turns one finger's path into a visible line: a touch-down starts a new line on a child object under the finger,
/// every accepted drag adds exactly one point, the touch-up calls <see cref="Complete"/>. Points lie one near-clip
/// distance in front of the player object's plane.
/// </summary>
public class DrawlineBase : TouchBehaviour
{
    public const float LineWidth = 0.1f;

    private static DrawlineBase? current;

    [NonSerialized] protected LineRenderer? lineRenderer;
    [NonSerialized] protected int pointCount;

    /// <summary>Material of every line.</summary>
    public Material? dragLineMaterial;

    /// <summary>Colour of every line (used when no material is set).</summary>
    public Color lineColor = Color.white;

    /// <summary>Draw order of every line among the scene's renderers.</summary>
    public int lineSortingOrder;

    public static DrawlineBase? GetCurrent() => EngineObject.Alive(current) ? current : null;

    public LineRenderer? Renderer() => EngineObject.Alive(lineRenderer) ? lineRenderer : null;

    public int PointCount => pointCount;

    protected override void Awake()
    {
        current = this;
        base.Awake();
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(current, this)) current = null;
    }

    /// <summary>Begins a new line under the finger and takes the pointer.</summary>
    public override bool ONTOUCHDOWN(Vector2 position, tagTouch? touch)
    {
        if (touch is null || touch.IsLocked() || !IsAllow()) return false;
        if (!TryDrawingDepth(out var camera, out var depth)) return false;
        if (EngineObject.Alive(lineRenderer)) Utility.Destroy(lineRenderer!.gameObject);
        // The drawer moves to the finger's world point first and the line object sits at its origin, upright, so the
        // line is under the finger wherever the drawer stood or however an earlier line's body turned it. Keeping
        // the body's origin on the line (not at the raw pixel position, hundreds of units away) keeps its mass
        // data exact: far from the origin the rotational inertia is lost to rounding and the body turns to NaN.
        var t = transform;
        t.position = WorldPoint(camera, position, depth);
        var line = new GameObject("Line");
        line.transform.SetParent(t, false);
        line.transform.rotation = Quaternion.Identity;
        lineRenderer = line.AddComponent<LineRenderer>();
        lineRenderer.material = dragLineMaterial;
        lineRenderer.color = lineColor;
        lineRenderer.sortingOrder = lineSortingOrder;
        lineRenderer.startWidth = LineWidth;
        lineRenderer.endWidth = LineWidth;
        lineRenderer.useWorldSpace = false;
        // A plain band of two triangles per segment: round joins and caps would multiply the collider's paths
        // (one per triangle) tenfold and stall the physics step.
        lineRenderer.numCornerVertices = 0;
        lineRenderer.numCapVertices = 0;
        pointCount = 0;
        AddPoint(WorldPoint(camera, position, depth) - t.position);
        touch.Take(this, position);
        return true;
    }

    /// <summary>Adds one point while this drawer holds the pointer and its line exists.</summary>
    public override bool ONDRAG(Vector2 position, tagTouch? touch)
    {
        if (touch is null || !touch.IsOwner(this) || !IsAllow()) return false;
        if (!EngineObject.Alive(lineRenderer)) return false;
        if (!TryDrawingDepth(out var camera, out var depth)) return false;
        AddPoint(WorldPoint(camera, position, depth) - transform.position);
        return true;
    }

    /// <summary>Finishes the line; a pointer whose line was cleared meanwhile is only freed.</summary>
    public override bool ONTOUCHUP(Vector2 position, tagTouch? touch)
    {
        if (touch is null || !touch.IsOwner(this)) return false;
        if (!EngineObject.Alive(lineRenderer))
        {
            touch.Free();
            return false;
        }
        Complete();
        return true;
    }

    /// <summary>Removes the line and puts the drawer back at its parent's origin.</summary>
    public virtual void Clear()
    {
        if (EngineObject.Alive(lineRenderer)) Utility.Destroy(lineRenderer!.gameObject);
        lineRenderer = null;
        transform.localPosition = Vector3.Zero;
        pointCount = 0;
    }

    /// <summary>Runs when a line is finished; nothing here.</summary>
    public virtual void Complete()
    {
    }

    /// <summary>Appends a point given relative to the drawer's world position; a first point is a zero-length segment.</summary>
    public void AddPoint(Vector3 point)
    {
        var line = lineRenderer;
        if (!EngineObject.Alive(line)) return;
        line!.positionCount = Math.Max(line.positionCount, pointCount + 1);
        line.SetPosition(pointCount, point);
        pointCount++;
        if (pointCount == 1) line.SetPosition(1, point);
    }

    public void SetEnabled(bool flag)
    {
        if (enabled != flag) enabled = flag;
    }

    /// <summary>Disables the live drawer when it is enabled.</summary>
    public static void Stop()
    {
        var drawer = GetCurrent();
        if (drawer is not null && drawer.enabled) drawer.enabled = false;
    }

    /// <summary>
    /// The drawing depth in front of the main camera: the player object's z minus the camera's z minus its near
    /// clip distance. Without a player object or a main camera the touch is declined with a log line.
    /// </summary>
    protected bool TryDrawingDepth(out Camera camera, out float depth)
    {
        var player = PlayerBehaviourBase.Get();
        var main = MainCamera();
        camera = null!;
        depth = 0f;
        if (!EngineObject.Alive(player))
        {
            Log.Warning("Line drawing: no player object; touch declined");
            return false;
        }
        if (main is null)
        {
            Log.Warning("Line drawing: no main camera; touch declined");
            return false;
        }
        camera = main;
        depth = player!.Transform.position.Z - camera.transform.position.Z - camera.nearClipPlane;
        return true;
    }

    /// <summary>The engine camera of the play object's main camera behaviour, or null.</summary>
    protected static Camera? MainCamera()
    {
        var rig = PlayCamera.Get();
        var camera = rig is null ? null : rig.Camera;
        return EngineObject.Alive(camera) ? camera : null;
    }

    protected static Vector3 WorldPoint(Camera camera, Vector2 screen, float depth) =>
        camera.ScreenToWorldPoint(new Vector3(screen.X, screen.Y, depth));

    internal static void ResetCurrent() => current = null;
}
