using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Game.Core.Assets;
using Game.Core.Behaviours;
using Game.Gameplay.Cameras;

namespace Game.Gameplay.Pieces;

/// <summary>
/// A pin to knock over: frozen until the ball or a freed pin touches it, out once tilted beyond about 15 degrees,
/// in action while its body is awake and its pose changed within the last second. Live pins stand in one list.
/// </summary>
public class PinBehaviour : TransformBehaviour
{
    public const float OutUpY = 0.965f;
    public const float FallOutY = -10f;

    private static readonly List<PinBehaviour> Pins = new();

    [NonSerialized] private Rigidbody2D? body;
    [NonSerialized] private readonly tagPose lastPose = new();
    [NonSerialized] private float stillTime;

    /// <summary>Every live pin in creation order (the list itself).</summary>
    public static List<PinBehaviour> GetList() => Pins;

    public Rigidbody2D? Body => body;

    public float StillTime => stillTime;

    protected override void Awake()
    {
        base.Awake();
        if (body is null)
        {
            body = GetComponentInChildren<Rigidbody2D>(true);
            if (body is null) Log.Error($"Pin '{name}' has no 2D body; it never comes loose");
        }
        if (!Pins.Contains(this)) Pins.Add(this);
    }

    protected override void OnDestroy() => Pins.Remove(this);

    /// <summary>Out when the world up direction's vertical part is not above 0.965.</summary>
    public bool IsOut() => Vector3.Transform(Vector3.UnitY, transform.rotation).Y <= OutUpY;

    /// <summary>Awake body and a pose that changed within the last second.</summary>
    public bool IsAction() => (body is null || !body.IsSleeping()) && stillTime < 1f;

    protected override void Update()
    {
        var t = transform;
        if (t.position.Y < FallOutY) EngineObject.Destroy(gameObject);
        if (lastPose.IsUnchanged(t)) stillTime += Time.deltaTime;
        else stillTime = 0f;
        lastPose.Capture(t);
    }

    /// <summary>A frozen pin comes loose when an object on the "Ball" or "Pin" layer touches it.</summary>
    protected override void OnCollisionEnter2D(Collision2D collision)
    {
        if (body is null || body.constraints != RigidbodyConstraints2D.FreezeAll) return;
        var layer = collision.gameObject.layer;
        if (layer == GameLayerIndex.nBall || layer == GameLayerIndex.nPin) body.constraints = RigidbodyConstraints2D.None;
    }

    internal static void ResetStatics() => Pins.Clear();
}
