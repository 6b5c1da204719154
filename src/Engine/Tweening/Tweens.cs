namespace SoapWorkshop.Engine;

/// <summary>Advances the running tweens once a frame.</summary>
internal static class Tweens
{
    public static void Update() { }

    public static void Reset() { }
}
