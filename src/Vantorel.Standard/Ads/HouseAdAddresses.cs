using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Platform;
using Vantorel.Standard.Publishing;

namespace Vantorel.Standard.Ads;

/// <summary>
/// Checks on the addresses and names that the house-advertisement table brings from the web: store links, video
/// addresses and the cache file names made from them. What fails a check is logged and not used.
/// </summary>
public static partial class HouseAdAddresses
{
    [GeneratedRegex("^[A-Za-z0-9._-]+$")]
    private static partial Regex CacheNamePattern();

    /// <summary>
    /// The store link of a row: <paramref name="link"/> when it is an absolute http or https address with a host;
    /// otherwise the store page built from a valid <paramref name="packageName"/>; otherwise "".
    /// </summary>
    public static string StoreLink(string link, string packageName)
    {
        if (link.Contains("http", StringComparison.Ordinal))
        {
            if (UrlRules.TryParseWebRequest(link, out _, out var reason)) return link;
            Log.Warning($"HouseAdManager: store link \"{Shown(link)}\" refused ({reason}); the store page of the package is used");
        }
        if (PageNames.IsPackageName(packageName)) return PublishManager.AndroidStorePrefix + Uri.EscapeDataString(packageName);
        Log.Warning($"HouseAdManager: package name \"{Shown(packageName)}\" is not valid; the game has no store page");
        return "";
    }

    /// <summary>
    /// The download address and cache file name of a video: a full address (holding "http") gives its last path
    /// segment as the name; a plain name is fetched from <paramref name="folderUrl"/>. False, with a log line, when
    /// the address is no http or https address or the name is not made of A-Z, a-z, 0-9, ".", "_" and "-" alone.
    /// </summary>
    public static bool TryVideo(string videoFileName, string folderUrl, out string url, out string cacheName)
    {
        cacheName = "";
        if (videoFileName.Contains("http", StringComparison.Ordinal))
        {
            url = videoFileName;
            // The last path segment, without query or fragment, unescaped so an escaped separator cannot hide in it.
            var path = Uri.TryCreate(videoFileName, UriKind.Absolute, out var uri) ? uri.AbsolutePath : videoFileName.Split('?', '#')[0];
            cacheName = Uri.UnescapeDataString(path[(path.LastIndexOf('/') + 1)..]);
        }
        else
        {
            url = folderUrl + "/" + videoFileName;
            cacheName = videoFileName;
        }
        if (!UrlRules.TryParseWebRequest(url, out _, out var reason))
        {
            Log.Warning($"HouseAdManager: video address \"{Shown(url)}\" refused ({reason}); the video is skipped");
            return false;
        }
        if (cacheName is "." or ".." || !CacheNamePattern().IsMatch(cacheName))
        {
            Log.Warning($"HouseAdManager: video file name \"{Shown(cacheName)}\" refused (only A-Z, a-z, 0-9, \".\", \"_\" and \"-\"); the video is skipped");
            return false;
        }
        return true;
    }

    private static string Shown(string value) => Uri.EscapeDataString(value.Length > 100 ? value[..100] : value);
}
