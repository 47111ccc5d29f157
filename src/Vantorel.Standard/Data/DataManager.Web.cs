using System.Collections;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;

namespace Vantorel.Standard.Data;

public partial class DataManager
{
    /// <summary>Requests one web load sends at most before it gives up.</summary>
    public const int MaxWebAttempts = 11;

    /// <summary>The date stamp at the head of a text (see <see cref="DateStamp.ParseHead"/>).</summary>
    public static DateTime GetDateTime(string text) => DateStamp.ParseHead(text);

    /// <summary>
    /// Downloads the text at <paramref name="webUrl"/> and appends the whole body to <paramref name="result"/>
    /// once, only after a successful answer. Failures are logged and leave <paramref name="result"/> untouched.
    /// </summary>
    public static IEnumerator LoadWebTextRoutine(StringBuilder result, string webUrl)
    {
        var web = Web("LoadWebTextRoutine");
        if (web is null) yield break;
        var request = web.GetTextAsync(webUrl);
        do yield return null;
        while (!request.IsCompleted);
        var answer = request.Result;
        if (answer.Success) result.Append(answer.Value);
        else Log.Info($"LoadWebText {webUrl}: {answer.Error}");
    }

    /// <summary>
    /// Fills <paramref name="result"/> from the cache file at <paramref name="localPath"/> when there is one (no
    /// request then); otherwise downloads the text and, when it is not empty, stores it there. A path outside the
    /// cache folder is refused; failures are logged and the routine ends with the old copy (or nothing) in place.
    /// </summary>
    public static IEnumerator LoadCachedWebTextRoutine(StringBuilder result, string localPath, string webUrl)
    {
        result.Clear();
        var cache = Cache("LoadCachedWebTextRoutine");
        if (cache is null || !cache.TryResolve(localPath, out var path)) yield break;
        if (cache.TryReadTextAt(path, out var cached))
        {
            result.Append(cached);
            yield break;
        }
        yield return LoadWebTextRoutine(result, webUrl);
        if (result.Length > 0) cache.WriteTextAt(path, result.ToString());
    }

    /// <summary>Downloads the text and hands it to <paramref name="parseFunction"/>; a failed request is logged and
    /// sent again at once, at most <see cref="MaxWebAttempts"/> requests in all.</summary>
    public static IEnumerator LoadWebTextAndParseRoutine(string webUrl, Action<string> parseFunction)
    {
        var web = Web("LoadWebTextAndParseRoutine");
        if (web is null) yield break;
        for (var attempt = 1; ; attempt++)
        {
            var request = web.GetTextAsync(webUrl);
            while (!request.IsCompleted) yield return null;
            var answer = request.Result;
            if (answer.Success)
            {
                parseFunction(answer.Value!);
                yield break;
            }
            Log.Info($"LoadWebTextAndParse {webUrl}: {answer.Error}");
            if (attempt >= MaxWebAttempts) yield break;
        }
    }

    /// <summary>
    /// Shows the cached picture at <paramref name="localPath"/> on <paramref name="rawImage"/> (when given), or
    /// downloads one, stores it there and shows it, then calls <paramref name="finishLoadEvent"/>. Failed downloads
    /// are retried after 1 s of game time, at most <see cref="MaxWebAttempts"/> requests; after the last one the
    /// routine ends without calling back. A bad cached file stays until a good download replaces it.
    /// </summary>
    public static IEnumerator LoadCachedWebImageRoutine(string localPath, string webUrl, Image? rawImage, Action? finishLoadEvent)
    {
        var cache = Cache("LoadCachedWebImageRoutine");
        var web = Web("LoadCachedWebImageRoutine");
        if (cache is null || web is null || !cache.TryResolve(localPath, out var path)) yield break;
        // A placeholder until a picture decodes into it and gives it the picture's size; it is shown only then.
        var texture = new Texture2D(1, 1, GetFileNameFromUrl(webUrl));
        var shown = cache.TryReadBytesAt(path, out var cached) && CheckPngFile(cached) && texture.LoadImage(cached);
        for (var attempt = 1; !shown; attempt++)
        {
            var request = web.GetBytesAsync(webUrl);
            while (!request.IsCompleted) yield return null;
            var answer = request.Result;
            if (answer.Success && CheckPngFile(answer.Value!) && texture.LoadImage(answer.Value!))
            {
                cache.WriteAt(path, answer.Value);
                shown = true;
                break;
            }
            if (!answer.Success) Log.Info($"LoadCachedWebImage {webUrl}: {answer.Error}");
            if (attempt >= MaxWebAttempts)
            {
                Log.Warning($"LoadCachedWebImage {webUrl}: no picture after {attempt} requests; giving up");
                yield break;
            }
            yield return Extensions.TimeExtensions.WaitForSeconds(1f);
        }
        if (EngineObject.Alive(rawImage)) rawImage!.texture = texture;
        finishLoadEvent?.Invoke();
    }
}
