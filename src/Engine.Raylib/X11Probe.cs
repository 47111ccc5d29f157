using static Engine.Raylib.Xlib;

namespace Engine.Raylib;

/// <summary>
/// Checks that an X display answers, and can draw with OpenGL, before Raylib is asked to open a window on it:
/// Raylib goes on after its window system failed to start and crashes the process instead of reporting it. The
/// probe's connection stays open until the window is up: an X server that resets when its last client leaves
/// (Xvfb without -noreset) would otherwise refuse Raylib's connection while it resets.
/// </summary>
internal sealed class X11Probe : IDisposable
{
    private IntPtr _connection;

    private X11Probe(IntPtr connection) => _connection = connection;

    /// <summary>An open connection to the display, or null with why the window cannot be opened there.</summary>
    public static X11Probe? Open(string display, out string? problem)
    {
        problem = null;
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
            {
                problem = $"the X display '{display}' does not answer";
                return null;
            }
            if (!XQueryExtension(connection, "GLX", out _, out _, out _))
            {
                XCloseDisplay(connection);
                problem = $"the X display '{display}' has no OpenGL (GLX) support";
                return null;
            }
            return new X11Probe(connection);
        }
        catch (DllNotFoundException)
        {
            problem = "the X11 client library (libX11) is not installed";
            return null;
        }
    }

    /// <summary>
    /// Whether the display lets a client draw on its graphics card (DRI3 or DRI2). Without either, OpenGL on it
    /// can only be drawn in software; telling so costs no GL context.
    /// </summary>
    public bool OffersDirectRendering() =>
        XQueryExtension(_connection, "DRI3", out _, out _, out _) || XQueryExtension(_connection, "DRI2", out _, out _, out _);

    /// <summary>The name of the OpenGL renderer the display draws with, or null when it cannot be told.</summary>
    public string? RendererName() => GlxRendererName.Query(_connection);

    public void Dispose()
    {
        if (_connection == IntPtr.Zero) return;
        XCloseDisplay(_connection);
        _connection = IntPtr.Zero;
    }
}
