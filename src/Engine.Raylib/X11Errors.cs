using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// Takes X protocol errors in place of Xlib's default handler, which ends the process at once: when the window is
/// destroyed from outside, the next request on it fails, and the game then closes the way a click on the close
/// button does (quit notice, preferences saved) instead of dying in the middle of a frame.
/// </summary>
internal static class X11Errors
{
    private static readonly ErrorHandler Handler = OnError;
    private static volatile bool s_windowLost;
    private static bool s_installed;
    private static IntPtr s_ignored;

    /// <summary>True once an X request failed: the window is gone or no longer usable.</summary>
    public static bool WindowLost => s_windowLost;

    /// <summary>Installs the handler (Linux only, after the window is open); the process keeps it.</summary>
    public static void Install()
    {
        if (s_installed || !OperatingSystem.IsLinux()) return;
        try
        {
            XSetErrorHandler(Marshal.GetFunctionPointerForDelegate(Handler));
            s_installed = true;
        }
        catch (DllNotFoundException) { }
    }

    /// <summary>Errors on this connection say nothing of the window: it only reads input (a window it asked about may
    /// have gone meanwhile).</summary>
    public static void Ignore(IntPtr display) => s_ignored = display;

    private static int OnError(IntPtr display, IntPtr errorEvent)
    {
        if (s_windowLost || (display == s_ignored && display != IntPtr.Zero)) return 0;
        s_windowLost = true;
        // XErrorEvent: int type, Display*, XID resource, unsigned long serial, then the error and request codes.
        var codes = IntPtr.Size * 4;
        var error = Marshal.ReadByte(errorEvent, codes);
        var request = Marshal.ReadByte(errorEvent, codes + 1);
        Log.Warning($"Window: the X server reported error {error} on request {request}; the window is gone, the game closes");
        return 0;
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int ErrorHandler(IntPtr display, IntPtr errorEvent);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetErrorHandler(IntPtr handler);
}
