using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>
/// Checks that an X display answers before Raylib is asked to open a window on it: Raylib crashes the process
/// when its window system fails to start, instead of reporting it.
/// </summary>
internal static class X11Probe
{
    /// <summary>Null when the display can be reached, else why not.</summary>
    public static string? Check(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero) return $"the X display '{display}' does not answer";
            XCloseDisplay(connection);
            return null;
        }
        catch (DllNotFoundException)
        {
            return "the X11 client library (libX11) is not installed";
        }
    }

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)]
    private static extern IntPtr XOpenDisplay(string display);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);
}
