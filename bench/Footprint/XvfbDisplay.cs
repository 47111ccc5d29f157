using System.Diagnostics;

namespace Footprint;

/// <summary>An Xvfb of its own for one measured program: a 540 x 960 screen, the window's size.</summary>
public sealed class XvfbDisplay : IDisposable
{
    private readonly Process _process;

    private XvfbDisplay(Process process, string name)
    {
        _process = process;
        Name = name;
    }

    /// <summary>The display's name for DISPLAY (":N").</summary>
    public string Name { get; }

    public static XvfbDisplay Start()
    {
        // Xvfb picks a free number itself and writes it to standard output, so runs side by side never collide.
        var process = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -noreset -screen 0 540x960x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        }) ?? throw new InvalidOperationException("Xvfb could not be started");
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        var line = process.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(30)) || !int.TryParse(line.Result, out var number))
            throw new InvalidOperationException("Xvfb did not report a display number");
        return new XvfbDisplay(process, ":" + number);
    }

    /// <summary>Runs an xdotool command on this display and waits for it.</summary>
    public void XDoTool(string arguments)
    {
        var info = new ProcessStartInfo("xdotool", arguments) { UseShellExecute = false };
        info.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(info) ?? throw new InvalidOperationException("xdotool could not be started");
        tool.WaitForExit();
    }

    /// <summary>Writes the whole screen to an xwd file (--shots: to see that each screen was reached).</summary>
    public void Screenshot(string path)
    {
        var info = new ProcessStartInfo("xwd", $"-root -silent -out {path}") { UseShellExecute = false };
        info.Environment["DISPLAY"] = Name;
        using var tool = Process.Start(info) ?? throw new InvalidOperationException("xwd could not be started");
        tool.WaitForExit();
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
