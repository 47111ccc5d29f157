using System.Diagnostics;

namespace Footprint;

/// <summary>
/// One measured program on its own display: started with a clock running, its standard output read line by line
/// so the moments of its marker lines are known, its CPU time and resident size read from /proc.
/// </summary>
public sealed class Subject : IDisposable
{
    private readonly Process _process;
    private readonly Stopwatch _sinceStart;
    private readonly Dictionary<string, double> _seen = new();
    private readonly List<string> _lines = new();
    private readonly string[] _markers;
    private readonly object _gate = new();

    private Subject(string label, XvfbDisplay display, Process process, Stopwatch sinceStart, string[] markers)
    {
        Label = label;
        Display = display;
        _process = process;
        _sinceStart = sinceStart;
        _markers = markers;
    }

    public string Label { get; }
    public XvfbDisplay Display { get; }

    /// <summary>Starts <paramref name="path"/> on a new display; <paramref name="markers"/> are the lines to time.</summary>
    public static Subject Start(string label, string path, string arguments, IReadOnlyDictionary<string, string> environment, string[] markers)
    {
        var display = XvfbDisplay.Start();
        var info = new ProcessStartInfo(path, arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        info.Environment["DISPLAY"] = display.Name;
        foreach (var (key, value) in environment) info.Environment[key] = value;
        var clock = Stopwatch.StartNew();
        var process = Process.Start(info) ?? throw new InvalidOperationException($"{path} could not be started");
        var subject = new Subject(label, display, process, clock, markers);
        process.OutputDataReceived += (_, e) => subject.OnLine(e.Data);
        process.ErrorDataReceived += (_, _) => { };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        return subject;
    }

    /// <summary>Milliseconds from the start to the first line containing <paramref name="marker"/>; waits up to 60 s.</summary>
    public double WaitFor(string marker)
    {
        var limit = Stopwatch.StartNew();
        while (limit.Elapsed < TimeSpan.FromSeconds(60))
        {
            lock (_gate)
                if (_seen.TryGetValue(marker, out var ms)) return ms;
            if (_process.HasExited) throw new InvalidOperationException($"{Label} exited before '{marker}'");
            Thread.Sleep(5);
        }
        throw new TimeoutException($"{Label} did not print '{marker}' within 60 s");
    }

    /// <summary>The lines printed so far.</summary>
    public string[] Lines()
    {
        lock (_gate) return _lines.ToArray();
    }

    /// <summary>User plus system CPU time of the process (all its threads), in seconds.</summary>
    public double CpuSeconds()
    {
        var stat = File.ReadAllText($"/proc/{_process.Id}/stat");
        var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
        // After the name: state is field 3, utime field 14 and stime field 15 (1-based over the whole line).
        return (long.Parse(fields[11]) + long.Parse(fields[12])) / 100.0;
    }

    /// <summary>Resident set size in MB.</summary>
    public double ResidentMb()
    {
        foreach (var line in File.ReadLines($"/proc/{_process.Id}/status"))
            if (line.StartsWith("VmRSS:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
        return double.NaN;
    }

    private void OnLine(string? line)
    {
        if (line is null) return;
        var ms = _sinceStart.Elapsed.TotalMilliseconds;
        lock (_gate)
        {
            _lines.Add(line);
            foreach (var marker in _markers)
                if (line.Contains(marker, StringComparison.Ordinal)) _seen.TryAdd(marker, ms);
        }
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        Display.Dispose();
    }
}
