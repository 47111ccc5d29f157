using Engine.Core;
using Engine.Diagnostics;
using Game.Core.Behaviours;
using Game.Core.Progress;
using Vantorel.Standard.Analytics;

namespace Game.Gameplay.Stage;

/// <summary>
/// The framework half of a stage object: registers the one live stage, keeps its in-play flag and the game time of
/// its creation, and turns the first end of play into the clear or the failure view.
/// </summary>
public class StageBehaviourBase : FrameworkBehaviour
{
    private static StageBehaviour? instance;

    [NonSerialized] private bool isPlay;
    [NonSerialized] private float fOpenTime;

    /// <summary>The live stage, or null.</summary>
    public static StageBehaviour? Get() => EngineObject.Alive(instance) ? instance : null;

    /// <summary>Creation step: takes over the registration (a newer stage wins) and starts the stage clock.</summary>
    protected override void Awake()
    {
        instance = this as StageBehaviour;
        base.Awake();
        fOpenTime = Time.time;
    }

    /// <summary>Runs before the stage's first frame: every live level label is rewritten, in list order.</summary>
    protected override void Start()
    {
        var labels = LevelLabelBehaviour.GetList();
        for (var i = 0; i < labels.Count; i++) labels[i].Refresh();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(instance, this)) instance = null;
    }

    /// <summary>The player starts the stage: play is on until the first clear or failure.</summary>
    public virtual void OnStart()
    {
        isPlay = true;
        Log.Info($"Stage started: {StageName()}");
        AnalyticsManager.LevelStart(GameBehaviour.GetStageNumber(false));
    }

    /// <summary>Opens the clear view after <paramref name="delay"/> seconds; only the first end after a start counts.</summary>
    public virtual void Clear(float delay)
    {
        if (!isPlay) return;
        isPlay = false;
        GameBehaviour.RecordClear();
        Log.Info($"Stage cleared: {StageName()}");
        AnalyticsManager.LevelComplete(GameBehaviour.GetStageNumber(false));
        StageResultSeam.OpenClear(delay);
    }

    /// <summary>Opens the failure view after <paramref name="delay"/> seconds; only the first end after a start counts.</summary>
    public virtual void Failed(float delay)
    {
        if (!isPlay) return;
        isPlay = false;
        Log.Info($"Stage failed: {StageName()}");
        AnalyticsManager.LevelFail(GameBehaviour.GetStageNumber(false));
        StageResultSeam.OpenFailed(delay);
    }

    /// <summary>Seconds of game time since the creation step ran.</summary>
    public float Since() => Time.time - fOpenTime;

    public bool IsPlay() => isPlay;

    // The scene that holds the stage and the player's stage number (counting on past the last stage scene).
    private string StageName() => $"{gameObject.scene.name}, stage number {GameBehaviour.GetShownLevelNumber()}";

    internal static void ResetStatics() => instance = null;
}
