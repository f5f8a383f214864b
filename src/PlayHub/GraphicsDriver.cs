using System.Runtime.InteropServices;

namespace PlayHub;

/// <summary>What the window's GL context runs on, read from the GL library itself (raylib does not pass the name on).</summary>
public static class GraphicsDriver
{
    const uint GlRenderer = 0x1F01;

    static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "swrast", "software", "swiftshader", "gdi generic", "basic render"];

    /// <summary>The renderer's name as GL reports it for the current context, or "" when it cannot be read.</summary>
    public static unsafe string RendererName()
    {
        var library = OperatingSystem.IsWindows() ? "opengl32.dll"
            : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
            : "libGL.so.1";
        if (!NativeLibrary.TryLoad(library, out var handle)) return "";
        if (!NativeLibrary.TryGetExport(handle, "glGetString", out var entry)) return "";
        var text = ((delegate* unmanaged<uint, byte*>)entry)(GlRenderer);
        return text == null ? "" : Marshal.PtrToStringUTF8((IntPtr)text) ?? "";
    }

    /// <summary>True when the name is one of the CPU rasterisers, where multi-sampling costs more than it gives.</summary>
    public static bool IsSoftware(string rendererName)
    {
        foreach (var name in SoftwareNames)
            if (rendererName.Contains(name, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }
}
