using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Short sounds of the HUD, generated once.</summary>
public static class HudSounds
{
    private const int Rate = 22050;

    /// <summary>One second of a clock: a tick and a softer tock, for looping under a countdown.</summary>
    public static AudioClip ClockTicks() => ArtCache.Get("ClockTicks", static () =>
    {
        var samples = new float[Rate];
        Click(samples, 0, 2200, 0.5f);
        Click(samples, Rate / 2, 1600, 0.3f);
        return new AudioClip("ClockTicks", samples, Rate);
    });

    // A short decaying sine burst.
    private static void Click(float[] samples, int start, float pitch, float volume)
    {
        var length = Rate / 40;
        for (var i = 0; i < length && start + i < samples.Length; i++)
        {
            var t = (float)i / Rate;
            samples[start + i] += volume * MathF.Sin(MathF.Tau * pitch * t) * MathF.Exp(-t * 180);
        }
    }
}
