using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Tests.Window;

/// <summary>
/// Makes sure a display is there for real-window tests: the session's own, or an Xvfb started for this test run.
/// </summary>
internal static class VirtualDisplay
{
    private static readonly object Gate = new();
    private static Process? _xvfb;
    private static string? _skipReason;
    private static bool _checked;

    /// <summary>
    /// Makes the calling test report skipped, with the reason, when no display can be had. Call it first in every
    /// real-window test, which is marked [SkippableFact] or [SkippableTheory].
    /// </summary>
    public static void Require()
    {
        var reason = Ensure();
        Skip.If(reason is not null, reason);
        Skip.IfNot(OperatingSystem.IsLinux(), "real-window tests drive an X display and run on Linux only");
    }

    /// <summary>The path of a command-line tool the test needs; the test reports skipped when it is missing.</summary>
    public static string RequireTool(string name, string install)
    {
        var path = FindOnPath(name);
        Skip.If(path is null, $"{name} is not on the PATH ({install})");
        return path!;
    }

    /// <summary>The first executable file of that name in the PATH's folders, or null.</summary>
    public static string? FindOnPath(string name)
    {
        foreach (var folder in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (folder.Length == 0) continue;
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    /// <summary>Null when a display is ready, else why real-window tests must skip.</summary>
    public static string? Ensure()
    {
        lock (Gate)
        {
            if (_checked) return _skipReason;
            _checked = true;
            if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
            var xvfb = FindOnPath("Xvfb");
            if (xvfb is null)
                return _skipReason = "no DISPLAY and no Xvfb on the PATH: install xvfb (apt-get install xvfb xauth libgl1-mesa-dri) to run real-window tests";
            // Xvfb picks a free display number itself and writes it to standard output (-displayfd), so test
            // processes running side by side never race for the same number. -noreset keeps the server up when
            // the last window closes: a reset between two tests refuses or drops the next test's connection.
            _xvfb = Process.Start(new ProcessStartInfo(xvfb, "-displayfd 1 -noreset -screen 0 1280x1024x24 -nolisten tcp")
            {
                RedirectStandardError = true,
                RedirectStandardOutput = true,
                UseShellExecute = false,
            });
            if (_xvfb is null) return _skipReason = "Xvfb could not be started";
            AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
            _xvfb.ErrorDataReceived += (_, _) => { };
            _xvfb.BeginErrorReadLine();
            var line = _xvfb.StandardOutput.ReadLineAsync();
            if (!line.Wait(TimeSpan.FromSeconds(10)) || !int.TryParse(line.Result, out var number))
                return _skipReason = "Xvfb did not report a display number";
            var display = ":" + number;
            Environment.SetEnvironmentVariable("DISPLAY", display);
            setenv("DISPLAY", display, 1);
            return null;
        }
    }

    private static void Stop()
    {
        try
        {
            // SIGTERM lets Xvfb remove its lock file and socket.
            if (_xvfb is { HasExited: false }) kill(_xvfb.Id, 15);
        }
        catch (InvalidOperationException) { }
    }

    // GLFW reads the C environment, which Environment.SetEnvironmentVariable does not change on Unix.
    [DllImport("libc", CharSet = CharSet.Ansi)]
    private static extern int setenv(string name, string value, int overwrite);

    [DllImport("libc")]
    private static extern int kill(int pid, int signal);
}
