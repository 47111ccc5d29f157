using System.Diagnostics;
using System.Runtime.InteropServices;
using Game.Desktop;

namespace Engine.Tests.Window;

/// <summary>
/// The built desktop game running as a child process on the current display, with its own data folder. Keeps
/// every line it writes to standard output; disposing kills it.
/// </summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly List<string> _lines = new();

    private GameProcess(Process process)
    {
        _process = process;
        _process.OutputDataReceived += (_, e) =>
        {
            if (e.Data is null) return;
            lock (_lines) _lines.Add(e.Data);
        };
        // Standard error carries the audio library's complaints on a machine without sound; it is drained, not kept.
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginOutputReadLine();
        _process.BeginErrorReadLine();
    }

    public int Id => _process.Id;

    public bool HasExited => _process.HasExited;

    public int ExitCode => _process.ExitCode;

    /// <summary>When the game ended, in UTC, as the process's exit was seen.</summary>
    public DateTime ExitTimeUtc => _process.ExitTime.ToUniversalTime();

    /// <summary>The time from the first line of the game's log file (in <paramref name="dataFolder"/>) that holds
    /// <paramref name="text"/> to the game's exit: how long a quit took, by the game's own clock.</summary>
    public TimeSpan ExitAfterLogLine(string dataFolder, string text)
    {
        var log = File.ReadAllLines(Path.Combine(dataFolder, Engine.Diagnostics.FileLogSink.DefaultFileName));
        var line = log.FirstOrDefault(l => l.Contains(text, StringComparison.Ordinal));
        Assert.True(line is not null, $"the log file has no \"{text}\":\n{string.Join('\n', log.TakeLast(20))}");
        var stamp = DateTime.ParseExact(line![..24], "yyyy-MM-dd HH:mm:ss.fff'Z'", System.Globalization.CultureInfo.InvariantCulture,
            System.Globalization.DateTimeStyles.AdjustToUniversal | System.Globalization.DateTimeStyles.AssumeUniversal);
        return ExitTimeUtc - stamp;
    }

    /// <summary>Sends SIGTERM, as a session's log-out or a service manager does.</summary>
    public void Terminate() => kill(_process.Id, 15);

    /// <summary>Ends the game at once with SIGKILL: nothing of it runs any more, no quit and no save.</summary>
    public void Kill()
    {
        _process.Kill();
        _process.WaitForExit();
    }

    /// <summary>Waits for the game to end by itself; false when the time ran out.</summary>
    public bool WaitForExit(TimeSpan bound)
    {
        if (!_process.WaitForExit(bound)) return false;
        // Lets the reader take in the last lines.
        _process.WaitForExit();
        return true;
    }

    /// <summary>Standard output so far.</summary>
    public string Output
    {
        get
        {
            lock (_lines) return string.Join('\n', _lines);
        }
    }

    /// <param name="home">HOME of the game process (where ALSA reads .asoundrc); the test's own when null.</param>
    /// <param name="arguments">Further command-line arguments of the game (such as "--debug").</param>
    /// <param name="display">The X display of the game; the test's own when null.</param>
    public static GameProcess Start(string dataFolder, string? home = null, string arguments = "", string? display = null)
    {
        var start = Launch(arguments);
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.Environment[Engine.Platform.UserDataFolder.OverrideVariable] = dataFolder;
        if (home is not null) start.Environment["HOME"] = home;
        if (display is not null) start.Environment["DISPLAY"] = display;
        return new GameProcess(Process.Start(start)!);
    }

    /// <summary>
    /// How to start the game as a player does: the native program a Release build makes on Linux
    /// (src/Game.Desktop/bin/Release/net10.0/native), else the launcher's assembly through dotnet.
    /// </summary>
    public static ProcessStartInfo Launch(string arguments = "")
    {
        var dll = typeof(Program).Assembly.Location;
        var native = NativeProgram();
        return native is not null
            ? new ProcessStartInfo(native, arguments) { UseShellExecute = false }
            : new ProcessStartInfo("dotnet", $"\"{dll}\" {arguments}") { UseShellExecute = false };
    }

    private static string? NativeProgram()
    {
        var configuration = typeof(GameProcess).Assembly
            .GetCustomAttributes(typeof(System.Reflection.AssemblyConfigurationAttribute), false)
            .OfType<System.Reflection.AssemblyConfigurationAttribute>().FirstOrDefault()?.Configuration;
        if (configuration != "Release" || !OperatingSystem.IsLinux()) return null;
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) continue;
            var path = Path.Combine(dir.FullName, "src", "Game.Desktop", "bin", "Release", "net10.0", "native", "Game.Desktop");
            return File.Exists(path) ? path : null;
        }
        return null;
    }

    public bool Saw(string text) => Count(text) > 0;

    /// <summary>How many lines so far contain <paramref name="text"/>.</summary>
    public int Count(string text)
    {
        var count = 0;
        lock (_lines)
        {
            foreach (var line in _lines)
                if (line.Contains(text, StringComparison.Ordinal)) count++;
        }
        return count;
    }

    /// <summary>The line that ends a stage change: from the frame after it the game takes input on the new scene.</summary>
    public const string CoverGone = "Scene change done: the cover is gone";

    /// <summary>Waits until the game takes input: the stage change that is under way, or the next one, has ended
    /// (its cover has gone). False when the game ended or the time ran out first.</summary>
    public bool WaitForInput(TimeSpan bound) => WaitForCount(CoverGone, Count(CoverGone) + (InputReady() ? 0 : 1), bound);

    // A cover came and went after the last scene load, so no change is under way.
    private bool InputReady()
    {
        lock (_lines)
        {
            var loaded = _lines.FindLastIndex(l => l.Contains("Scene loaded: ", StringComparison.Ordinal));
            var gone = _lines.FindLastIndex(l => l.Contains(CoverGone, StringComparison.Ordinal));
            return loaded >= 0 && gone > loaded;
        }
    }

    /// <summary>Waits until <paramref name="count"/> lines contain <paramref name="text"/>; false when the game
    /// ended or the time ran out first.</summary>
    public bool WaitForCount(string text, int count, TimeSpan bound)
    {
        var watch = Stopwatch.StartNew();
        while (Count(text) < count)
        {
            if (_process.HasExited)
            {
                _process.WaitForExit();
                return Count(text) >= count;
            }
            if (watch.Elapsed > bound) return false;
            Thread.Sleep(20);
        }
        return true;
    }

    /// <summary>Waits until a line containing <paramref name="text"/> was written; false when the game ended, wrote
    /// <paramref name="instead"/> or the time ran out first.</summary>
    public bool WaitForLine(string text, TimeSpan bound, string? instead = null)
    {
        var watch = Stopwatch.StartNew();
        while (!Saw(text))
        {
            if (instead is not null && Saw(instead)) return false;
            if (_process.HasExited)
            {
                // Lets the reader take in the last lines before they are looked at.
                _process.WaitForExit();
                return Saw(text);
            }
            if (watch.Elapsed > bound) return false;
            Thread.Sleep(20);
        }
        return true;
    }

    public void Dispose()
    {
        try
        {
            if (!_process.HasExited) _process.Kill(entireProcessTree: true);
            _process.WaitForExit(10_000);
        }
        catch (InvalidOperationException) { }
        _process.Dispose();
    }

    [DllImport("libc")]
    private static extern int kill(int pid, int signal);
}
