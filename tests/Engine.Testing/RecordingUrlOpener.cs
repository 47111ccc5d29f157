using Engine.Platform;

namespace Engine.Testing;

/// <summary>
/// Records every address asked for and answers with the desktop opener's rules; opens nothing. Set
/// <see cref="FailWith"/> to play an opener that cannot open a browser, and <see cref="Defer"/> to hold the
/// answers until <see cref="Settle"/>, as a real opener program reports after a while.
/// </summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    private readonly List<TaskCompletionSource<UrlOpenResult>> _pending = new();

    /// <summary>Every address passed to <see cref="Open"/>, accepted or not.</summary>
    public List<string> Requested { get; } = new();

    /// <summary>The accepted addresses, in the escaped form a real opener would be given.</summary>
    public List<string> Opened { get; } = new();

    /// <summary>When set, accepted addresses fail with this error instead of opening.</summary>
    public string? FailWith { get; set; }

    /// <summary>When set, accepted addresses wait for <see cref="Settle"/> before they report.</summary>
    public bool Defer { get; set; }

    public Task<UrlOpenResult> Open(string url)
    {
        Requested.Add(url);
        if (!UrlRules.TryParseOpenable(url, out var uri, out var reason)) return Task.FromResult(UrlOpenResult.Failed($"refused: {reason}"));
        Opened.Add(uri.AbsoluteUri);
        if (!Defer) return Task.FromResult(Outcome());
        var pending = new TaskCompletionSource<UrlOpenResult>(TaskCreationOptions.RunContinuationsAsynchronously);
        _pending.Add(pending);
        return pending.Task;
    }

    /// <summary>Reports every held answer, failed when <see cref="FailWith"/> is set.</summary>
    public void Settle()
    {
        foreach (var pending in _pending) pending.SetResult(Outcome());
        _pending.Clear();
    }

    private UrlOpenResult Outcome() => FailWith is null ? UrlOpenResult.Success : UrlOpenResult.Failed(FailWith);
}
