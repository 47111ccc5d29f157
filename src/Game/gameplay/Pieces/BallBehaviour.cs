using System.Globalization;
using System.Numerics;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Physics;
using Game.Core.Behaviours;
using Game.Gameplay.Stage;

namespace Game.Gameplay.Pieces;

/// <summary>
/// The stage's ball: out of the simulation and without a frame step until the drawn line releases it; from then on
/// it runs the stage's end rule every frame and measures how long it has stood still.
/// </summary>
public class BallBehaviour : TransformBehaviour
{
    public const float AllOutClearDelay = 2f;
    public const float StillSeconds = 1f;
    public const float TimeLimit = 15f;
    private const float StillSpeed = 0.1f;

    private static BallBehaviour? instance;

    [NonSerialized] private Rigidbody2D? body;
    [NonSerialized] private Vector3 vLastPosition;
    [NonSerialized] private float stillTime;

    public static BallBehaviour? Get() => EngineObject.Alive(instance) ? instance : null;

    /// <summary>Seconds the ball has moved slower than 0.1 units per second, as of the end of the last frame step.</summary>
    public float StillTime => stillTime;

    public Rigidbody2D? Body => body;

    /// <summary>Creation step, at most once: registers the ball, finds its body and switches the frame step off.</summary>
    protected override void Awake()
    {
        if (EngineObject.Alive(m_transform)) return;
        instance = this;
        base.Awake();
        body = GetComponentInChildren<Rigidbody2D>(true);
        if (body is null) Log.Error($"Ball '{name}' has no 2D body; it cannot fall");
        SetEnabled(false);
    }

    /// <summary>Releases the ball: its body joins the simulation and the frame step starts next frame.</summary>
    public void Simulate()
    {
        if (!EngineObject.Alive(m_transform)) Awake();
        if (body is not null) body.simulated = true;
        else Log.Error($"Ball '{name}' has no 2D body to release");
        SetEnabled(true);
    }

    public void SetEnabled(bool flag)
    {
        if (enabled != flag) enabled = flag;
    }

    protected override void Start() => vLastPosition = transform.position;

    protected override void Update()
    {
        CheckStageEnd();
        var position = transform.position;
        var dt = Time.deltaTime;
        if (Vector3.Distance(vLastPosition, position) < dt * StillSpeed) stillTime += dt;
        else stillTime = 0f;
        vLastPosition = position;
    }

    /// <summary>
    /// The end rule: every pin out clears the stage (view after 2 s); a resting ball while no pin moves, or more
    /// than 15 s since the stage object was created, fails it at once. Clearing wins when both hold.
    /// </summary>
    public void CheckStageEnd()
    {
        var stage = StageBehaviourBase.Get();
        if (stage is null || !stage.IsPlay()) return;
        if (stage.IsPinAllOut())
        {
            stage.Clear(AllOutClearDelay);
            return;
        }
        var resting = (body is not null && body.IsSleeping()) || stillTime >= StillSeconds;
        if ((!stage.IsPinAction() && resting) || stage.Since() > TimeLimit)
        {
            stage.Failed(0f);
            return;
        }
        if (Log.IsEnabled(LogLevel.Debug)) Log.Debug(stage.Since().ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    internal static void ResetStatics() => instance = null;
}
