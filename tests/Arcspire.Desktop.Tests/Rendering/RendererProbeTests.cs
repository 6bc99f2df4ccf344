/*
 * Pins which renderer names RendererProbe.IsSoftware reports as drawing on the CPU.
 */
using Arcspire.Desktop.Rendering;

namespace Arcspire.Desktop.Tests.Rendering;

public sealed class RendererProbeTests
{
    /// <summary>
    /// Single words are not enough to decide: LLVM occurs in both a software and a hardware name,
    /// and so does Apple, so the rows hold such pairs apart.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Google SwiftShader", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("Apple Software Renderer", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("Apple M1", false)]
    [InlineData("", false)]
    public void Only_renderers_that_draw_on_the_CPU_count_as_software(string renderer, bool software)
    {
        Assert.Equal(software, RendererProbe.IsSoftware(renderer));
    }
}
