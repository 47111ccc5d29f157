using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>
/// Ends the process at once, from any thread: no exit handlers, no waiting for other threads or native clean-up,
/// which is what a quit that has hung needs. Console output is not flushed here (a reader that stopped reading
/// would block the flush); the writers of this game flush every line.
/// </summary>
public static class HardExit
{
    public static void Now(int exitCode)
    {
        if (OperatingSystem.IsLinux() || OperatingSystem.IsMacOS())
        {
            try { _exit(exitCode); }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException) { }
        }
        Process.GetCurrentProcess().Kill();
    }

    [DllImport("libc")]
    private static extern void _exit(int status);
}
