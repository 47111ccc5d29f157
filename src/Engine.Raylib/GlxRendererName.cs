/*
 * Builds a GLX context on a one-pixel pbuffer, asks it for the GL renderer string, then tears
 * everything down again. Query is the way in and turns a missing library or entry point into null;
 * QueryUnchecked makes the GLX calls in dependency order: config, pbuffer, context, make current.
 * Its nested finally blocks release them on every exit path, and nothing is kept between calls.
 */
using System.Runtime.InteropServices;
using static Engine.Raylib.Xlib;

namespace Engine.Raylib;

/// <summary>
/// Reads the name of the OpenGL renderer an X display would draw with, from a throwaway 1 x 1 off-screen context,
/// before the game window is created: the window's sample buffer is chosen at creation and cannot be dropped later.
/// </summary>
internal static unsafe class GlxRendererName
{
    private const int GlxDrawableType = 0x8010, GlxPbufferBit = 0x4, GlxRenderType = 0x8011, GlxRgbaBit = 0x1;
    private const int GlxPbufferWidth = 0x8041, GlxPbufferHeight = 0x8040, GlxRgbaType = 0x8014;
    private const uint GlRenderer = 0x1F01;

    /// <summary>The renderer's name, or null when the display offers no such context (then nothing is assumed).</summary>
    public static string? Query(IntPtr display)
    {
        try
        {
            return QueryUnchecked(display);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    private static string? QueryUnchecked(IntPtr display)
    {
        var screen = XDefaultScreen(display);
        // GLX reads attributes as name and value pairs up to a closing 0; without that 0 it would
        // read past the array.
        int[] configAttributes = [GlxDrawableType, GlxPbufferBit, GlxRenderType, GlxRgbaBit, 0];
        var configs = glXChooseFBConfig(display, screen, configAttributes, out var count);
        if (configs == IntPtr.Zero) return null;
        try
        {
            // A non-null list may still be empty, so the count is checked before the first pointer
            // is read.
            if (count < 1) return null;
            var config = Marshal.ReadIntPtr(configs);
            int[] bufferAttributes = [GlxPbufferWidth, 1, GlxPbufferHeight, 1, 0];
            var buffer = glXCreatePbuffer(display, config, bufferAttributes);
            if (buffer == IntPtr.Zero) return null;
            var context = glXCreateNewContext(display, config, GlxRgbaType, IntPtr.Zero, true);
            try
            {
                if (context == IntPtr.Zero || !glXMakeContextCurrent(display, buffer, buffer, context)) return null;
                var text = glGetString(GlRenderer);
                // The text belongs to GL, so it is copied into a managed string while the context
                // still exists.
                var name = text is null ? null : Marshal.PtrToStringUTF8((nint)text);
                // Unbinds first, because GLX puts off destroying a context that is still current.
                glXMakeContextCurrent(display, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
                return name;
            }
            finally
            {
                // Creation may have failed, leaving no context to destroy, while the pbuffer is
                // known to exist here.
                if (context != IntPtr.Zero) glXDestroyContext(display, context);
                glXDestroyPbuffer(display, buffer);
            }
        }
        finally
        {
            // Frees only the array GLX allocated, after the last use of the config read from it.
            XFree(configs);
        }
    }

    [DllImport("libGL.so.1")]
    private static extern IntPtr glXChooseFBConfig(IntPtr display, int screen, int[] attributes, out int count);

    [DllImport("libGL.so.1")]
    private static extern IntPtr glXCreatePbuffer(IntPtr display, IntPtr config, int[] attributes);

    [DllImport("libGL.so.1")]
    private static extern void glXDestroyPbuffer(IntPtr display, IntPtr buffer);

    [DllImport("libGL.so.1")]
    private static extern IntPtr glXCreateNewContext(IntPtr display, IntPtr config, int renderType, IntPtr shareList,
        [MarshalAs(UnmanagedType.Bool)] bool direct);

    [DllImport("libGL.so.1")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool glXMakeContextCurrent(IntPtr display, IntPtr draw, IntPtr read, IntPtr context);

    [DllImport("libGL.so.1")]
    private static extern void glXDestroyContext(IntPtr display, IntPtr context);

    /// <summary>
    /// Returned as a raw pointer, since a string return type would make the marshaller free memory
    /// that GL owns.
    /// </summary>
    [DllImport("libGL.so.1")]
    private static extern byte* glGetString(uint name);
}
