using System.Runtime.InteropServices;

namespace Desktop.Graphics;

/// <summary>What draws the window: the OpenGL renderer string of the current context, and whether it is a software one.</summary>
internal static class GraphicsRenderer
{
    private const uint Renderer = 0x1F01;

    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software rasterizer", "swiftshader", "microsoft basic render"];

    /// <summary>The renderer string of the context current on this thread, or null when the GL library cannot be asked.</summary>
    public static unsafe string? Name()
    {
        foreach (var library in LibraryNames())
        {
            if (!NativeLibrary.TryLoad(library, out var handle))
                continue;
            if (!NativeLibrary.TryGetExport(handle, "glGetString", out var export))
                continue;
            var text = ((delegate* unmanaged<uint, byte*>)export)(Renderer);
            return text is null ? null : Marshal.PtrToStringUTF8((nint)text);
        }
        return null;
    }

    public static bool IsSoftware(string name) => SoftwareNames.Any(s => name.Contains(s, StringComparison.OrdinalIgnoreCase));

    private static string[] LibraryNames() =>
        OperatingSystem.IsWindows() ? ["opengl32.dll"]
        : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
        : ["libGL.so.1", "libGL.so"];
}
