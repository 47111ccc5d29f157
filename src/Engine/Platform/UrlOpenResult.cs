namespace Engine.Platform;

/// <summary>What became of an address handed to the URL opener: opened, or the reason it was not.</summary>
public sealed record UrlOpenResult(bool Opened, string Error)
{
    public static readonly UrlOpenResult Success = new(true, "");

    public static UrlOpenResult Failed(string error) => new(false, error);
}
