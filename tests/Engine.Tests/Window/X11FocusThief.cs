/*
 * Opens its own connection to the X server, maps a small plain window there and gives it the input
 * focus. Take does all of this before it returns, and the instance only keeps the connection and
 * window for Dispose to release. Requests to X are queued, so XSync follows the steps that must
 * have been handled before the next one.
 */
using System.Runtime.InteropServices;

namespace Engine.Tests.Window;

/// <summary>
/// Another window on the display that takes the input focus, as a second application would; disposing closes it.
/// It lies beside the game's window (which starts at the top left), so it covers nothing of the game.
/// </summary>
internal sealed class X11FocusThief : IDisposable
{
    private const int RevertToParent = 2;

    /// <summary>
    /// Kept in a static field so the garbage collector cannot free the delegate while Xlib still
    /// holds its pointer. Returning 0 lets the process go on after a failed request, where Xlib's
    /// default handler would end it. The handler applies to the whole process.
    /// </summary>
    private static readonly XErrorHandler IgnoreErrors = (_, _) => 0;

    private readonly IntPtr _display;
    private readonly IntPtr _window;

    private X11FocusThief(IntPtr display, IntPtr window)
    {
        _display = display;
        _window = window;
    }

    public static X11FocusThief Take(string displayName)
    {
        XSetErrorHandler(IgnoreErrors);
        var display = XOpenDisplay(displayName);
        Assert.True(display != IntPtr.Zero, $"no connection to display {displayName}");
        var root = XDefaultRootWindow(display);
        var window = XCreateSimpleWindow(display, root, 800, 100, 200, 200, 0, IntPtr.Zero, IntPtr.Zero);
        XMapWindow(display, window);
        // X refuses focus to a window that is not viewable, and the handler would hide that error,
        // so the map request is completed first.
        XSync(display, false);
        XSetInputFocus(display, window, RevertToParent, IntPtr.Zero);
        XSync(display, false);
        return new X11FocusThief(display, window);
    }

    public void Dispose()
    {
        // The window is destroyed while the connection is still open; the connection closes last.
        XDestroyWindow(_display, _window);
        XSync(_display, false);
        XCloseDisplay(_display);
    }

    private delegate int XErrorHandler(IntPtr display, IntPtr error);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetErrorHandler(XErrorHandler handler);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XCreateSimpleWindow(IntPtr display, IntPtr parent, int x, int y, uint width, uint height, uint borderWidth,
        IntPtr border, IntPtr background);

    [DllImport("libX11.so.6")]
    private static extern int XMapWindow(IntPtr display, IntPtr window);

    [DllImport("libX11.so.6")]
    private static extern int XDestroyWindow(IntPtr display, IntPtr window);

    [DllImport("libX11.so.6")]
    private static extern int XSetInputFocus(IntPtr display, IntPtr focus, int revertTo, IntPtr time);

    [DllImport("libX11.so.6")]
    private static extern int XSync(IntPtr display, [MarshalAs(UnmanagedType.Bool)] bool discard);
}
