namespace SoapWorkshop.Engine;

/// <summary>Scene-wide light settings.</summary>
public static class Lighting
{
    private static readonly Color DefaultAmbient = new(0.52f, 0.54f, 0.6f);

    static Lighting() => ClassWideState.Register(() => Ambient = DefaultAmbient);

    /// <summary>Light that reaches every surface from all sides, added to the directional light.</summary>
    public static Color Ambient { get; set; } = DefaultAmbient;
}
