using System.Runtime.InteropServices;

namespace Engine.Raylib;

/// <summary>The C heap the window library, the drivers and the sound device allocate from.</summary>
internal static partial class NativeHeap
{
    private static bool s_unavailable;

    /// <summary>
    /// Gives the heap's free pages back to the system (glibc's malloc_trim): freed textures and pictures otherwise
    /// stay resident. Does nothing where the C library has no such call.
    /// </summary>
    public static void Trim()
    {
        if (s_unavailable || !OperatingSystem.IsLinux()) return;
        try
        {
            _ = MallocTrim(0);
        }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException)
        {
            s_unavailable = true;
        }
    }

    [LibraryImport("libc", EntryPoint = "malloc_trim")]
    private static partial int MallocTrim(nuint pad);
}
