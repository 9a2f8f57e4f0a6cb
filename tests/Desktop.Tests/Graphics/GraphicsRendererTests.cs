/*
 * Feeds renderer names to GraphicsRenderer.IsSoftware and checks which it takes for software.
 */
using Desktop.Graphics;

namespace Desktop.Tests.Graphics;

public class GraphicsRendererTests
{
    /// <summary>
    /// The Radeon name contains "LLVM" and the Intel one "Mesa", as software names here do, so
    /// neither word alone may decide.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa X11 Software Rasterizer", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    public void Software_renderers_are_told_from_GPUs_by_their_renderer_string(string name, bool software) =>
        Assert.Equal(software, GraphicsRenderer.IsSoftware(name));
}
