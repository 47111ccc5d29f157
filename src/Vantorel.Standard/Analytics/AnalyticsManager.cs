using Engine.Core;
using Engine.Platform;

namespace Vantorel.Standard.Analytics;

/// <summary>
/// The game's analytics front: stage notices and free events, sent to <see cref="Service"/>. Without a service set,
/// the first event makes the local one (JSON lines in the user's data folder) when platform services exist;
/// otherwise events are dropped.
/// </summary>
public static class AnalyticsManager
{
    public const string LevelStartEvent = "level_start";
    public const string LevelCompleteEvent = "level_complete";
    public const string LevelFailEvent = "level_fail";
    public const string LevelParameter = "level";

    private static IAnalyticsService? s_service;

    static AnalyticsManager() => GameHost.RegisterStaticReset(() => s_service = null);

    /// <summary>The service events go to; set it to route them elsewhere.</summary>
    public static IAnalyticsService? Service
    {
        get => s_service ??= PlatformServices.Current is { } platform ? JsonLinesAnalytics.InDataFolder(platform) : null;
        set => s_service = value;
    }

    public static void LevelStart(int level) => LogLevel(LevelStartEvent, level);

    public static void LevelComplete(int level) => LogLevel(LevelCompleteEvent, level);

    public static void LevelFail(int level) => LogLevel(LevelFailEvent, level);

    public static void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters = null) =>
        Service?.LogEvent(name, parameters);

    private static void LogLevel(string name, int level) =>
        LogEvent(name, new Dictionary<string, object> { [LevelParameter] = level });
}
