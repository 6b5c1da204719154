namespace SoapWorkshop.Desktop;

/// <summary>Tells a renderer that draws on the processor from one on a graphics card, by the name the driver gives.</summary>
public static class RendererKind
{
    // The open drivers' llvmpipe, softpipe and swrast, SwiftShader, lavapipe, and any renderer that calls itself software.
    private static readonly string[] softwareNames = ["llvmpipe", "softpipe", "swrast", "swiftshader", "lavapipe", "software"];

    public static bool IsSoftware(string renderer) =>
        softwareNames.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether the window gets 4x multisampling under <paramref name="choice"/> on this renderer.</summary>
    public static bool Multisamples(AntiAliasing choice, bool software) => choice switch
    {
        AntiAliasing.FourX => true,
        AntiAliasing.Off => false,
        _ => !software,
    };
}
