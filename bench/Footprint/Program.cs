using System.Globalization;
using Footprint;

// Starts the built game and the two bare Raylib-cs windows side by side, each on an Xvfb of its own (540 x 960),
// and prints idle CPU over a window of seconds, time to first frame and to playable, and resident memory, each
// against the bare clearing window. Build the solution in Release first.
//   dotnet run -c Release --project bench/Footprint -- [--rounds 3] [--seconds 10] [--settle 3] [--shots DIR] [--game PATH]
// --game PATH measures another build of the game (a published one, say).
// --shots writes each display's screen at the end of the measure as DIR/roundR-N.xwd (N in the order of the table).
CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
var rounds = Option("--rounds", 3);
var seconds = Option("--seconds", 10);
var settle = Option("--settle", 3);
var shots = Array.IndexOf(args, "--shots") is var at and >= 0 && at + 1 < args.Length ? args[at + 1] : null;
var root = FindRoot();
string Built(string project, string name) => Path.Combine(root, project, "bin", "Release", "net10.0", name);
// The game as `dotnet run -c Release` starts it: the native program where the build made one, else the launcher.
var native = Path.Combine(root, "src/Game.Desktop/bin/Release/net10.0/native/Game.Desktop");
var game = Array.IndexOf(args, "--game") is var g and >= 0 && g + 1 < args.Length ? args[g + 1]
    : File.Exists(native) ? native : Built("src/Game.Desktop", "Game.Desktop");
var clear = Built("bench/BareClear", "BareClear");
var poll = Built("bench/BarePoll", "BarePoll");
foreach (var path in new[] { game, clear, poll })
    if (!File.Exists(path)) throw new FileNotFoundException($"{path} is not built: dotnet build Game.slnx -c Release");

// Pressed left of the ball's ramp and dragged right in small steps, held a frame at least at each end.
const string PressLine = "mousemove 120 520 mousedown 1 sleep 0.1 mousemove 180 540 sleep 0.05 mousemove 240 560 sleep 0.05 "
    + "mousemove 300 580 sleep 0.05 mousemove 360 600 sleep 0.1 mouseup 1";
var data = Path.Combine(Path.GetTempPath(), "footprint-" + Environment.ProcessId);
var results = new List<Dictionary<string, double>>();
Console.WriteLine($"game: {game}");
Console.WriteLine($"load at start: {File.ReadAllText("/proc/loadavg").Trim()} ({Environment.ProcessorCount} cores)");
try
{
    for (var round = 1; round <= rounds; round++)
    {
        var r = new Dictionary<string, double>();
        var subjects = new List<Subject>();
        try
        {
            var none = new Dictionary<string, string>();
            var bare = Subject.Start("bare clear", clear, "", none, ["first frame"]);
            subjects.Add(bare);
            r["clear first frame"] = bare.WaitFor("first frame");
            var barePoll = Subject.Start("bare poll", poll, "", none, ["first frame"]);
            subjects.Add(barePoll);
            r["poll first frame"] = barePoll.WaitFor("first frame");
            var games = new List<(GameState State, Subject Subject)>();
            foreach (var state in GameState.All)
            {
                var env = new Dictionary<string, string> { ["GAME_DATA_DIR"] = state.Prepare(data) };
                var s = Subject.Start(state.Name, game, "--debug", env, ["First frame shown", "Scene change ended"]);
                subjects.Add(s);
                var first = s.WaitFor("First frame shown");
                var playable = s.WaitFor("Scene change ended");
                if (games.Count == 0)
                {
                    r["game first frame"] = first;
                    r["game playable"] = playable;
                }
                games.Add((state, s));
            }
            // A press that starts stage 1 and draws a line, on a game of its own, taken while the others rest.
            var pressEnv = new Dictionary<string, string> { ["GAME_DATA_DIR"] = GameState.All[0].Prepare(data) };
            var press = Subject.Start("press", game, "--debug", pressEnv, ["Scene change ended", "Stage started"]);
            subjects.Add(press);
            press.WaitFor("Scene change ended");
            Thread.Sleep(1500);
            press.Display.XDoTool(PressLine);
            press.WaitFor("Stage started");
            Thread.Sleep(3000);
            var afterPress = press.Lines().SkipWhile(l => !l.Contains("Stage started", StringComparison.Ordinal)).Skip(1)
                .Select(FrameGap).Where(ms => ms > 0).ToArray();
            r["late frames"] = afterPress.Length;
            r["longest frame"] = afterPress.Length > 0 ? afterPress.Max() : 16.7;
            Thread.Sleep(1000);
            foreach (var (state, s) in games)
                if (state.XDoTool is not null) s.Display.XDoTool(state.XDoTool);
            Thread.Sleep(settle * 1000);
            var before = subjects.Select(s => s.CpuSeconds()).ToArray();
            Thread.Sleep(seconds * 1000);
            for (var i = 0; i < subjects.Count; i++)
                r["cpu " + subjects[i].Label] = (subjects[i].CpuSeconds() - before[i]) / seconds * 100.0;
            foreach (var s in subjects) r["rss " + s.Label] = s.ResidentMb();
            if (shots is not null)
            {
                Directory.CreateDirectory(shots);
                for (var i = 0; i < subjects.Count; i++) subjects[i].Display.Screenshot(Path.Combine(shots, $"round{round}-{i}.xwd"));
            }
        }
        finally
        {
            foreach (var s in subjects) s.Dispose();
        }
        results.Add(r);
        Console.WriteLine($"round {round} done; load {File.ReadAllText("/proc/loadavg").Trim()}");
    }
}
finally
{
    if (Directory.Exists(data)) Directory.Delete(data, true);
}

string Range(string key)
{
    var values = results.Select(r => r[key]).Order().ToArray();
    return values.Length == 1 ? $"{values[0]:0}" : $"{values[0]:0}-{values[^1]:0}";
}
double Median(string key)
{
    var values = results.Select(r => r[key]).Order().ToArray();
    return values[values.Length / 2];
}
string Ratio(string key, string baseline) => $"{Median(key) / Median(baseline):0.00}x";

Console.WriteLine();
Console.WriteLine($"{rounds} rounds, CPU over {seconds} s after {settle} s at rest (share of one core, %); ratio of the medians to the bare clearing window");
Console.WriteLine("| program / screen | idle CPU % | ratio |");
Console.WriteLine("|---|---:|---:|");
Console.WriteLine($"| bare window, clearing at 60 fps | {Range("cpu bare clear")} | 1.00x |");
Console.WriteLine($"| bare window, polling only | {Range("cpu bare poll")} | {Ratio("cpu bare poll", "cpu bare clear")} |");
foreach (var state in GameState.All)
    Console.WriteLine($"| game: {state.Name} | {Range("cpu " + state.Name)} | {Ratio("cpu " + state.Name, "cpu bare clear")} |");
var stage = GameState.All[0].Name;
Console.WriteLine();
Console.WriteLine("| start-up, ms from process start | time | ratio to the bare window's first frame |");
Console.WriteLine("|---|---:|---:|");
Console.WriteLine($"| bare clear, first frame | {Range("clear first frame")} | 1.00x |");
Console.WriteLine($"| bare poll, first frame | {Range("poll first frame")} | {Ratio("poll first frame", "clear first frame")} |");
Console.WriteLine($"| game, first frame | {Range("game first frame")} | {Ratio("game first frame", "clear first frame")} |");
Console.WriteLine($"| game, stage 1 playable | {Range("game playable")} | {Ratio("game playable", "clear first frame")} |");
Console.WriteLine();
Console.WriteLine("| from the press that starts stage 1 on (its frame, a line drawn, the ball running), 3 s | ms |");
Console.WriteLine("|---|---:|");
Console.WriteLine($"| longest gap between two frames shown | {Range("longest frame")} |");
Console.WriteLine($"| frames shown over 17.5 ms after the one before (count) | {Range("late frames")} |");
Console.WriteLine();
Console.WriteLine("| resident memory, MB | size | ratio |");
Console.WriteLine("|---|---:|---:|");
Console.WriteLine($"| bare clear | {Range("rss bare clear")} | 1.00x |");
Console.WriteLine($"| bare poll | {Range("rss bare poll")} | {Ratio("rss bare poll", "rss bare clear")} |");
foreach (var state in GameState.All)
    Console.WriteLine($"| game: {state.Name} | {Range("rss " + state.Name)} | {Ratio("rss " + state.Name, "rss bare clear")} |");
Console.WriteLine();
Console.WriteLine($"load at end: {File.ReadAllText("/proc/loadavg").Trim()}");
return 0;

// A "Frame N shown X ms after the one before" line's X, else 0.
static double FrameGap(string line)
{
    var at = line.IndexOf(" shown ", StringComparison.Ordinal);
    if (at < 0 || !line.Contains("Frame ", StringComparison.Ordinal)) return 0;
    var rest = line[(at + 7)..];
    return double.Parse(rest[..rest.IndexOf(' ')], CultureInfo.InvariantCulture);
}

int Option(string name, int fallback)
{
    var i = Array.IndexOf(args, name);
    return i >= 0 && i + 1 < args.Length ? int.Parse(args[i + 1], CultureInfo.InvariantCulture) : fallback;
}

static string FindRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "Game.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("Game.slnx not found above " + AppContext.BaseDirectory);
}
