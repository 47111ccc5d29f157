using System.Runtime.InteropServices;

namespace Engine.Platform;

/// <summary>
/// Tells a regular file from other things that can stand at a path (a FIFO, a device, a socket). Opening a FIFO
/// blocks until its other end is opened, and a device never holds a file's data, so the game's own files are
/// opened only when they are regular files or absent. The check reads the file's status without opening it.
/// </summary>
public static class FileKind
{
    private const int AtFdCwd = -100;
    private const uint StatxType = 0x1;
    private const int ModeOffset = 28;
    private const int TypeMask = 0xF000;
    private const int RegularType = 0x8000;
    private const int DirectoryType = 0x4000;

    /// <summary>
    /// Null when <paramref name="path"/> is absent, a regular file or a directory (a directory fails on opening
    /// as usual); otherwise what stands there, for a message ("a FIFO (named pipe)", "a device", ...). Symbolic
    /// links are followed. On systems without the status call nothing is refused.
    /// </summary>
    public static string? NotRegular(string path)
    {
        if (!OperatingSystem.IsLinux()) return null;
        var mode = Mode(path);
        if (mode is null) return null;
        return (mode.Value & TypeMask) switch
        {
            RegularType or DirectoryType => null,
            0x1000 => "a FIFO (named pipe)",
            0x2000 => "a character device",
            0x6000 => "a block device",
            0xC000 => "a socket",
            _ => "not a regular file",
        };
    }

    /// <summary>The file's mode bits, or null when it is absent or its status cannot be read.</summary>
    private static int? Mode(string path)
    {
        // struct statx is laid out alike on every architecture; stx_mode is the 16-bit field at byte 28.
        var buffer = new byte[256];
        try
        {
            if (statx(AtFdCwd, path, 0, StatxType, buffer) != 0) return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
        return BitConverter.ToUInt16(buffer, ModeOffset);
    }

    [DllImport("libc", SetLastError = true, CharSet = CharSet.Ansi)]
    private static extern int statx(int dirfd, string path, int flags, uint mask, byte[] buffer);
}
