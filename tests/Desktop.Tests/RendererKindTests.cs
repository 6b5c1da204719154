namespace SoapWorkshop.Desktop.Tests;

/// <summary>Auto's anti-aliasing by the renderer's name, and an explicit choice kept whatever draws.</summary>
public class RendererKindTests
{
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("X11 (swrast)", true)]
    [InlineData("Vulkan 1.3.0 (SwiftShader Device (Subzero) (0x0000C0DE)), SwiftShader driver", true)]
    [InlineData("lavapipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("Integrated Graphics 620", false)]
    // A graphics card's driver may name the compiler it is built with: LLVM alone is no software renderer.
    [InlineData("Card 6600 (gallium, LLVM 15.0.7, DRM 3.49)", false)]
    [InlineData("Card 1060 6GB/PCIe/SSE2", false)]
    [InlineData("", false)]
    public void Auto_picks_off_for_a_software_renderer_and_4x_for_a_graphics_card(string renderer, bool software)
    {
        Assert.Equal(software, RendererKind.IsSoftware(renderer));
        Assert.Equal(!software, RendererKind.Multisamples(AntiAliasing.Auto, RendererKind.IsSoftware(renderer)));
        Assert.True(RendererKind.Multisamples(AntiAliasing.FourX, software));
        Assert.False(RendererKind.Multisamples(AntiAliasing.Off, software));
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", "Anti-aliasing auto: off for the software renderer \"llvmpipe (LLVM 15.0.6, 256 bits)\"")]
    [InlineData("Card 1060 6GB/PCIe/SSE2", "Anti-aliasing auto: 4x for the hardware renderer \"Card 1060 6GB/PCIe/SSE2\"")]
    // A system that cannot be asked most likely draws on a graphics card.
    [InlineData(null, "Anti-aliasing auto: 4x, as the renderer could not be asked its name")]
    public void Auto_says_what_it_chose_and_why(string? renderer, string line) => Assert.Equal(line, RendererKind.AutoLine(renderer));

    /// <summary>The graphics library's calls reach this system's file through the table of names, window or not.</summary>
    [Fact]
    public void The_graphics_calls_find_the_system_library() => Assert.True(Gl.Flush());
}
