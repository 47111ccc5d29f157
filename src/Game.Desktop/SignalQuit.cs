using System.Runtime.InteropServices;
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Desktop;

/// <summary>
/// Ends the game on a termination signal (Ctrl+C, SIGTERM) the way closing the window does, from the frame loop:
/// the quit notice reaches the game, then <see cref="OnQuit"/> (saving the preferences) runs and the process exits.
/// </summary>
public sealed class SignalQuit : Behaviour
{
    private static volatile bool s_requested;
    private static readonly List<PosixSignalRegistration> Registrations = new();

    [NonSerialized] public Action? OnQuit;

    /// <summary>Listens for the signals and keeps a watcher object alive across scene loads.</summary>
    public static void Install(Action onQuit)
    {
        foreach (var signal in new[] { PosixSignal.SIGINT, PosixSignal.SIGTERM })
        {
            Registrations.Add(PosixSignalRegistration.Create(signal, context =>
            {
                context.Cancel = true;
                s_requested = true;
            }));
        }
        var watcher = new GameObject("SignalQuit").AddComponent<SignalQuit>();
        watcher.OnQuit = onQuit;
        EngineObject.DontDestroyOnLoad(watcher.gameObject);
    }

    protected override void Update()
    {
        if (!s_requested) return;
        Log.Info("Termination signal: quitting");
        GameHost.Current?.NotifyQuit();
        OnQuit?.Invoke();
        Environment.Exit(0);
    }
}
