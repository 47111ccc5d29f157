namespace Vantorel.Standard.Names;

/// <summary>
/// Text comparison that ignores accents and other combining marks while case still counts ("Réunion" equals
/// "Reunion", not "reunion"). The game runs without culture data, so the Latin letters with diacritics are folded
/// to their base letters from a table here, and combining marks (U+0300 to U+036F) are skipped.
/// </summary>
public static class AccentFolding
{
    private const string Accented =
        "ÀÁÂÃÄÅÇÈÉÊËÌÍÎÏÑÒÓÔÕÖÙÚÛÜÝàáâãäåçèéêëìíîïñòóôõöùúûüýÿ" +
        "ĀāĂăĄąĆćĈĉĊċČčĎďĒēĔĕĖėĘęĚěĜĝĞğĠġĢģĤĥĨĩĪīĬĭĮįİĴĵĶķĹĺĻļĽľŃńŅņŇňŌōŎŏŐőŔŕŖŗŘřŚśŜŝŞşŠšŢţŤťŨũŪūŬŭŮůŰűŲųŴŵŶŷŸŹźŻżŽž";

    private const string Base =
        "AAAAAACEEEEIIIINOOOOOUUUUYaaaaaaceeeeiiiinooooouuuuyy" +
        "AaAaAaCcCcCcCcDdEeEeEeEeEeGgGgGgGgHhIiIiIiIiIJjKkLlLlLlNnNnNnOoOoOoRrRrRrSsSsSsSsTtTtUuUuUuUuUuUuWwYyYZzZzZz";

    /// <summary>True when the two texts are the same once accents and combining marks are set aside.</summary>
    public static bool EqualsIgnoringMarks(string a, string b)
    {
        int i = 0, j = 0;
        while (true)
        {
            while (i < a.Length && IsCombiningMark(a[i])) i++;
            while (j < b.Length && IsCombiningMark(b[j])) j++;
            if (i == a.Length || j == b.Length) return i == a.Length && j == b.Length;
            if (Fold(a[i]) != Fold(b[j])) return false;
            i++;
            j++;
        }
    }

    /// <summary>The base letter of an accented Latin letter; any other character as it is.</summary>
    public static char Fold(char c)
    {
        if (c < '\u00C0') return c;
        var at = Accented.IndexOf(c);
        return at < 0 ? c : Base[at];
    }

    private static bool IsCombiningMark(char c) => c is >= '\u0300' and <= '\u036F';
}
