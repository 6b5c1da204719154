namespace SoapWorkshop.Game;

/// <summary>"FPS: " and a whole number, from texts made once, so a counter refreshing its label allocates nothing.</summary>
public static class FpsText
{
    private static readonly string[] texts = Enumerable.Range(0, 1001).Select(n => "FPS: " + n).ToArray();

    public static string Of(int fps) => fps >= 0 && fps < texts.Length ? texts[fps] : "FPS: " + fps;
}
