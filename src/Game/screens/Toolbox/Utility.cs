using System.Globalization;

namespace Game.Screens.Toolbox;

/// <summary>
/// The game library's shared toolbox: text and numbers, randomness, frame timing, objects and scenes. Every
/// operation tolerates missing arguments and reports nothing.
/// </summary>
public static partial class Utility
{
    private static float s_lastFrameTime;
    private static float s_frameScale;
    private static System.Random s_random = new();

    // Text and numbers

    public static bool IsText(string? text) => !string.IsNullOrEmpty(text);

    /// <summary>Whether the text parses as a 32-bit integer (optional sign, surrounding white space, no group separators).</summary>
    public static bool IsInteger(string? text) =>
        !string.IsNullOrEmpty(text) && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);

    /// <summary>Puts "0" in front until the text is <paramref name="width"/> long; a longer text is unchanged.</summary>
    public static string ZeroPad(string? text, int width)
    {
        text ??= "";
        return text.Length >= width ? text : new string('0', width - text.Length) + text;
    }

    public static string ZeroPad(int number, int width) => ZeroPad(number.ToString(CultureInfo.InvariantCulture), width);

    /// <summary>Inserts "," between groups of <paramref name="size"/> characters counted from the right; a size below 1
    /// leaves the text as it is.</summary>
    public static string? Comma(string? text, int size)
    {
        if (text is null) return null;
        if (size < 1 || text.Length <= size) return text;
        var tail = "";
        while (text.Length > size)
        {
            var group = text[^size..];
            text = text[..^size];
            tail = tail.Length == 0 ? group : group + "," + tail;
        }
        return tail.Length == 0 ? text : text + "," + tail;
    }

    /// <summary>The number's magnitude grouped by three, with "-" in front when negative.</summary>
    public static string Comma(int number)
    {
        // Written from the right into a buffer, so the one allocation is the result.
        Span<char> buffer = stackalloc char[16];
        var magnitude = Math.Abs((long)number);
        var at = buffer.Length;
        var digits = 0;
        do
        {
            if (digits > 0 && digits % 3 == 0) buffer[--at] = ',';
            buffer[--at] = (char)('0' + (int)(magnitude % 10));
            magnitude /= 10;
            digits++;
        } while (magnitude > 0);
        if (number < 0) buffer[--at] = '-';
        return new string(buffer[at..]);
    }

    public static float Divide(float a, float b) => b == 0f ? 0f : a / b;

    public static int ToInt(bool flag) => flag ? 1 : 0;

    public static bool ToBool(int number) => number != 0;

    /// <summary>The mask of one layer: 1 shifted by the layer's low five bits.</summary>
    public static int Bit(int layer) => 1 << (layer & 31);

    // Randomness

    /// <summary>A uniform value between the bounds, both included, in either order.</summary>
    public static float Random(float a, float b)
    {
        var lo = Math.Min(a, b);
        var hi = Math.Max(a, b);
        return lo + (float)s_random.NextDouble() * (hi - lo);
    }

    /// <summary>A magnitude drawn as <see cref="Random"/> draws it, negated with even odds.</summary>
    public static float RandomSign(float a, float b)
    {
        var magnitude = Random(a, b);
        return s_random.Next(0, 100) < 50 ? -magnitude : magnitude;
    }

    public static float RandomSign(float b) => RandomSign(0f, b);

    /// <summary>Seeds the random generator (tests) or gives it a fresh seed when null.</summary>
    internal static void SeedRandom(int? seed) => s_random = seed is null ? new System.Random() : new System.Random(seed.Value);

    internal static void ResetStatics()
    {
        s_lastFrameTime = 0f;
        s_frameScale = 0f;
        SeedRandom(null);
    }
}
