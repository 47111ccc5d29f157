using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Tests.Window;

/// <summary>
/// An X display for one test alone: an Xvfb of its own, so no focus, pointer position or held button of an earlier
/// test is left on it. Where there is no Xvfb but a display (a desktop session), that display is used. Disposing
/// ends the Xvfb.
/// </summary>
internal sealed class PrivateDisplay : IDisposable
{
    private readonly Process? _xvfb;

    private PrivateDisplay(string name, Process? xvfb)
    {
        Name = name;
        _xvfb = xvfb;
    }

    /// <summary>The display name, such as ":7".</summary>
    public string Name { get; }

    /// <summary>Starts the display; the test reports skipped when there can be none. Call after
    /// <see cref="VirtualDisplay.Require"/>.</summary>
    public static PrivateDisplay Start()
    {
        var xvfb = VirtualDisplay.FindOnPath("Xvfb");
        if (xvfb is null)
        {
            var current = Environment.GetEnvironmentVariable("DISPLAY");
            Skip.If(string.IsNullOrEmpty(current), "no Xvfb on the PATH for a display of the test's own (apt-get install xvfb)");
            return new PrivateDisplay(current!, null);
        }
        // -displayfd: Xvfb picks a free number itself, so tests side by side never race for one.
        var process = Process.Start(new ProcessStartInfo(xvfb, "-displayfd 1 -noreset -screen 0 1280x1024x24 -nolisten tcp")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        })!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        var number = -1;
        if (!line.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(line.Result, out number))
        {
            process.Kill();
            process.Dispose();
            Skip.If(true, "Xvfb did not report a display number");
        }
        return new PrivateDisplay(":" + number, process);
    }

    public void Dispose()
    {
        if (_xvfb is null) return;
        try
        {
            // SIGTERM lets Xvfb remove its lock file and socket.
            if (!_xvfb.HasExited) kill(_xvfb.Id, 15);
            if (!_xvfb.WaitForExit(10_000)) _xvfb.Kill();
        }
        catch (InvalidOperationException) { }
        _xvfb.Dispose();
    }

    [DllImport("libc")]
    private static extern int kill(int pid, int signal);
}
