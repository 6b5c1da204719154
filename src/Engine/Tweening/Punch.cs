namespace SoapWorkshop.Engine;

/// <summary>
/// The shape of a punch: the share of the punch vector at normalised time t. It swings out to the full punch,
/// then oscillates around the start with an amplitude that falls to zero at the end, swinging past the start
/// by <c>elasticity</c> of the amplitude. It ends on a zero crossing, so the end value is the start value.
/// </summary>
internal static class Punch
{
    public static float Share(float t, float vibrato, float elasticity, float duration)
    {
        if (t <= 0 || t >= 1) return 0;
        var halfSwings = Math.Max(1, MathF.Round(2 * vibrato * duration));
        var firstPeak = 1 / (2 * halfSwings);
        var envelope = t <= firstPeak ? 1 : (1 - t) / (1 - firstPeak);
        var swing = MathF.Sin(MathF.PI * halfSwings * t);
        return swing >= 0 ? envelope * swing : envelope * swing * Math.Clamp(elasticity, 0, 1);
    }
}
