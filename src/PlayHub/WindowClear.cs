using System.Runtime.InteropServices;

namespace PlayHub;

/// <summary>
/// Clears the window's buffers with its stencil beside depth and colour. The window's depth and stencil share one
/// 32-bit word a pixel, and nothing draws with the stencil; a clear that leaves the stencil as it was makes software
/// GL read every word back to keep its stencil byte, which cost it more than the colour clear did.
/// </summary>
public static class WindowClear
{
    const uint DepthBit = 0x0100, StencilBit = 0x0400, ColorBit = 0x4000;

    [DllImport("libGL.so.1")] static extern void glClear(uint mask);

    /// <summary>Colour (to the clear colour set), depth and stencil, within the scissor when it is on.</summary>
    public static void All() => glClear(ColorBit | DepthBit | StencilBit);

    /// <summary>Depth and stencil, the colour left as it is.</summary>
    public static void Depth() => glClear(DepthBit | StencilBit);
}
