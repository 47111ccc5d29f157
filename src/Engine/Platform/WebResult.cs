namespace Engine.Platform;

/// <summary>Outcome of a web request: the body on success, else the error text. Never both.</summary>
public sealed record WebResult<T>(bool Success, T? Value, string Error, int StatusCode) where T : class
{
    public static WebResult<T> Ok(T value, int statusCode = 200) => new(true, value, "", statusCode);

    public static WebResult<T> Fail(string error, int statusCode = 0) => new(false, null, error, statusCode);
}
