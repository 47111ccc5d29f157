using System.Collections;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.UI;
using Engine.Video;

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

    /// <summary>Waits, in steps of 1 s of real time, while the device reports no network, then downloads the text
    /// and hands it to <paramref name="parseFunction"/>; a failed request is logged and sent again at once, at most
    /// <see cref="MaxWebAttempts"/> requests in all.</summary>
    public static IEnumerator LoadWebTextAndParseRoutine(string webUrl, Action<string> parseFunction)
    {
        var web = Web("LoadWebTextAndParseRoutine");
        if (web is null) yield break;
        while (!Device.DeviceManager.InternetEnabled) yield return Extensions.TimeExtensions.WaitForSecondsRealtime(1f);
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
    /// downloads one, stores it there and shows it, then calls <paramref name="finishLoadEvent"/>. A bad cached file
    /// stays until a good download replaces it. When no picture can be had (a refused path, no web service, no
    /// usable answer in <see cref="MaxWebAttempts"/> requests) the routine ends by calling
    /// <paramref name="failLoadEvent"/> with the reason instead.
    /// </summary>
    public static IEnumerator LoadCachedWebImageRoutine(string localPath, string webUrl, Image? rawImage, Action? finishLoadEvent,
        Action<string>? failLoadEvent = null)
    {
        var cache = Cache("LoadCachedWebImageRoutine");
        var web = Web("LoadCachedWebImageRoutine");
        if (Unusable(cache, web, localPath, out var path) is { } why)
        {
            failLoadEvent?.Invoke(why);
            yield break;
        }
        // A placeholder until a picture decodes into it and gives it the picture's size; it is shown only then.
        var texture = new Texture2D(1, 1, GetFileNameFromUrl(webUrl));
        if (!(cache!.TryReadBytesAt(path, out var cached) && CheckPngFile(cached) && texture.LoadImage(cached)))
        {
            var download = new Download();
            yield return DownloadWithRetries(web!, webUrl, "LoadCachedWebImage", body => CheckPngFile(body) && texture.LoadImage(body), download);
            if (download.Body is null)
            {
                EngineObject.Destroy(texture);
                failLoadEvent?.Invoke(download.Failure);
                yield break;
            }
            cache.WriteAt(path, download.Body);
        }
        if (EngineObject.Alive(rawImage)) rawImage!.texture = texture;
        finishLoadEvent?.Invoke();
    }

    /// <summary>
    /// Points <paramref name="video"/> at the cached file at <paramref name="localPath"/>, downloading and storing it
    /// first when there is none, then calls <paramref name="finishLoadEvent"/>: at once when the player reports
    /// itself prepared, otherwise one frame later, prepared or not. A cached file is not checked. When the file
    /// cannot be had (a refused path, no web service, no answer in <see cref="MaxWebAttempts"/> requests, a
    /// download that cannot be stored, the player gone) the routine ends by calling <paramref name="failLoadEvent"/>
    /// with the reason instead.
    /// </summary>
    public static IEnumerator LoadCachedWebVideoRoutine(string localPath, string webUrl, VideoPlayer video, Action? finishLoadEvent,
        Action<string>? failLoadEvent = null)
    {
        var cache = Cache("LoadCachedWebVideoRoutine");
        var web = Web("LoadCachedWebVideoRoutine");
        if (Unusable(cache, web, localPath, out var path) is { } why)
        {
            failLoadEvent?.Invoke(why);
            yield break;
        }
        if (!cache!.ExistsAt(path))
        {
            var download = new Download();
            yield return DownloadWithRetries(web!, webUrl, "LoadCachedWebVideo", _ => true, download);
            if (download.Body is null)
            {
                failLoadEvent?.Invoke(download.Failure);
                yield break;
            }
            if (!cache.WriteAt(path, download.Body))
            {
                failLoadEvent?.Invoke($"the video could not be stored at '{path}'");
                yield break;
            }
        }
        if (!EngineObject.Alive(video))
        {
            failLoadEvent?.Invoke("the video player is gone");
            yield break;
        }
        video.url = path;
        if (!video.isPrepared) yield return null;
        finishLoadEvent?.Invoke();
    }

    /// <summary>Starts <see cref="LoadCachedWebVideoRoutine"/> on <see cref="Instance"/>; without one,
    /// <paramref name="failLoadEvent"/> hears so at once.</summary>
    public static void LoadCachedWebVideo(string localPath, string webUrl, VideoPlayer video, Action? finishLoadEvent,
        Action<string>? failLoadEvent = null)
    {
        if (!StartOnInstance(LoadCachedWebVideoRoutine(localPath, webUrl, video, finishLoadEvent, failLoadEvent), "LoadCachedWebVideo"))
            failLoadEvent?.Invoke(NoInstance);
    }

    /// <summary>Why a cached load cannot start (no services, a path outside the cache), or null when it can.</summary>
    private static string? Unusable(Engine.Platform.WebCache? cache, Engine.Platform.IWebClient? web, string localPath, out string path)
    {
        path = "";
        if (cache is null || web is null) return "no platform services";
        return cache.TryResolve(localPath, out path) ? null : $"the cache path \"{localPath}\" is refused";
    }

    /// <summary>The body of a download, once one was accepted; else why there is none.</summary>
    private sealed class Download
    {
        public byte[]? Body;
        public string Failure = "";
    }

    /// <summary>Requests <paramref name="webUrl"/> until an answer succeeds and <paramref name="accept"/> takes its
    /// body, pausing 1 s of game time after each failure, at most <see cref="MaxWebAttempts"/> requests.</summary>
    private static IEnumerator DownloadWithRetries(Engine.Platform.IWebClient web, string webUrl, string caller,
        Func<byte[], bool> accept, Download into)
    {
        for (var attempt = 1; ; attempt++)
        {
            var request = web.GetBytesAsync(webUrl);
            while (!request.IsCompleted) yield return null;
            var answer = request.Result;
            if (answer.Success && accept(answer.Value!))
            {
                into.Body = answer.Value;
                yield break;
            }
            if (!answer.Success) Log.Info($"{caller} {webUrl}: {answer.Error}");
            if (attempt >= MaxWebAttempts)
            {
                into.Failure = $"nothing usable after {attempt} requests (last: {(answer.Success ? "not a usable body" : answer.Error)})";
                Log.Warning($"{caller} {webUrl}: {into.Failure}; giving up");
                yield break;
            }
            yield return Extensions.TimeExtensions.WaitForSeconds(1f);
        }
    }
}
