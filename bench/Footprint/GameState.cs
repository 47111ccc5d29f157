namespace Footprint;

/// <summary>A screen of the game to measure at rest: the saved data that leads to it, and what to do once playable.</summary>
public sealed record GameState(string Name, int StageIndex, double SecondsAway, int WeeklyDays, string? XDoTool)
{
    // A press held for a tenth of a second (a frame long at least), at window pixels: the roulette button's centre
    // in the stage screen's top left corner, and the offline pop-up's pick button.
    private const string RouletteButton = "mousemove 54 110 mousedown 1 sleep 0.1 mouseup 1";
    private const string PickButton = "mousemove 170 634 mousedown 1 sleep 0.1 mouseup 1";

    public static readonly GameState[] All =
    [
        new("stage 1, tap-to-start view", 0, 0, 7, null),
        new("offline-reward pop-up", 0, 3600, 7, null),
        new("bare stage after the pop-up", 0, 3600, 7, PickButton),
        new("weekly-reward pop-up (stage 3)", 2, 0, 0, null),
        new("roulette pop-up", 0, 0, 7, RouletteButton),
    ];

    /// <summary>Writes a fresh data folder whose preferences lead to this screen at start.</summary>
    public string Prepare(string root)
    {
        var folder = Path.Combine(root, Name.Split(' ', ',')[0] + "-" + Guid.NewGuid().ToString("N")[..8]);
        Directory.CreateDirectory(folder);
        var now = DateTimeOffset.UtcNow;
        string Stamp(double secondsAgo) => now.AddSeconds(-secondsAgo).ToString("O");
        File.WriteAllText(Path.Combine(folder, "prefs.json"), $$"""
            {
              "version": 1,
              "int": { "StageIndex": {{StageIndex}}, "Weekly.Reward.Daily": {{WeeklyDays}}, "UseVibrate": 1 },
              "float": {},
              "string": {
                "OfflineTime": "{{Stamp(SecondsAway)}}",
                "Roulette.Time": "{{Stamp(600)}}",
                "Weekly.Reward": "{{Stamp(2 * 86400)}}"
              }
            }
            """);
        return folder;
    }
}
