using System.Text.RegularExpressions;

namespace Vantorel.Standard.Publishing;

/// <summary>
/// Checks the names that store and social addresses are built from, so a name can only ever fill its own place in
/// the address: package names as the stores define them, account names of letters, digits, dots and underscores.
/// </summary>
public static partial class PageNames
{
    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackagePattern();

    [GeneratedRegex(@"^[A-Za-z0-9_.]{1,64}$")]
    private static partial Regex AccountPattern();

    public static bool IsPackageName(string? name) => name is { Length: <= 255 } && PackagePattern().IsMatch(name);

    public static bool IsAccountName(string? name) => name is not null && AccountPattern().IsMatch(name);

    /// <summary>A developer's store name: 1 to 100 characters, none of them control characters.</summary>
    public static bool IsDeveloperName(string? name) =>
        name is { Length: > 0 and <= 100 } && !name.Any(char.IsControl) && name.Trim().Length > 0;
}
