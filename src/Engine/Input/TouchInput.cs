namespace SoapWorkshop.Engine;

/// <summary>The touch screen, read once a frame from the host's touch source.</summary>
public static class TouchInput
{
    internal static void Update() { }

    internal static void Reset() { }
}
