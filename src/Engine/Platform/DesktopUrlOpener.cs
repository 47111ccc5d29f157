using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Hands checked addresses to the desktop's opener program (xdg-open, open or explorer) as a single argument.
/// </summary>
public sealed class DesktopUrlOpener(IProcessLauncher launcher, DesktopOs os) : IUrlOpener
{
    /// <summary>The program that opens addresses on the given desktop.</summary>
    public static string OpenerFor(DesktopOs os) => os switch
    {
        DesktopOs.Windows => "explorer.exe",
        DesktopOs.MacOS => "open",
        _ => "xdg-open",
    };

    public bool Open(string url)
    {
        if (!UrlRules.TryParseOpenable(url, out var uri, out var reason))
        {
            Log.Warning($"URL opener: refused \"{url}\": {reason}");
            return false;
        }
        var program = OpenerFor(os);
        try
        {
            // The escaped form: spaces and quotes inside the address cannot split or end the argument.
            launcher.Start(program, [uri.AbsoluteUri]);
            return true;
        }
        catch (Exception e)
        {
            Log.Warning($"URL opener: {program} could not open \"{uri.AbsoluteUri}\": {e.Message}");
            return false;
        }
    }
}
