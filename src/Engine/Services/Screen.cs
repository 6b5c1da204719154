namespace SoapWorkshop.Engine;

/// <summary>The size of the screen (window) in pixels, as the host reports it.</summary>
public static class Screen
{
    public static int Width { get; set; } = 1280;

    public static int Height { get; set; } = 720;

    internal static void Reset()
    {
        Width = 1280;
        Height = 720;
    }
}
