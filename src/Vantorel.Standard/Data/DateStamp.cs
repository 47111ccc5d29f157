using System.Globalization;

namespace Vantorel.Standard.Data;

/// <summary>
/// Dates written in one fixed culture: the invariant one, with two-digit years 00 to 29 read as 2000 to 2029 and
/// 30 to 99 as 1930 to 1999.
/// </summary>
public static class DateStamp
{
    public const int TwoDigitYearMax = 2029;

    /// <summary>The invariant culture with the two-digit-year pivot above.</summary>
    public static CultureInfo Culture { get; } = MakeCulture();

    private static CultureInfo MakeCulture()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.DateTimeFormat.Calendar = new GregorianCalendar { TwoDigitYearMax = TwoDigitYearMax };
        return CultureInfo.ReadOnly(culture);
    }

    /// <summary>A local date and time as stored text: the fixed culture's short date and long time.</summary>
    public static string Format(DateTime value) => value.ToString("G", Culture);

    /// <summary>Reads stored text written by <see cref="Format"/>; false for missing or unreadable text (for one,
    /// a stamp written in another culture), which callers treat as absent.</summary>
    public static bool TryParse(string? text, out DateTime value) =>
        DateTime.TryParse(text, Culture, DateTimeStyles.AllowWhiteSpaces, out value);

    /// <summary>
    /// The date at the head of a text: the first cell (cells split by tabs) of the first line, read as "yy.MM.dd"
    /// when it has three dot-separated parts, else as "yy.MM.dd.HH". Throws <see cref="FormatException"/> when it
    /// fits neither.
    /// </summary>
    public static DateTime ParseHead(string text)
    {
        var line = text.AsSpan();
        var end = line.IndexOf('\n');
        if (end >= 0) line = line[..end];
        line = line.TrimEnd('\r');
        var tab = line.IndexOf('\t');
        if (tab >= 0) line = line[..tab];
        var pattern = line.Count('.') == 2 ? "yy.MM.dd" : "yy.MM.dd.HH";
        return DateTime.ParseExact(line, pattern, Culture, DateTimeStyles.None);
    }
}
