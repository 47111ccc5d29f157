using Engine.Core;
using Game.Core.Behaviours;
using Game.Core.Messages;
using Game.Core.Progress;
using Game.Core.Sound;
using Game.Core.Timing;
using Game.Core.Views;

namespace Game.Core.Startup;

/// <summary>
/// The one long-lived object of the framework. Its creation step sets <see cref="This"/> and finds the services on
/// its object or below it; it runs the framework's waiting routines and the one-time start of play.
/// Its creation step must run before those of the services, which copy <see cref="This"/> in theirs.
/// </summary>
public class ApplicationBehaviourBase : Behaviour
{
    /// <summary>The live application object; null before the first one is created.</summary>
    public static ApplicationBehaviour? This;

    private bool started;

    [NonSerialized] public CBrowser? Browser;
    [NonSerialized] public CGame? Game;
    [NonSerialized] public CMessageQueue? MessageQueue;
    [NonSerialized] public CSound? Sound;
    [NonSerialized] public CPhase? Phase;
    [NonSerialized] public CTime? Time;
    [NonSerialized] public CView? View;

    /// <summary>The live application object.</summary>
    public static ApplicationBehaviour? Get() => This;

    /// <summary>True while the application object exists and is not destroyed.</summary>
    public static bool IsStartup() => EngineObject.Alive(This);

    /// <summary>Creation step: sets <see cref="This"/> and looks up the first active service of each kind.</summary>
    protected override void Awake()
    {
        This = this as ApplicationBehaviour;
        Browser = ActiveLookup.InChildren<CBrowser>(gameObject);
        Game = ActiveLookup.InChildren<CGame>(gameObject);
        MessageQueue = ActiveLookup.InChildren<CMessageQueue>(gameObject);
        Sound = ActiveLookup.InChildren<CSound>(gameObject);
        Phase = ActiveLookup.InChildren<CPhase>(gameObject);
        Time = ActiveLookup.InChildren<CTime>(gameObject);
        View = ActiveLookup.InChildren<CView>(gameObject);
    }

    /// <summary>
    /// The one-time start of play, run once the interface scene has loaded (also valid as a message callback;
    /// both arguments are ignored): loads the first stage, or the challenge in challenge mode, then runs the
    /// game's start-up step. Later calls do nothing.
    /// </summary>
    public virtual void funcStartup(object? wParam, object? lParam)
    {
        if (started) return;
        started = true;
        Engine.Diagnostics.Log.Debug($"Start of play ({(GameBehaviour.nMode == GameMode.CHALLENGE ? "challenge" : "stage")} load, then the game's start-up step)");
        var game = This is null ? null : This.Game;
        if (EngineObject.Alive(game))
        {
            if (GameBehaviour.nMode == GameMode.CHALLENGE) game!.ChallengeLoad(-1);
            else game!.StageLoad();
        }
        if (EngineObject.Alive(Game)) Game!.Startup();
    }

    /// <summary>
    /// Waits on this object for <paramref name="yieldInstruction"/> (a scene load or unload, a timed wait) and then
    /// calls <paramref name="func"/> with the two arguments. Without a wait object nothing starts and the callback
    /// is never called.
    /// </summary>
    public void Coroutine(object? yieldInstruction, MessageCallback? func, object? wParam, object? lParam)
    {
        if (yieldInstruction is null) return;
        StartCoroutine(Coroutine_(yieldInstruction, func, wParam, lParam));
    }

    /// <summary>A new waiting routine, not started.</summary>
    public WaitRoutine Coroutine_(object? yieldInstruction, MessageCallback? func, object? wParam, object? lParam) =>
        new(yieldInstruction, func, wParam, lParam);

    internal static void ResetStatics() => This = null;
}
