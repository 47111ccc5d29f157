namespace Engine.Core;

/// <summary>
/// Frame timing, sampled once per frame by the host from its clock. Game time is scaled by <see cref="timeScale"/>;
/// unscaled time follows the clock. Inside a fixed step, <see cref="deltaTime"/> and <see cref="time"/> report the step.
/// </summary>
public static class Time
{
    /// <summary>Tolerance for comparing accumulated times, so that 60 steps of 1/60 s make one second.</summary>
    internal const double Epsilon = 1e-6;

    private static double s_time;
    private static double s_unscaledTime;
    private static double s_fixedTime;
    private static double s_deltaTime;
    private static double s_unscaledDeltaTime;
    private static float s_fixedDeltaTime = 1f / 60f;
    private static float s_timeScale = 1f;
    private static float s_maximumDeltaTime = 1f / 3f;

    /// <summary>Game time in seconds at the start of this frame (the step time inside a fixed step).</summary>
    public static float time => (float)(InFixedStep ? s_fixedTime : s_time);

    public static double timeAsDouble => InFixedStep ? s_fixedTime : s_time;

    /// <summary>Scaled seconds of the last frame (the fixed step inside a fixed step).</summary>
    public static float deltaTime => InFixedStep ? s_fixedDeltaTime : (float)s_deltaTime;

    public static float unscaledTime => (float)s_unscaledTime;

    public static double unscaledTimeAsDouble => s_unscaledTime;

    public static float unscaledDeltaTime => (float)s_unscaledDeltaTime;

    /// <summary>Length of a fixed (physics) step; 1/60 s.</summary>
    public static float fixedDeltaTime
    {
        get => s_fixedDeltaTime;
        set => s_fixedDeltaTime = value > 0f ? value : s_fixedDeltaTime;
    }

    public static float fixedTime => (float)s_fixedTime;

    public static double fixedTimeAsDouble => s_fixedTime;

    /// <summary>Speed of game time; 0 pauses game time and fixed steps, real-time waits still run.</summary>
    public static float timeScale
    {
        get => s_timeScale;
        set => s_timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Cap on the game time a single frame may add, so a long hitch does not jump the game ahead.</summary>
    public static float maximumDeltaTime
    {
        get => s_maximumDeltaTime;
        set => s_maximumDeltaTime = value > 0f ? value : s_maximumDeltaTime;
    }

    /// <summary>Frames begun so far; 1 during the first frame.</summary>
    public static int frameCount { get; private set; }

    /// <summary>Seconds of real time since the host started, read live from its clock.</summary>
    public static float realtimeSinceStartup => (float)(GameHost.Current?.RealtimeSinceStartup ?? s_unscaledTime);

    public static bool inFixedTimeStep => InFixedStep;

    internal static bool InFixedStep { get; set; }

    /// <summary>True while the application stands still in the background: game time does not advance, whatever
    /// the time scale says (the host sets it from the window's focus and <see cref="Application.runInBackground"/>).</summary>
    public static bool inBackgroundPause { get; internal set; }

    internal static void BeginFrame(double unscaledDelta)
    {
        frameCount++;
        if (unscaledDelta < 0) unscaledDelta = 0;
        s_unscaledDeltaTime = unscaledDelta;
        s_unscaledTime += unscaledDelta;
        s_deltaTime = inBackgroundPause ? 0 : Math.Min(unscaledDelta, s_maximumDeltaTime) * s_timeScale;
        s_time += s_deltaTime;
    }

    internal static void AdvanceFixed() => s_fixedTime += s_fixedDeltaTime;

    internal static void Reset()
    {
        s_time = s_unscaledTime = s_fixedTime = s_deltaTime = s_unscaledDeltaTime = 0;
        s_fixedDeltaTime = 1f / 60f;
        s_timeScale = 1f;
        s_maximumDeltaTime = 1f / 3f;
        frameCount = 0;
        InFixedStep = false;
        inBackgroundPause = false;
    }
}
