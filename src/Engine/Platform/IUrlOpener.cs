namespace Engine.Platform;

/// <summary>Opens web and mail addresses in the user's browser or mail program.</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Opens an absolute http, https or mailto address and reports how it went. Anything else is refused with a
    /// warning. A refused address or an opener program that cannot be started completes failed at once; otherwise
    /// the task completes when the program has reported (or once it has run a while without an error). The task
    /// never faults; main-thread callers poll it.
    /// </summary>
    Task<UrlOpenResult> Open(string url);
}
