using System.Text.Encodings.Web;
using System.Text.Json;

namespace Engine.Preferences;

/// <summary>Writes preference entries in the file layout, keys sorted so the file diffs cleanly.</summary>
internal static class PreferenceFileWriter
{
    private static readonly JsonWriterOptions Options = new()
    {
        Indented = true,
        // The file is never embedded in a web page; keep non-ASCII names readable for hand edits.
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static void Write(Stream stream, IReadOnlyCollection<KeyValuePair<string, PreferenceValue>> entries)
    {
        var sorted = entries.OrderBy(e => e.Key, StringComparer.Ordinal).ToArray();
        using var writer = new Utf8JsonWriter(stream, Options);
        writer.WriteStartObject();
        writer.WriteNumber(PreferenceFileFormat.VersionField, PreferenceFileFormat.Version);
        WriteSection(writer, sorted, PreferenceKind.Int);
        WriteSection(writer, sorted, PreferenceKind.Float);
        WriteSection(writer, sorted, PreferenceKind.String);
        writer.WriteEndObject();
    }

    private static void WriteSection(Utf8JsonWriter writer, KeyValuePair<string, PreferenceValue>[] entries, PreferenceKind kind)
    {
        writer.WriteStartObject(PreferenceFileFormat.SectionName(kind));
        foreach (var (key, value) in entries)
        {
            if (value.Kind != kind) continue;
            writer.WritePropertyName(key);
            switch (kind)
            {
                case PreferenceKind.Int:
                    writer.WriteNumberValue(value.Int);
                    break;
                case PreferenceKind.Float when float.IsFinite(value.Float):
                    // Shortest text that reads back to the same float, always with '.' as separator.
                    writer.WriteNumberValue(value.Float);
                    break;
                case PreferenceKind.Float:
                    writer.WriteStringValue(FloatLiterals.Format(value.Float));
                    break;
                default:
                    writer.WriteStringValue(value.String);
                    break;
            }
        }
        writer.WriteEndObject();
    }
}
