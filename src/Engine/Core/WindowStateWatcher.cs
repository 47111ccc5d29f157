using Engine.Rendering;

namespace Engine.Core;

/// <summary>
/// Follows the window's focus and minimised state at the start of each frame: a change is told to live behaviours
/// (minimising as pause, focus as focus), and while the window is minimised or unfocused and the game does not run
/// in the background (<see cref="Application.runInBackground"/> false), game time stands still.
/// </summary>
internal sealed class WindowStateWatcher
{
    private bool _paused;
    private bool _focused = true;

    /// <summary>Reads the window (none: always focused, never minimised) and sets <see cref="Time.inBackgroundPause"/>.</summary>
    public void BeginFrame(GameHost host, IWindow? window)
    {
        var minimised = window is not null && window.IsMinimized;
        var focused = window is null || window.IsFocused;
        if (minimised != _paused)
        {
            _paused = minimised;
            Diagnostics.Log.Info(minimised ? "Window minimised" : "Window restored");
            host.NotifyPause(minimised);
        }
        if (focused != _focused)
        {
            _focused = focused;
            Diagnostics.Log.Info(focused ? "Window focused" : "Window lost the focus");
            host.NotifyFocus(focused);
        }
        var hold = !Application.runInBackground && (minimised || !focused);
        if (hold != Time.inBackgroundPause)
            Diagnostics.Log.Info(hold ? "Game paused in the background" : "Game goes on in the foreground");
        Time.inBackgroundPause = hold;
    }
}
