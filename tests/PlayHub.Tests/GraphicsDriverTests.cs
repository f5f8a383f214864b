/*
 * Checks which renderer names count as software; the word LLVM alone must not decide it, since the
 * radeonsi name contains it and is a graphics card, while llvmpipe is not.
 */
namespace PlayHub.Tests;

public class GraphicsDriverTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7)", false)]
    public void Software_renderers_are_told_from_graphics_cards(string name, bool software) =>
        Assert.Equal(software, GraphicsDriver.IsSoftware(name));
}
