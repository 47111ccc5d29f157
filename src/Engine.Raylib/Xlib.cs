using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>The Xlib calls that the display probe, the GLX checks and the button events share.</summary>
internal static class Xlib
{
    private const string Library = "libX11.so.6";

    /// <summary>Opens a connection to the named display, or to DISPLAY's when the name is null.</summary>
    [DllImport(Library, CharSet = CharSet.Ansi)]
    public static extern IntPtr XOpenDisplay(string? display);

    [DllImport(Library)]
    public static extern int XCloseDisplay(IntPtr display);

    [DllImport(Library, CharSet = CharSet.Ansi)]
    [return: MarshalAs(UnmanagedType.Bool)]
    public static extern bool XQueryExtension(IntPtr display, string name, out int majorOpcode, out int firstEvent, out int firstError);

    [DllImport(Library)]
    public static extern int XDefaultScreen(IntPtr display);

    [DllImport(Library)]
    public static extern int XFree(IntPtr data);
}
