using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Platform;
using Vantorel.Standard.Screens;

namespace Vantorel.Standard.Publishing;

/// <summary>
/// Hands addresses to the platform's URL opener and tells the player when one cannot be opened (no opener
/// program, one that reports an error, an address refused): the common interface's general caution then says
/// that the page could not be opened. The game never waits for the opener.
/// </summary>
public static class LinkOpener
{
    /// <summary>
    /// Opens <paramref name="url"/>; answers whether it was handed on: false when it failed at once (the caution
    /// shows then), true while the opener is still to report (a late failure shows the caution when it arrives).
    /// <paramref name="caller"/> names the asker in log lines.
    /// </summary>
    public static bool Open(string url, string caller)
    {
        if (PlatformServices.Current?.UrlOpener is not { } opener)
        {
            Log.Warning($"{caller}: no URL opener to open \"{url}\"");
            CommonUI.ShowLinkCautionScreen();
            return false;
        }
        var opening = opener.Open(url);
        if (opening.IsCompleted) return Report(opening.Result);
        if (CommonUI.Instance is { } ui && EngineObject.Alive(ui) && ui.isActiveAndEnabled) ui.StartCoroutine(ReportWhenDone(opening));
        else Log.Info($"{caller}: no common interface to report on \"{url}\" when the opener answers");
        return true;
    }

    private static IEnumerator ReportWhenDone(Task<UrlOpenResult> opening)
    {
        while (!opening.IsCompleted) yield return null;
        Report(opening.Result);
    }

    private static bool Report(UrlOpenResult result)
    {
        if (!result.Opened) CommonUI.ShowLinkCautionScreen();
        return result.Opened;
    }
}
