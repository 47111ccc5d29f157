using System.Numerics;
using System.Runtime.InteropServices;
using EColor = Engine.Rendering.Color;

namespace Engine.Tests.Window;

/// <summary>
/// Reads single pixels of a window straight from the X server (XGetImage of one pixel): quick enough to wait
/// for each mouse step to show, where a whole screenshot per step would take too long on a busy machine.
/// </summary>
internal sealed class X11Pixels : IDisposable
{
    private const int ZPixmap = 2;
    private const int DataOffset = 16;
    private const int BitsPerPixelOffset = 48;

    // A failed request (a window that has gone) must not end the test process, which Xlib's default handler does.
    private static readonly XErrorHandler IgnoreErrors = (_, _) => 0;

    private readonly IntPtr _display;
    private readonly nuint _window;

    private X11Pixels(IntPtr display, nuint window)
    {
        _display = display;
        _window = window;
    }

    /// <summary>Connects to <paramref name="displayName"/> (the current display when null) for the window with X id
    /// <paramref name="windowId"/>; null when there is no connection.</summary>
    public static X11Pixels? Open(string windowId, string? displayName = null)
    {
        XSetErrorHandler(IgnoreErrors);
        var display = XOpenDisplay(displayName);
        return display == IntPtr.Zero ? null : new X11Pixels(display, nuint.Parse(windowId));
    }

    /// <summary>The pixel at <paramref name="p"/> from the window's top left; null when it cannot be read.</summary>
    public EColor? At(Vector2 p)
    {
        var image = XGetImage(_display, _window, (int)MathF.Round(p.X), (int)MathF.Round(p.Y), 1, 1, ~(nuint)0, ZPixmap);
        if (image == IntPtr.Zero) return null;
        try
        {
            if (Marshal.ReadInt32(image, BitsPerPixelOffset) != 32) return null;
            // 24-bit colour in 32-bit pixels of the local byte order: 0x00RRGGBB.
            var v = (uint)Marshal.ReadInt32(Marshal.ReadIntPtr(image, DataOffset));
            return new EColor(((v >> 16) & 0xFF) / 255f, ((v >> 8) & 0xFF) / 255f, (v & 0xFF) / 255f);
        }
        finally
        {
            XFree(Marshal.ReadIntPtr(image, DataOffset));
            XFree(image);
        }
    }

    public void Dispose() => XCloseDisplay(_display);

    private delegate int XErrorHandler(IntPtr display, IntPtr error);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(string? name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XSetErrorHandler(XErrorHandler handler);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XGetImage(IntPtr display, nuint drawable, int x, int y, uint width, uint height, nuint planeMask, int format);

    [DllImport("libX11.so.6")]
    private static extern int XFree(IntPtr data);
}
