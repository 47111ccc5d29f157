/*
 * Gives stage parsing code checked access to one JSON object, so that a bad stage file fails with
 * a StageFileException naming the exact field. Open is the way in: it checks the element's kind
 * and its member names once, and the readers then look up single members on the stored element.
 * Each reader tests the JSON kind before it converts, because JsonElement's typed getters throw
 * their own exception on a wrong kind. A member set to null counts as present, so it fails the
 * kind check instead of taking the fallback.
 */
using System.Globalization;
using System.Text.Json;

namespace Game.Content.Stages;

/// <summary>One JSON object of a stage file with its path: rejects unknown members and reads checked values.</summary>
internal readonly struct StageJsonObject
{
    private readonly JsonElement _element;
    /// <summary>
    /// Dotted path of this object within the file, used only to build error messages; empty for the
    /// root.
    /// </summary>
    private readonly string _path;

    private StageJsonObject(JsonElement element, string path)
    {
        _element = element;
        _path = path;
    }

    /// <summary>The element as an object whose member names are all among <paramref name="allowed"/>.</summary>
    public static StageJsonObject Open(JsonElement element, string path, params string[] allowed)
    {
        if (element.ValueKind != JsonValueKind.Object) throw new StageFileException(path, "must be an object");
        // Checking names up front turns a misspelt optional member into an error; otherwise its
        // reader would silently use the fallback.
        foreach (var member in element.EnumerateObject())
            if (System.Array.IndexOf(allowed, member.Name) < 0) throw new StageFileException(Join(path, member.Name), "unknown element");
        return new StageJsonObject(element, path);
    }

    public string Field(string key) => Join(_path, key);

    public bool Has(string key) => _element.TryGetProperty(key, out _);

    public JsonElement Required(string key)
    {
        if (!_element.TryGetProperty(key, out var value)) throw new StageFileException(Field(key), "missing");
        return value;
    }

    /// <summary>A number in [min, max]; <paramref name="fallback"/> when absent, or missing when there is none.</summary>
    public float Number(string key, float min, float max, float? fallback = null)
    {
        // The fallback is returned as given, without a range check; only a value from the file has
        // to lie in [min, max].
        if (!_element.TryGetProperty(key, out var value))
        {
            if (fallback is null) throw new StageFileException(Field(key), "missing");
            return fallback.Value;
        }
        return CheckedNumber(value, Field(key), min, max);
    }

    /// <summary>A whole number in [min, max], or <paramref name="fallback"/> when absent.</summary>
    public int Integer(string key, int min, int max, int fallback)
    {
        if (!_element.TryGetProperty(key, out var value)) return fallback;
        // TryGetInt32 fails on a fraction such as 2.5 and on numbers beyond the int range, so both
        // get this message and not the range one.
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetInt32(out var n)) throw new StageFileException(Field(key), "must be a whole number");
        if (n < min || n > max) throw new StageFileException(Field(key), OutOfRange(min, max));
        return n;
    }

    public bool Flag(string key, bool fallback)
    {
        if (!_element.TryGetProperty(key, out var value)) return fallback;
        return value.ValueKind switch
        {
            JsonValueKind.True => true,
            JsonValueKind.False => false,
            _ => throw new StageFileException(Field(key), "must be true or false"),
        };
    }

    public string Text(string key, int maxLength)
    {
        var value = Required(key);
        if (value.ValueKind != JsonValueKind.String) throw new StageFileException(Field(key), "must be a text");
        var text = value.GetString() ?? "";
        // Length counts UTF-16 units, so a character outside the basic plane uses two of
        // maxLength; a text of spaces alone passes.
        if (text.Length == 0 || text.Length > maxLength) throw new StageFileException(Field(key), $"must have 1 to {maxLength} characters");
        return text;
    }

    /// <summary>An array (empty when absent and optional).</summary>
    public List<JsonElement> List(string key, bool required)
    {
        var items = new List<JsonElement>();
        if (!_element.TryGetProperty(key, out var value))
        {
            if (required) throw new StageFileException(Field(key), "missing");
            return items;
        }
        if (value.ValueKind != JsonValueKind.Array) throw new StageFileException(Field(key), "must be a list");
        // Items are copied unchecked, so the caller must validate each one; they still read from
        // the parsed document, which has to stay undisposed.
        foreach (var item in value.EnumerateArray()) items.Add(item);
        return items;
    }

    public static float CheckedNumber(JsonElement value, string field, float min, float max)
    {
        if (value.ValueKind != JsonValueKind.Number || !value.TryGetDouble(out var d)) throw new StageFileException(field, "must be a number");
        // The negated form also rejects NaN, for which both comparisons are false. The test runs
        // on the double, before narrowing to float.
        if (!(d >= min && d <= max)) throw new StageFileException(field, OutOfRange(min, max));
        return (float)d;
    }

    /// <summary>
    /// Invariant culture keeps the message the same on every machine, for example "0.5" and never
    /// "0,5".
    /// </summary>
    private static string OutOfRange(float min, float max) =>
        $"out of range ({min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)})";

    /// <summary>
    /// For example "ball" and "radius" give "ball.radius", while an empty path gives just "radius"
    /// with no leading dot.
    /// </summary>
    private static string Join(string path, string key) => path.Length == 0 ? key : path + "." + key;
}
