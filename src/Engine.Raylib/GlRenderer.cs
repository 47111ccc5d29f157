using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Raylib;

/// <summary>
/// Asks OpenGL which renderer draws the window and, when it is a software rasteriser (Mesa's llvmpipe or softpipe,
/// SwiftShader, the Windows GDI fallback), turns multisampling off: on the CPU the 4x samples cost about half of
/// every frame, while a real GPU keeps its smooth edges.
/// </summary>
internal static unsafe class GlRenderer
{
    private const uint GlRendererName = 0x1F01;
    private const uint GlMultisample = 0x809D;
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swiftshader", "software rasterizer", "gdi generic"];

    /// <summary>Call with the window's GL context current (inside the first frame). Answers the renderer's name, or null.</summary>
    public static string? TurnOffMultisampleInSoftware()
    {
        if (!TryLoad(out var library)) return null;
        if (!NativeLibrary.TryGetExport(library, "glGetString", out var getString) ||
            !NativeLibrary.TryGetExport(library, "glDisable", out var disable)) return null;
        var text = ((delegate* unmanaged<uint, byte*>)getString)(GlRendererName);
        if (text is null) return null;
        var name = Marshal.PtrToStringUTF8((nint)text) ?? "";
        if (IsSoftware(name))
        {
            ((delegate* unmanaged<uint, void>)disable)(GlMultisample);
            Log.Info($"Renderer '{name}' draws in software: multisampling off");
        }
        return name;
    }

    /// <summary>Whether the renderer of this name rasterises on the CPU.</summary>
    public static bool IsSoftware(string name)
    {
        foreach (var software in SoftwareNames)
            if (name.Contains(software, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    private static bool TryLoad(out nint library)
    {
        if (OperatingSystem.IsWindows()) return NativeLibrary.TryLoad("opengl32.dll", out library);
        if (OperatingSystem.IsMacOS()) return NativeLibrary.TryLoad("/System/Library/Frameworks/OpenGL.framework/OpenGL", out library);
        return NativeLibrary.TryLoad("libGL.so.1", out library) || NativeLibrary.TryLoad("libGL.so", out library);
    }
}
