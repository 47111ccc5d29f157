/*
 * Decodes bodies as UTF-8, with malformed bytes becoming U+FFFD rather than an exception, and maps
 * byte results to text results.
 */
using System.Text;

namespace Engine.Platform;

/// <summary>Turns a response body into text.</summary>
public static class WebText
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public static string Decode(byte[] body)
    {
        var span = body.AsSpan();
        var bom = "\uFEFF"u8;
        // GetString would keep a leading byte order mark as a character, so its three bytes are
        // cut.
        if (span.StartsWith(bom)) span = span[bom.Length..];
        return Utf8.GetString(span);
    }

    public static WebResult<string> ToText(WebResult<byte[]> result) => result.Success
        ? WebResult<string>.Ok(Decode(result.Value!), result.StatusCode)
        : WebResult<string>.Fail(result.Error, result.StatusCode);
}
