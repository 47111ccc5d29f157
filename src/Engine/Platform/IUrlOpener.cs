namespace Engine.Platform;

/// <summary>Opens web and mail addresses in the user's browser or mail program.</summary>
public interface IUrlOpener
{
    /// <summary>
    /// Opens an absolute http, https or mailto address. Anything else is refused with a warning.
    /// Answers whether the address was handed on.
    /// </summary>
    bool Open(string url);
}
