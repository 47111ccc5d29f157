using System.Globalization;
using System.Text.Json;
using Engine.Platform;

namespace Vantorel.Standard.Analytics;

/// <summary>
/// The local analytics service: each event is one JSON object on its own line of <see cref="FileName"/> in the
/// user's data folder: {"time": UTC time stamp (ISO 8601), "name": ..., "parameters": {...}}. A failed write is
/// logged once and the game goes on.
/// </summary>
public sealed class JsonLinesAnalytics(LineAppendFile file, ILocalClock clock) : IAnalyticsService
{
    public const string FileName = "analytics.jsonl";

    public LineAppendFile File { get; } = file;

    public static JsonLinesAnalytics InDataFolder(PlatformServices platform) =>
        new(new LineAppendFile(platform.DataFolder.SubFolder(FileName)), platform.Clock);

    public void LogEvent(string name, IReadOnlyDictionary<string, object>? parameters)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", clock.UtcNow.ToUniversalTime().ToString("yyyy-MM-dd'T'HH:mm:ss.fff'Z'", CultureInfo.InvariantCulture));
            json.WriteString("name", name);
            json.WriteStartObject("parameters");
            if (parameters is not null)
                foreach (var (key, value) in parameters) WriteValue(json, key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        File.Append(System.Text.Encoding.UTF8.GetString(buffer.ToArray()));
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object value)
    {
        switch (value)
        {
            case bool b: json.WriteBoolean(key, b); break;
            case int i: json.WriteNumber(key, i); break;
            case long l: json.WriteNumber(key, l); break;
            case float f when float.IsFinite(f): json.WriteNumber(key, f); break;
            case double d when double.IsFinite(d): json.WriteNumber(key, d); break;
            default: json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture)); break;
        }
    }
}
