using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Hands checked addresses to the desktop's opener program (xdg-open, open or explorer) as a single argument.
/// A program that cannot be started fails at once; one that exits with an error code within
/// <see cref="ReportTime"/> fails then; one that exits cleanly, or is still running then (some openers wait for
/// the browser they started), counts as opened.
/// </summary>
public sealed class DesktopUrlOpener(IProcessLauncher launcher, DesktopOs os, TimeSpan? reportTime = null) : IUrlOpener
{
    /// <summary>How long an opener program has to report an error before the address counts as opened.</summary>
    public TimeSpan ReportTime { get; } = reportTime ?? TimeSpan.FromSeconds(10);

    /// <summary>The program that opens addresses on the given desktop.</summary>
    public static string OpenerFor(DesktopOs os) => os switch
    {
        DesktopOs.Windows => "explorer.exe",
        DesktopOs.MacOS => "open",
        _ => "xdg-open",
    };

    public Task<UrlOpenResult> Open(string url)
    {
        if (!UrlRules.TryParseOpenable(url, out var uri, out var reason))
        {
            Log.Warning($"URL opener: refused \"{url}\": {reason}");
            return Task.FromResult(UrlOpenResult.Failed($"refused: {reason}"));
        }
        var program = OpenerFor(os);
        // The escaped form: spaces and quotes inside the address cannot split or end the argument.
        var address = uri.AbsoluteUri;
        Task<int> exit;
        try
        {
            exit = launcher.Start(program, [address]);
        }
        catch (Exception e)
        {
            Log.Warning($"URL opener: {program} could not open \"{address}\": {e.Message}");
            return Task.FromResult(UrlOpenResult.Failed($"{program} could not be started: {e.Message}"));
        }
        return Watch(program, address, exit);
    }

    private async Task<UrlOpenResult> Watch(string program, string address, Task<int> exit)
    {
        int code;
        try
        {
            if (await Task.WhenAny(exit, Task.Delay(ReportTime)).ConfigureAwait(false) != exit) return UrlOpenResult.Success;
            code = await exit.ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Log.Warning($"URL opener: {program} for \"{address}\" could not be watched: {e.Message}");
            return UrlOpenResult.Success;
        }
        if (code == 0) return UrlOpenResult.Success;
        Log.Warning($"URL opener: {program} could not open \"{address}\" (exit code {code})");
        return UrlOpenResult.Failed($"{program} exited with code {code}");
    }
}
