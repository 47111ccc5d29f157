using Engine.Diagnostics;

namespace Game.Gameplay.Stage;

/// <summary>
/// Where a stage's end reaches the clear and failure views. The views fill <see cref="openClear"/> and
/// <see cref="openFailed"/> with their opening (delay in seconds); until then the end is only logged.
/// </summary>
public static class StageResultSeam
{
    public static Action<float>? openClear;
    public static Action<float>? openFailed;

    public static void OpenClear(float delay)
    {
        if (openClear is not null) openClear(delay);
        else Log.Debug("No clear view to open");
    }

    public static void OpenFailed(float delay)
    {
        if (openFailed is not null) openFailed(delay);
        else Log.Debug("No failure view to open");
    }

    internal static void ResetStatics()
    {
        openClear = null;
        openFailed = null;
    }
}
