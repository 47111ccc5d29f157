namespace Engine.Platform;

/// <summary>Finds the region code in a locale name such as "de-DE", "pt_BR.UTF-8" or "zh-Hant-TW".</summary>
public static class LocaleCountry
{
    /// <summary>The two-letter region of the name in upper case, or null when it names none ("C", "en", "es-419").</summary>
    public static string? Parse(string? localeName)
    {
        if (string.IsNullOrWhiteSpace(localeName)) return null;
        var name = localeName.AsSpan().Trim();
        var cut = name.IndexOfAny('.', '@');
        if (cut >= 0) name = name[..cut];

        var first = true;
        foreach (var range in name.SplitAny('-', '_'))
        {
            var part = name[range];
            if (first) { first = false; continue; }
            if (part.Length == 2 && char.IsAsciiLetter(part[0]) && char.IsAsciiLetter(part[1]))
                return part.ToString().ToUpperInvariant();
        }
        return null;
    }

    /// <summary>The code in upper case when it is two ASCII letters, else "US".</summary>
    public static string NormaliseCode(string? code) =>
        code is { Length: 2 } && char.IsAsciiLetter(code[0]) && char.IsAsciiLetter(code[1])
            ? code.ToUpperInvariant()
            : DeviceFacts.DefaultCountryCode;

    /// <summary>The first of the names that holds a region code, else "US".</summary>
    public static string FirstOf(params string?[] localeNames)
    {
        foreach (var name in localeNames)
            if (Parse(name) is { } code) return code;
        return DeviceFacts.DefaultCountryCode;
    }
}
