namespace Vantorel.Standard.Analytics;

/// <summary>Where the game's analytics events go: the publisher's analytics service, or a local stand-in.</summary>
public interface IAnalyticsService
{
    /// <summary>Records one event. Parameter values are texts, numbers or yes/no values.</summary>
    void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters);
}
