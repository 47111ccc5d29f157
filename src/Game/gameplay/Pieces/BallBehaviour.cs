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
/// it runs the stage's end rule every frame, keeps the run clock (game time since the release) and measures how long
/// it has stood still.
/// </summary>
public class BallBehaviour : TransformBehaviour
{
    public const float AllOutClearDelay = 2f;
    public const float StillSeconds = 1f;
    public const float TimeLimit = 15f;
    /// <summary>The debug line of each running frame: the run clock in seconds.</summary>
    public const string RunClockLine = "Run clock ";
    private const float StillSpeed = 0.1f;

    private static BallBehaviour? instance;

    [NonSerialized] private Rigidbody2D? body;
    [NonSerialized] private Vector3 vLastPosition;
    [NonSerialized] private float stillTime;
    [NonSerialized] private bool released;
    [NonSerialized] private float fReleaseTime;

    public static BallBehaviour? Get() => EngineObject.Alive(instance) ? instance : null;

    /// <summary>Seconds the ball has moved slower than 0.1 units per second, as of the end of the last frame step.</summary>
    public float StillTime => stillTime;

    public Rigidbody2D? Body => body;

    /// <summary>Seconds of game time since the ball was released (0 before): the run that the time limit bounds.
    /// Time on the start view, while drawing, and while game time stands (dialogs, background) does not count.</summary>
    public float RunTime() => released ? Time.time - fReleaseTime : 0f;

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
        if (!released)
        {
            released = true;
            fReleaseTime = Time.time;
        }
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
    /// The end rule: every pin out clears the stage (view after 2 s); a resting ball while no pin moves, or a run of
    /// more than 15 s since the release, fails it at once. Clearing wins when both hold.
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
        if ((!stage.IsPinAction() && resting) || RunTime() > TimeLimit)
        {
            stage.Failed(0f);
            return;
        }
        if (Log.IsEnabled(LogLevel.Debug)) Log.Debug(RunClockLine + RunTime().ToString("0.000", CultureInfo.InvariantCulture));
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    internal static void ResetStatics() => instance = null;
}
