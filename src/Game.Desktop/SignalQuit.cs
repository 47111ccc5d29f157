using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Game.Desktop;

/// <summary>
/// Ends the game on a termination signal (Ctrl+C, SIGTERM) the way closing the window does: the handler only
/// raises a flag that the frame loop reads before each frame, so the quit runs on the main thread between two
/// frames (quit notice, saving, closing) and the process ends by returning from Main. Nothing runs the exit from
/// the signal's thread, where it would wait on the main thread in the middle of a frame. The quit watchdog is
/// armed at once, so a main thread that never comes back to the loop cannot keep the process alive.
/// </summary>
public static class SignalQuit
{
    private static volatile bool s_requested;
    private static readonly List<PosixSignalRegistration> Registrations = new();

    /// <summary>True once a termination signal came in.</summary>
    public static bool Requested => s_requested;

    /// <summary>Listens for SIGINT and SIGTERM from now on.</summary>
    public static void Install()
    {
        foreach (var (signal, name) in new[] { (PosixSignal.SIGINT, "SIGINT"), (PosixSignal.SIGTERM, "SIGTERM") })
        {
            Registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                if (s_requested) return;
                s_requested = true;
                QuitWatchdog.Arm($"termination signal {name}");
                Log.Info("Termination signal: quitting");
            }));
        }
    }
}
