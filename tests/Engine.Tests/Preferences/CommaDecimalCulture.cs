/*
 * Switches the current culture in the constructor, checks that the switch took effect, and puts
 * the old culture back in Dispose, so it belongs in a using block around the code under test.
 */
using System.Globalization;

namespace Engine.Tests.Preferences;

/// <summary>Makes the current culture one that writes "1,5" for 1.5 until disposed.</summary>
public sealed class CommaDecimalCulture : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// the switch.
    /// </summary>
    private readonly CultureInfo _previous = CultureInfo.CurrentCulture;

    public CommaDecimalCulture()
    {
        CultureInfo.CurrentCulture = Create();
        Assert.Equal("1,5", 1.5f.ToString(CultureInfo.CurrentCulture));
    }

    public void Dispose() => CultureInfo.CurrentCulture = _previous;

    private static CultureInfo Create()
    {
        try
        {
            var german = new CultureInfo("de-DE");
            if (german.NumberFormat.NumberDecimalSeparator == ",") return german;
        }
        catch (CultureNotFoundException)
        {
            // Invariant globalisation mode knows no named cultures.
        }
        // The invariant culture is read-only, hence the clone. Its group separator is a comma, so
        // that has to change along with the decimal separator or the two would clash.
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        culture.NumberFormat.NumberDecimalSeparator = ",";
        culture.NumberFormat.NumberGroupSeparator = ".";
        return culture;
    }
}
