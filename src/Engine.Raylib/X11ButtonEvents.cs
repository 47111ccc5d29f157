using System.Runtime.InteropServices;
using Engine.Diagnostics;
using static Engine.Raylib.Xlib;

namespace Engine.Raylib;

/// <summary>
/// Mouse button presses and releases as the X server sends them, each one on its own: Raylib keeps only the state
/// a button is in after all events between two frames, so a click whose press and release both come in that time
/// leaves no trace there. This reads the XInput2 raw button events of the display on a connection of its own (raw
/// events go to every client that asks, beside the window's own events) and takes a press when the pointer is over
/// the game's window and no other window covers it there, and the release of every press it took.
/// </summary>
internal sealed class X11ButtonEvents : IDisposable
{
    private const int GenericEvent = 35;
    private const int XiRawButtonPress = 15;
    private const int XiRawButtonRelease = 16;
    private const int XiAllMasterDevices = 1;
    private const int XaCardinal = 6;
    private const int EventSize = 192;
    // Offsets in XGenericEventCookie (extension, evtype) and in XIRawEvent (detail) on 64-bit Linux.
    private const int CookieExtension = 32;
    private const int CookieEvtype = 36;
    private const int CookieData = 48;
    private const int RawDetail = 56;

    private readonly IntPtr _display;
    private readonly IntPtr _root;
    private readonly int _opcode;
    private readonly IntPtr _event;
    private IntPtr _window;
    private IntPtr _pidAtom;
    private bool _disposed;

    private X11ButtonEvents(IntPtr display, int opcode)
    {
        _display = display;
        _opcode = opcode;
        _root = XDefaultRootWindow(display);
        _event = Marshal.AllocHGlobal(EventSize);
    }

    /// <summary>Opens the connection, finds the game's window and asks for the raw button events; null where there is
    /// no X display, no XInput2 or no window of this process (Raylib's own button state is used there). Call it once
    /// the window is open.</summary>
    public static X11ButtonEvents? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return null;
        try
        {
            var display = XOpenDisplay(null);
            if (display == IntPtr.Zero) return null;
            int major = 2, minor = 2;
            if (!XQueryExtension(display, "XInputExtension", out var opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                Log.Info("Mouse: the X display has no XInput2; quick clicks are read from the window's state");
                return null;
            }
            X11Errors.Ignore(display);
            var events = new X11ButtonEvents(display, opcode);
            events._window = events.FindWindow(events._root, 0);
            if (events._window == IntPtr.Zero)
            {
                events.Dispose();
                Log.Info("Mouse: the game's window is not marked with its process id; quick clicks are read from the window's state");
                return null;
            }
            events.Select();
            Log.Debug("Mouse: buttons read from the X server's raw events");
            return events;
        }
        catch (DllNotFoundException)
        {
            return null;
        }
    }

    /// <summary>
    /// Puts every button event that came since the last call into the button's queue (0 left, 1 right, 2 middle), in
    /// order; a press with the pointer's position in the window (pixels, bottom-left origin). <paramref name="width"/>
    /// and <paramref name="height"/> are the window's size.
    /// </summary>
    public void Drain(MouseButtonQueue[] buttons, int width, int height)
    {
        if (_disposed) return;
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, _event);
            if (Marshal.ReadInt32(_event) != GenericEvent || Marshal.ReadInt32(_event, CookieExtension) != _opcode) continue;
            var type = Marshal.ReadInt32(_event, CookieEvtype);
            if (type is not (XiRawButtonPress or XiRawButtonRelease)) continue;
            if (!XGetEventData(_display, _event)) continue;
            var data = Marshal.ReadIntPtr(_event, CookieData);
            var button = Button(Marshal.ReadInt32(data, RawDetail));
            XFreeEventData(_display, _event);
            if (button < 0) continue;
            if (type == XiRawButtonRelease)
            {
                if (buttons[button].Down && Log.IsEnabled(LogLevel.Debug)) Log.Debug($"Mouse: button {button} up");
                buttons[button].Release();
            }
            else if (!buttons[button].Down && PointerInWindow(width, height, out var x, out var y))
            {
                if (Log.IsEnabled(LogLevel.Debug)) Log.Debug($"Mouse: button {button} down at {x}, {y}");
                buttons[button].Press(new System.Numerics.Vector2(x, height - y));
            }
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        XCloseDisplay(_display);
        Marshal.FreeHGlobal(_event);
    }

    // X buttons 1, 2, 3 are left, middle, right; the wheel (4 to 7) and further buttons are not mouse buttons here.
    private static int Button(int detail) => detail switch { 1 => 0, 2 => 2, 3 => 1, _ => -1 };

    private void Select()
    {
        var mask = Marshal.AllocHGlobal(4);
        try
        {
            Marshal.WriteInt32(mask, 0);
            SetBit(mask, XiRawButtonPress);
            SetBit(mask, XiRawButtonRelease);
            var eventMask = new XIEventMask { deviceid = XiAllMasterDevices, mask_len = 4, mask = mask };
            XISelectEvents(_display, _root, ref eventMask, 1);
            XFlush(_display);
        }
        finally
        {
            Marshal.FreeHGlobal(mask);
        }
    }

    private static void SetBit(IntPtr mask, int evtype) =>
        Marshal.WriteByte(mask, evtype >> 3, (byte)(Marshal.ReadByte(mask, evtype >> 3) | 1 << (evtype & 7)));

    /// <summary>Where the pointer is in the game's window, when it is over that window and no other covers it.</summary>
    private bool PointerInWindow(int width, int height, out float x, out float y)
    {
        x = y = 0;
        if (!XQueryPointer(_display, _window, out _, out _, out _, out _, out var wx, out var wy, out _)) return false;
        if (wx < 0 || wy < 0 || wx >= width || wy >= height) return false;
        if (!XQueryPointer(_display, _root, out _, out var top, out _, out _, out _, out _, out _)) return false;
        if (top != TopLevel(_window)) return false;
        (x, y) = (wx, wy);
        return true;
    }

    // The child of the root that holds the window (a window manager's frame, or the window itself).
    private IntPtr TopLevel(IntPtr window)
    {
        for (var depth = 0; depth < 8; depth++)
        {
            if (XQueryTree(_display, window, out _, out var parent, out var children, out _) == 0) return IntPtr.Zero;
            if (children != IntPtr.Zero) XFree(children);
            if (parent == _root || parent == IntPtr.Zero) return window;
            window = parent;
        }
        return IntPtr.Zero;
    }

    // The window of this process (the one the window system marks with its process id), searched a few levels down.
    private IntPtr FindWindow(IntPtr under, int depth)
    {
        if (depth > 3 || XQueryTree(_display, under, out _, out _, out var children, out var count) == 0) return IntPtr.Zero;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (ProcessId(child) == Environment.ProcessId) return child;
                var found = FindWindow(child, depth + 1);
                if (found != IntPtr.Zero) return found;
            }
            return IntPtr.Zero;
        }
        finally
        {
            if (children != IntPtr.Zero) XFree(children);
        }
    }

    private long ProcessId(IntPtr window)
    {
        if (_pidAtom == IntPtr.Zero) _pidAtom = XInternAtom(_display, "_NET_WM_PID", true);
        if (_pidAtom == IntPtr.Zero) return -1;
        if (XGetWindowProperty(_display, window, _pidAtom, 0, 1, false, XaCardinal, out _, out var format, out var items, out _, out var value) != 0)
            return -1;
        try
        {
            return value != IntPtr.Zero && format == 32 && items == 1 ? Marshal.ReadInt64(value) : -1;
        }
        finally
        {
            if (value != IntPtr.Zero) XFree(value);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public IntPtr mask;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XPending(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(IntPtr display, IntPtr eventReturn);

    [DllImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XGetEventData(IntPtr display, IntPtr cookie);

    [DllImport("libX11.so.6")]
    private static extern void XFreeEventData(IntPtr display, IntPtr cookie);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static extern bool XQueryPointer(IntPtr display, IntPtr window, out IntPtr root, out IntPtr child, out int rootX, out int rootY,
        out int winX, out int winY, out uint mask);

    [DllImport("libX11.so.6")]
    private static extern int XQueryTree(IntPtr display, IntPtr window, out IntPtr root, out IntPtr parent, out IntPtr children, out uint count);

    [DllImport("libX11.so.6", CharSet = CharSet.Ansi)]
    private static extern IntPtr XInternAtom(IntPtr display, string name, [MarshalAs(UnmanagedType.Bool)] bool onlyIfExists);

    [DllImport("libX11.so.6")]
    private static extern int XGetWindowProperty(IntPtr display, IntPtr window, IntPtr property, long offset, long length,
        [MarshalAs(UnmanagedType.Bool)] bool delete, long requestedType, out IntPtr actualType, out int actualFormat, out ulong items,
        out ulong bytesAfter, out IntPtr value);

    [DllImport("libXi.so.6")]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport("libXi.so.6")]
    private static extern int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
