using Engine.Diagnostics;
using Engine.Input;

namespace Engine.Core;

/// <summary>
/// Owns the frame loop and the engine systems. One frame: the window's focus and minimised state (pause and focus
/// notices; game time holds while the window is in the background and the game does not run there), sample clock, input snapshot, systems' frame start,
/// pending Starts, fixed steps (FixedUpdate, systems' step, fixed waits), pending Starts, Update, routines,
/// LateUpdate, systems' late frame, scene loads and unloads, end-of-frame destroys, render, end of frame, and a
/// save of the preferences when the frame changed them.
/// </summary>
public sealed class GameHost : IDisposable
{
    private static readonly List<Action> StaticResets = new();

    private readonly List<IEngineSystem> _systems = new();
    private readonly Engine.Preferences.PreferenceAutosave _autosave = new();
    private readonly WindowStateWatcher _window = new();
    private readonly double _startTime;
    private double _lastNow;
    private double _accumulator;
    private bool _disposed;

    public GameHost(GameHostOptions? options = null)
    {
        Options = options ?? new GameHostOptions();
        Clock = Options.Clock;
        InputSource = Options.Input;
        if (Options.RethrowExceptions) RethrowExceptions = true;
        if (Options.Scenes.Count > 0) SceneManager.SetBuildList(Options.Scenes);
        _startTime = _lastNow = Clock.Now;
        if (Current is not null && !Current._disposed) Log.Warning("GameHost: a second host replaces the current one");
        Current = this;
        AddSystem(new Engine.Physics.PhysicsSystem());
        AddSystem(new Engine.Physics.Physics3D.PhysicsSystem3D());
        AddSystem(new Engine.Rendering.RenderSystem(Options.Renderer));
        AddSystem(new Engine.UI.EventSystem());
        AddSystem(new Engine.Audio.AudioSystem(Options.Audio));
    }

    /// <summary>The host that runs the frames (the last one created and not disposed).</summary>
    public static GameHost? Current { get; private set; }

    /// <summary>Rethrow exceptions from game callbacks and routines instead of logging them (tests).</summary>
    public static bool RethrowExceptions { get; set; }

    public GameHostOptions Options { get; }

    public IClock Clock { get; }

    public IInputSource InputSource { get; }

    /// <summary>This frame's input, as filled by the input source.</summary>
    public InputState InputState => Engine.Input.Input.State;

    /// <summary>Fixed steps run in the last frame.</summary>
    public int FixedStepsLastFrame { get; private set; }

    /// <summary>Seconds since the host was created, read live from the clock.</summary>
    public double RealtimeSinceStartup => Clock.Now - _startTime;

    public void AddSystem(IEngineSystem system)
    {
        if (!_systems.Contains(system)) _systems.Add(system);
    }

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        foreach (var s in _systems)
        {
            if (s is T t) return t;
        }
        return null;
    }

    /// <summary>Runs frames until <paramref name="keepGoing"/> answers false (checked before each frame).</summary>
    public void Run(Func<bool> keepGoing)
    {
        while (keepGoing()) RunFrame();
    }

    public void RunFrame()
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        _window.BeginFrame(this, Options.Window);
        Clock.BeginFrame();
        var now = Clock.Now;
        Time.BeginFrame(now - _lastNow);
        _lastNow = now;

        var input = Engine.Input.Input.State;
        input.BeginFrame();
        try { InputSource.Poll(input); }
        catch (Exception e) when (!RethrowExceptions) { Runtime.Report(e, null, "input poll"); }

        for (var i = 0; i < _systems.Count; i++) SystemCall(_systems[i], SystemStage.FrameStart);
        Runtime.RunPendingStarts();
        RunFixedSteps();
        Runtime.RunPendingStarts();
        BehaviourPasses.Update();
        Routines.ResumeFrame();
        BehaviourPasses.LateUpdate();
        for (var i = 0; i < _systems.Count; i++) SystemCall(_systems[i], SystemStage.LateFrame);
        SceneManager.ProcessRequests();
        Runtime.ProcessDestroys();
        for (var i = 0; i < _systems.Count; i++) SystemCall(_systems[i], SystemStage.Render);
        for (var i = 0; i < _systems.Count; i++) SystemCall(_systems[i], SystemStage.EndOfFrame);
        Routines.ResumeEndOfFrame();
        try { _autosave.EndOfFrame(); }
        catch (Exception e) when (!RethrowExceptions) { Runtime.Report(e, null, "preference save"); }
    }

    /// <summary>Tells live behaviours the application was paused or resumed.</summary>
    public void NotifyPause(bool paused) => Notify(LifecycleMethods.OnApplicationPause, paused);

    /// <summary>Tells live behaviours the window gained or lost focus.</summary>
    public void NotifyFocus(bool focused) => Notify(LifecycleMethods.OnApplicationFocus, focused);

    /// <summary>Tells live behaviours the application is about to quit.</summary>
    public void NotifyQuit() => Notify(LifecycleMethods.OnApplicationQuit, false);

    /// <summary>Registers a reset of static state outside the engine core (other modules, the game); kept across resets.</summary>
    public static void RegisterStaticReset(Action reset)
    {
        lock (StaticResets)
        {
            if (!StaticResets.Contains(reset)) StaticResets.Add(reset);
        }
    }

    /// <summary>Resets every engine static (and the registered ones) so a test starts from nothing.</summary>
    public static void ResetStaticState()
    {
        Current?.DisposeSystems();
        Current = null;
        RethrowExceptions = false;
        Runtime.Reset();
        Routines.Reset();
        SceneManager.Reset();
        Resources.Reset();
        Time.Reset();
        LayerMask.Reset();
        Engine.Physics.Physics2D.Reset();
        Engine.Physics.Physics3D.Physics3D.Reset();
        Engine.Input.Input.Reset();
        Engine.Preferences.PlayerPrefs.Reset();
        Engine.Platform.PlatformServices.Current = null;
        Engine.Rendering.PresentationStatics.Reset();
        Engine.Platform.ReadOnlyData.Reset();
        Action[] resets;
        lock (StaticResets) resets = StaticResets.ToArray();
        foreach (var reset in resets) reset();
    }

    public void Dispose()
    {
        if (_disposed) return;
        DisposeSystems();
        _disposed = true;
        if (Current == this) Current = null;
    }

    internal void NotifyObjectDestroyed(GameObject go)
    {
        foreach (var s in _systems)
        {
            try { s.OnObjectDestroyed(go); }
            catch (Exception e) when (!RethrowExceptions) { Runtime.Report(e, go, $"{s.GetType().Name}.OnObjectDestroyed"); }
        }
    }

    private void DisposeSystems()
    {
        if (_disposed) return;
        foreach (var s in _systems)
        {
            try { s.Dispose(); }
            catch (Exception e) when (!RethrowExceptions) { Runtime.Report(e, null, $"{s.GetType().Name}.Dispose"); }
        }
        _systems.Clear();
    }

    private void RunFixedSteps()
    {
        var step = (double)Time.fixedDeltaTime;
        _accumulator += Time.deltaTime;
        var steps = 0;
        var max = Math.Max(1, Options.MaxFixedStepsPerFrame);
        while (_accumulator >= step - Time.Epsilon)
        {
            if (steps == max)
            {
                _accumulator = 0;
                break;
            }
            _accumulator -= step;
            steps++;
            Time.AdvanceFixed();
            Time.InFixedStep = true;
            try
            {
                BehaviourPasses.FixedUpdate();
                for (var i = 0; i < _systems.Count; i++) SystemCall(_systems[i], SystemStage.FixedStep);
                Routines.ResumeFixedStep();
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }
        if (_accumulator < 0) _accumulator = 0;
        FixedStepsLastFrame = steps;
    }

    private void Notify(LifecycleMethods method, bool flag)
    {
        var list = Runtime.ApplicationList;
        list.Apply();
        for (var i = 0; i < list.Count; i++)
        {
            var b = list[i];
            if (!list.IsWanted(b) || !b._lifecycle.Has(method)) continue;
            try
            {
                if (method == LifecycleMethods.OnApplicationPause) b.OnApplicationPause(flag);
                else if (method == LifecycleMethods.OnApplicationFocus) b.OnApplicationFocus(flag);
                else b.OnApplicationQuit();
            }
            catch (Exception e) when (!RethrowExceptions) { Runtime.Report(e, b, method.ToString()); }
        }
    }

    private void SystemCall(IEngineSystem s, SystemStage stage)
    {
        try
        {
            switch (stage)
            {
                case SystemStage.FrameStart: s.OnFrameStart(); break;
                case SystemStage.FixedStep: s.OnFixedStep(Time.fixedDeltaTime); break;
                case SystemStage.LateFrame: s.OnLateFrame(); break;
                case SystemStage.Render: s.OnRender(); break;
                case SystemStage.EndOfFrame: s.OnEndOfFrame(); break;
            }
        }
        catch (Exception e) when (!RethrowExceptions)
        {
            Runtime.Report(e, null, $"{s.GetType().Name}.{stage}");
        }
    }
}
