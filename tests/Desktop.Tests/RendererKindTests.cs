namespace SoapWorkshop.Desktop.Tests;

/// <summary>Auto's anti-aliasing by the renderer's name, and an explicit choice kept whatever draws.</summary>
public class RendererKindTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("Mesa X11 (swrast)", true)]
    [InlineData("ANGLE (Google, Vulkan 1.3.0 (SwiftShader Device (Subzero) (0x0000C0DE)), SwiftShader driver)", true)]
    [InlineData("GDI Generic", true)]
    [InlineData("Microsoft Basic Render Driver", true)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49, 6.1.0-18-amd64)", false)]
    [InlineData("NVIDIA GeForce GTX 1060 6GB/PCIe/SSE2", false)]
    [InlineData("Apple M1", false)]
    [InlineData("", false)]
    public void Auto_picks_off_for_a_software_renderer_and_4x_for_a_graphics_card(string renderer, bool software)
    {
        Assert.Equal(software, RendererKind.IsSoftware(renderer));
        Assert.Equal(!software, RendererKind.Multisamples(AntiAliasing.Auto, RendererKind.IsSoftware(renderer)));
        Assert.True(RendererKind.Multisamples(AntiAliasing.FourX, software));
        Assert.False(RendererKind.Multisamples(AntiAliasing.Off, software));
    }
}
