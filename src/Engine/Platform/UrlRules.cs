namespace Engine.Platform;

/// <summary>Which addresses the game may open in another program or fetch from the web.</summary>
public static class UrlRules
{
    /// <summary>
    /// An absolute http or https address with a host, or a mailto address with a recipient or fields.
    /// Control characters are refused outright rather than escaped.
    /// </summary>
    public static bool TryParseOpenable(string? url, out Uri uri, out string reason) =>
        TryParse(url, allowMail: true, out uri, out reason);

    /// <summary>An absolute http or https address with a host.</summary>
    public static bool TryParseWebRequest(string? url, out Uri uri, out string reason) =>
        TryParse(url, allowMail: false, out uri, out reason);

    private static bool TryParse(string? url, bool allowMail, out Uri uri, out string reason)
    {
        uri = null!;
        if (string.IsNullOrWhiteSpace(url)) return Refuse("the address is empty", out reason);
        foreach (var c in url)
            if (char.IsControl(c)) return Refuse("the address holds a control character", out reason);
        if (!Uri.TryCreate(url, UriKind.Absolute, out var parsed)) return Refuse("not an absolute address", out reason);

        var scheme = parsed.Scheme;
        if (scheme == Uri.UriSchemeHttp || scheme == Uri.UriSchemeHttps)
        {
            if (string.IsNullOrEmpty(parsed.Host)) return Refuse("the address has no host", out reason);
        }
        else if (allowMail && scheme == Uri.UriSchemeMailto)
        {
            if (parsed.AbsoluteUri.Length <= Uri.UriSchemeMailto.Length + 1) return Refuse("the mail address is empty", out reason);
        }
        else
        {
            return Refuse($"the scheme \"{scheme}\" is not allowed", out reason);
        }

        uri = parsed;
        reason = "";
        return true;
    }

    private static bool Refuse(string why, out string reason)
    {
        reason = why;
        return false;
    }
}
