/*
 * Turns the bytes of a preference file into entries, notes on skipped parts and at most one damage
 * text, all gathered in one PreferenceFileContent. Read handles the empty file and the top level,
 * ReadTopLevel picks a section by field name, and ReadSection turns each property into an entry
 * through TryReadValue. One Utf8JsonReader is passed by ref all the way down: it is a struct, so a
 * copy would advance without moving the caller's position.
 */
using System.Text.Json;

namespace Engine.Preferences;

/// <summary>
/// Reads the preference file layout tolerantly: a malformed entry is skipped and noted, and when the text stops
/// being valid JSON (a half-written or hand-broken file) the entries read up to that point are kept.
/// </summary>
internal static class PreferenceFileReader
{
    /// <summary>
    /// Comments and trailing commas, which strict JSON forbids, do not count as damage.
    /// </summary>
    private static readonly JsonReaderOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    public static PreferenceFileContent Read(ReadOnlySpan<byte> data)
    {
        var content = new PreferenceFileContent();
        // Utf8JsonReader rejects a byte order mark, so its three bytes are cut before parsing.
        if (data.StartsWith("\uFEFF"u8)) data = data[3..];
        // Caught before parsing, because the reader throws on input without any token and the
        // damage would be reported as invalid JSON.
        if (data.Trim(" \t\r\n"u8).IsEmpty)
        {
            content.Damage = "the file is empty";
            return content;
        }

        var reader = new Utf8JsonReader(data, Options);
        try
        {
            reader.Read();
            if (reader.TokenType != JsonTokenType.StartObject)
            {
                content.Damage = $"the top level is {Describe(reader.TokenType)}, not an object";
                return content;
            }
            ReadTopLevel(ref reader, content);
            // Anything but white space after the closing brace makes the reader throw here.
            reader.Read();
        }
        catch (JsonException e)
        {
            content.Damage = $"invalid JSON at line {(e.LineNumber ?? 0) + 1}, byte {(e.BytePositionInLine ?? 0) + 1}";
        }
        return content;
    }

    private static void ReadTopLevel(ref Utf8JsonReader reader, PreferenceFileContent content)
    {
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var field = reader.GetString() ?? "";
            reader.Read();
            switch (field)
            {
                case PreferenceFileFormat.VersionField:
                    // An integer up to 1 passes quietly; 2 or 1.5 adds a problem, and the sections
                    // are still read.
                    if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var version) || version > PreferenceFileFormat.Version)
                        content.Problems.Add($"field \"{field}\" is not a known format version; reading it as version {PreferenceFileFormat.Version}");
                    break;
                case PreferenceFileFormat.IntSection:
                    ReadSection(ref reader, PreferenceKind.Int, content);
                    break;
                case PreferenceFileFormat.FloatSection:
                    ReadSection(ref reader, PreferenceKind.Float, content);
                    break;
                case PreferenceFileFormat.StringSection:
                    ReadSection(ref reader, PreferenceKind.String, content);
                    break;
                default:
                    content.Problems.Add($"unknown field \"{field}\" ignored");
                    // Skip passes a whole object or array and does nothing on a plain value, so
                    // the next Read reaches the next field name.
                    reader.Skip();
                    break;
            }
        }
    }

    private static void ReadSection(ref Utf8JsonReader reader, PreferenceKind kind, PreferenceFileContent content)
    {
        var section = PreferenceFileFormat.SectionName(kind);
        if (reader.TokenType != JsonTokenType.StartObject)
        {
            content.Problems.Add($"section \"{section}\" is {Describe(reader.TokenType)}, not an object; skipped");
            reader.Skip();
            return;
        }
        while (reader.Read() && reader.TokenType != JsonTokenType.EndObject)
        {
            var key = reader.GetString() ?? "";
            reader.Read();
            if (TryReadValue(ref reader, kind, out var value))
            {
                // Keys are tracked across all sections, since a store key holds one value of one
                // kind. "Gold" under int and again under float is noted, both entries are added,
                // and the later one wins when they are applied in order. A skipped entry does not
                // count as seen.
                if (!content.SeenKeys.Add(key))
                    content.Problems.Add($"entry \"{key}\" appears more than once; the one in section \"{section}\" is used");
                content.Entries.Add(new(key, value));
                continue;
            }
            // The refused value is still the current token here; describing it after Skip would
            // name the closing brace of a nested object instead.
            content.Problems.Add($"entry \"{key}\" in section \"{section}\" is {Describe(reader.TokenType)}, not {Expected(kind)}; skipped");
            reader.Skip();
        }
    }

    /// <summary>
    /// Looks only at the current token and does not advance the reader. A case whose guard fails
    /// falls through to the later ones, so a float is tried as a number, then as text, then
    /// refused.
    /// </summary>
    private static bool TryReadValue(ref Utf8JsonReader reader, PreferenceKind kind, out PreferenceValue value)
    {
        value = default;
        switch (kind)
        {
            // 3000000000 overflows and 1.5 is no integer, so both are refused rather than clamped
            // or rounded.
            case PreferenceKind.Int when reader.TokenType == JsonTokenType.Number && reader.TryGetInt32(out var i):
                value = PreferenceValue.FromInt(i);
                return true;
            // A number too large for a float, such as 1e39, can parse as infinity, so it is
            // refused here; infinities are accepted only as text.
            case PreferenceKind.Float when reader.TokenType == JsonTokenType.Number
                                          && reader.TryGetSingle(out var f) && float.IsFinite(f):
                value = PreferenceValue.FromFloat(f);
                return true;
            case PreferenceKind.Float when reader.TokenType == JsonTokenType.String
                                          && FloatLiterals.TryParse(reader.GetString(), out var literal):
                value = PreferenceValue.FromFloat(literal);
                return true;
            case PreferenceKind.String when reader.TokenType == JsonTokenType.String:
                value = PreferenceValue.FromString(reader.GetString() ?? "");
                return true;
            default:
                return false;
        }
    }

    private static string Expected(PreferenceKind kind) => kind switch
    {
        PreferenceKind.Int => "a 32-bit integer",
        PreferenceKind.Float => "a finite float",
        _ => "a string",
    };

    /// <summary>
    /// The number wording suits int and float entries, where a number gets here only after failing
    /// to parse, as 1.5 does under int.
    /// </summary>
    private static string Describe(JsonTokenType token) => token switch
    {
        JsonTokenType.StartObject => "an object",
        JsonTokenType.StartArray => "an array",
        JsonTokenType.String => "a string",
        JsonTokenType.Number => "a number out of range or of the wrong form",
        JsonTokenType.True or JsonTokenType.False => "a boolean",
        JsonTokenType.Null => "null",
        _ => token.ToString(),
    };
}
