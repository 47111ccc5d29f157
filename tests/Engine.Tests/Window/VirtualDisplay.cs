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

    /// <summary>Null when a display is ready, else why real-window tests must skip.</summary>
    public static string? Ensure()
    {
        lock (Gate)
        {
            if (_checked) return _skipReason;
            _checked = true;
            if (!OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
            var xvfb = new[] { "/usr/bin/Xvfb", "/usr/local/bin/Xvfb" }.FirstOrDefault(File.Exists);
            if (xvfb is null)
                return _skipReason = "no DISPLAY and no Xvfb: install xvfb (apt-get install xvfb xauth libgl1-mesa-dri) to run real-window tests";
            // A display number with no lock file; a lock left by a killed server makes its number unusable.
            var number = Enumerable.Range(99, 60).FirstOrDefault(n => !File.Exists($"/tmp/.X{n}-lock"));
            if (number == 0) return _skipReason = "no free X display number for Xvfb";
            var display = ":" + number;
            var socket = "/tmp/.X11-unix/X" + number;
            {
                _xvfb = Process.Start(new ProcessStartInfo(xvfb, $"{display} -screen 0 1280x1024x24 -nolisten tcp")
                {
                    RedirectStandardError = true,
                    RedirectStandardOutput = true,
                    UseShellExecute = false,
                });
                AppDomain.CurrentDomain.ProcessExit += (_, _) => Stop();
                var until = DateTime.UtcNow.AddSeconds(10);
                while (!File.Exists(socket) && DateTime.UtcNow < until) Thread.Sleep(50);
                if (!File.Exists(socket)) return _skipReason = "Xvfb did not start on " + display;
            }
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
