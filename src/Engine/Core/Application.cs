using Engine.Diagnostics;

namespace Engine.Core;

/// <summary>
/// The running application as the game sees it: its product name, whether it keeps running in the background,
/// and a quit request that the host's loop carries out after the current frame. Quit-request checks registered in
/// <see cref="wantsToQuit"/> may refuse a quit.
/// </summary>
public static class Application
{
    static Application() => GameHost.RegisterStaticReset(Reset);

    /// <summary>The product's display name (a game sets it before its first scene).</summary>
    public static string productName { get; set; } = "";

    /// <summary>Whether the game runs on while its window is minimised or unfocused. When false, no game time passes
    /// there (physics, timed waits, scaled time) and looping sounds pause; input and drawing go on.</summary>
    public static bool runInBackground { get; set; } = true;

    /// <summary>Asked on each quit request; any check that answers false refuses the quit.</summary>
    public static event Func<bool>? wantsToQuit;

    /// <summary>True once a quit was asked for and no check refused it.</summary>
    public static bool isQuitRequested { get; private set; }

    /// <summary>Asks the application to end after this frame: the host's loop stops, the quit notice goes out and
    /// the launcher saves the preferences as on closing the window.</summary>
    public static void Quit()
    {
        if (wantsToQuit is { } checks)
        {
            foreach (var check in checks.GetInvocationList())
            {
                if (((Func<bool>)check)()) continue;
                Log.Info("Quit refused by a quit-request check");
                return;
            }
        }
        Log.Info("Quit requested");
        isQuitRequested = true;
    }

    private static void Reset()
    {
        productName = "";
        runInBackground = true;
        wantsToQuit = null;
        isQuitRequested = false;
    }
}
