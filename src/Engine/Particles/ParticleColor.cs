namespace SoapWorkshop.Engine;

/// <summary>How a particle effect picks each new particle's colour: one colour, a gradient, or a range between two.</summary>
public readonly struct ParticleColor
{
    private ParticleColor(ParticleColorMode mode, Color a, Color b, Gradient? gradientA, Gradient? gradientB)
    {
        Mode = mode;
        ColorA = a;
        ColorB = b;
        GradientA = gradientA;
        GradientB = gradientB;
    }

    public ParticleColorMode Mode { get; }

    public Color ColorA { get; }

    public Color ColorB { get; }

    public Gradient? GradientA { get; }

    public Gradient? GradientB { get; }

    public static ParticleColor Single(Color color) => new(ParticleColorMode.Color, color, color, null, null);

    public static ParticleColor Of(Gradient gradient) => new(ParticleColorMode.Gradient, default, default, gradient, null);

    public static ParticleColor Between(Color a, Color b) => new(ParticleColorMode.TwoColors, a, b, null, null);

    public static ParticleColor Between(Gradient a, Gradient b) => new(ParticleColorMode.TwoGradients, default, default, a, b);

    public static implicit operator ParticleColor(Color color) => Single(color);

    /// <param name="effectTime">How far the effect is through its duration, 0..1.</param>
    /// <param name="random">A random number in 0..1 drawn for this particle.</param>
    public Color Evaluate(float effectTime, float random) => Mode switch
    {
        ParticleColorMode.Gradient => GradientA!.Evaluate(effectTime),
        ParticleColorMode.TwoColors => Color.Lerp(ColorA, ColorB, random),
        ParticleColorMode.TwoGradients => Color.Lerp(GradientA!.Evaluate(effectTime), GradientB!.Evaluate(effectTime), random),
        _ => ColorA,
    };
}
