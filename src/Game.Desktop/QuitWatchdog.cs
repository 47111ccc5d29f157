using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Platform;

namespace Game.Desktop;

/// <summary>
/// Makes sure a quit ends the process: armed by the first quit request (a termination signal, the window closed,
/// the game's own quit), it waits <see cref="Limit"/> and, when the process still runs then, writes what the quit
/// was doing and which threads were left to standard error and the log, and ends the process hard. The orderly
/// quit reports its steps through <see cref="Step"/>.
/// </summary>
public static class QuitWatchdog
{
    /// <summary>How long the orderly quit may take: the process must be gone 2 s after the request.</summary>
    public static readonly TimeSpan Limit = TimeSpan.FromSeconds(1.5);

    // A log sink that blocks (a file that hangs) must not keep the watchdog from ending the process.
    private static readonly TimeSpan LogWait = TimeSpan.FromMilliseconds(200);

    private static int s_armed;
    private static volatile string s_step = "the frame loop (the current frame has not ended)";
    private static string s_request = "";

    /// <summary>What the orderly quit is doing now.</summary>
    public static string Step
    {
        get => s_step;
        set => s_step = value;
    }

    /// <summary>True once a quit was requested.</summary>
    public static bool Armed => Volatile.Read(ref s_armed) != 0;

    /// <summary>Starts the watch on the first call; later calls do nothing. Any thread.</summary>
    public static void Arm(string request)
    {
        if (Interlocked.Exchange(ref s_armed, 1) != 0) return;
        s_request = request;
        var watch = Stopwatch.StartNew();
        new Thread(() => Watch(watch)) { IsBackground = true, Name = "Quit watchdog" }.Start();
    }

    private static void Watch(Stopwatch since)
    {
        var left = Limit - since.Elapsed;
        if (left > TimeSpan.Zero) Thread.Sleep(left);
        var message = $"Quit watchdog: the process still runs {Limit.TotalSeconds:0.0} s after the quit request " +
                      $"({s_request}); still running: {s_step}; threads: {ThreadNames()}; ending it now";
        try { Console.Error.WriteLine(message); }
        catch { /* the log below may still take it */ }
        var logged = new Thread(() => Log.Error(message)) { IsBackground = true };
        logged.Start();
        logged.Join(LogWait);
        HardExit.Now(0);
    }

    /// <summary>The names of the process's threads (Linux), for the report.</summary>
    private static string ThreadNames()
    {
        try
        {
            var names = new List<string>();
            foreach (var task in Directory.GetDirectories("/proc/self/task"))
                names.Add(File.ReadAllText(Path.Combine(task, "comm")).Trim());
            return names.Count == 0 ? "unknown" : string.Join(", ", names);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return "unknown";
        }
    }
}
