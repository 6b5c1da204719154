namespace SoapWorkshop.Desktop;

/// <summary>Tells a renderer that draws on the processor from one on a graphics card, by the name the driver gives.</summary>
public static class RendererKind
{
    // The open drivers' llvmpipe, softpipe and swrast, SwiftShader, lavapipe, and any renderer that calls itself software.
    private static readonly string[] softwareNames = ["llvmpipe", "softpipe", "swrast", "swiftshader", "lavapipe", "software"];

    public static bool IsSoftware(string renderer) =>
        softwareNames.Any(name => renderer.Contains(name, StringComparison.OrdinalIgnoreCase));

    /// <summary>The log line of auto's choice for the renderer named <paramref name="renderer"/>, null when it could not be asked.</summary>
    public static string AutoLine(string? renderer)
    {
        if (renderer is null) return "Anti-aliasing auto: 4x, as the renderer could not be asked its name";
        var software = IsSoftware(renderer);
        return $"Anti-aliasing auto: {(Multisamples(AntiAliasing.Auto, software) ? "4x" : "off")} for the {(software ? "software" : "hardware")} renderer \"{renderer}\"";
    }

    /// <summary>Whether the window gets 4x multisampling under <paramref name="choice"/> on this renderer.</summary>
    public static bool Multisamples(AntiAliasing choice, bool software) => choice switch
    {
        AntiAliasing.FourX => true,
        AntiAliasing.Off => false,
        _ => !software,
    };
}
