using System.Diagnostics;
using System.Numerics;
using EColor = Engine.Rendering.Color;

namespace Engine.Tests.Window;

/// <summary>
/// The window of a <see cref="GameProcess"/> on the X display: found by the process id, driven through xdotool
/// (XTEST, as a real mouse) and looked at through xwd, or pixel by pixel through Xlib, on <paramref name="display"/>
/// (the current display when null). Waits are bounded and fail with the game's output.
/// </summary>
internal sealed class GameWindow(GameProcess game, string xdotool, string xwd, string? display = null) : IDisposable
{
    // Never matches a colour: a pixel that could not be read.
    private static readonly EColor Unread = new(-1f, -1f, -1f);

    private readonly HashSet<string> _held = new();
    private string? _id;
    private X11Pixels? _pixels;

    /// <summary>The window's X id, once <see cref="Find"/> found it.</summary>
    public string Id => _id ?? throw new InvalidOperationException("the window was not looked for yet");

    /// <summary>Waits for the game's window to be mapped and answers its X id.</summary>
    public string Find(TimeSpan bound)
    {
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < bound && !game.HasExited)
        {
            var (exit, output, _) = Run(xdotool, $"search --onlyvisible --pid {game.Id}", display);
            var first = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).FirstOrDefault();
            if (exit == 0 && first is not null)
            {
                _pixels = X11Pixels.Open(first, display);
                Assert.True(_pixels is not null, "no connection to the display");
                return _id = first;
            }
            Thread.Sleep(100);
        }
        Assert.Fail("the game's window did not show:\n" + game.Output);
        return "";
    }

    /// <summary>Moves the pointer to a window pixel and presses button 1; <see cref="Release"/> (in a finally) or
    /// disposing the window lets it go.</summary>
    public void Press(Vector2 at)
    {
        Xdotool($"mousemove --window {_id} {(int)MathF.Round(at.X)} {(int)MathF.Round(at.Y)}");
        Xdotool("mousedown 1");
    }

    public void Release() => Xdotool("mouseup 1");

    /// <summary>A press and a release at a window pixel, the release in any case.</summary>
    public void Click(Vector2 at, int holdMilliseconds = 120)
    {
        try
        {
            Press(at);
            Thread.Sleep(holdMilliseconds);
        }
        finally
        {
            Release();
        }
    }

    /// <summary>Presses and releases a key (an xdotool key name), the release in any case.</summary>
    public void Key(string key, int holdMilliseconds = 150)
    {
        try
        {
            Xdotool($"keydown {key}");
            Thread.Sleep(holdMilliseconds);
        }
        finally
        {
            Xdotool($"keyup {key}");
        }
    }

    /// <summary>Runs xdotool on the window's display; a button or key it presses is noted until it is let go, so
    /// disposing the window lets go of it.</summary>
    public void Xdotool(string arguments)
    {
        var words = arguments.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (words.Length == 2 && words[0] is "mousedown" or "keydown")
            _held.Add((words[0] == "mousedown" ? "mouseup " : "keyup ") + words[1]);
        if (words.Length == 2 && words[0] is "mouseup" or "keyup") _held.Remove(arguments.Trim());
        var (exit, _, error) = Run(xdotool, arguments, display);
        Assert.True(exit == 0, $"xdotool {arguments} failed: {error}");
    }

    /// <summary>Takes screenshots until one satisfies <paramref name="condition"/> and answers it; when the time
    /// runs out, the last one is saved next to the test and the test fails.</summary>
    public XwdScreenshot WaitForScreen(Func<XwdScreenshot, bool> condition, TimeSpan bound, string because)
    {
        var watch = Stopwatch.StartNew();
        XwdScreenshot? last = null;
        var error = "";
        while (!game.HasExited)
        {
            last = XwdScreenshot.Capture(xwd, _id!, out error, display) ?? last;
            if (last is not null && condition(last)) return last;
            if (watch.Elapsed > bound) break;
            Thread.Sleep(30);
        }
        var saved = Path.Combine(AppContext.BaseDirectory, "play-through-timeout.png");
        last?.SavePng(saved);
        Assert.Fail($"waited {bound.TotalSeconds} s in vain for {because} (last screenshot: {(last is null ? "none, " + error : saved)}; game {(game.HasExited ? "ended" : "running")}):\n{game.Output}");
        return last!;
    }

    /// <summary>Reads pixels straight from the window until <paramref name="condition"/> holds for them; gives up
    /// early when a stage fails meanwhile.</summary>
    public void WaitForPixels(Func<Func<Vector2, EColor>, bool> condition, TimeSpan bound, string because)
    {
        var watch = Stopwatch.StartNew();
        EColor Read(Vector2 p) => _pixels!.At(p) ?? Unread;
        var failures = game.Count("Stage failed");
        while (!game.HasExited && game.Count("Stage failed") == failures)
        {
            if (condition(Read)) return;
            if (watch.Elapsed > bound) break;
            Thread.Sleep(2);
        }
        Assert.Fail($"waited {bound.TotalSeconds} s in vain for {because} (game {(game.HasExited ? "ended" : "running")}):\n{game.Output}");
    }

    /// <summary>Lets go of every button and key still held, so the display is left as it was found, and closes
    /// the connection.</summary>
    public void Dispose()
    {
        foreach (var release in _held) Run(xdotool, release, display);
        _held.Clear();
        _pixels?.Dispose();
    }

    private static (int Exit, string Output, string Error) Run(string tool, string arguments, string? display)
    {
        var start = new ProcessStartInfo(tool, arguments)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (display is not null) start.Environment["DISPLAY"] = display;
        using var p = Process.Start(start)!;
        var output = p.StandardOutput.ReadToEndAsync();
        var error = p.StandardError.ReadToEndAsync();
        if (!p.WaitForExit(10_000))
        {
            p.Kill();
            return (-1, "", "timed out");
        }
        return (p.ExitCode, output.Result, error.Result);
    }
}
