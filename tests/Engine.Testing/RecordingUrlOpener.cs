using Engine.Platform;

namespace Engine.Testing;

/// <summary>Records every address asked for and answers with the desktop opener's rules; opens nothing.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    /// <summary>Every address passed to <see cref="Open"/>, accepted or not.</summary>
    public List<string> Requested { get; } = new();

    /// <summary>The accepted addresses, in the escaped form a real opener would be given.</summary>
    public List<string> Opened { get; } = new();

    public bool Open(string url)
    {
        Requested.Add(url);
        if (!UrlRules.TryParseOpenable(url, out var uri, out _)) return false;
        Opened.Add(uri.AbsoluteUri);
        return true;
    }
}
