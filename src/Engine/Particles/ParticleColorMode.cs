namespace SoapWorkshop.Engine;

public enum ParticleColorMode
{
    /// <summary>Every particle starts in one colour.</summary>
    Color,
    /// <summary>The colour at the effect's point in its duration.</summary>
    Gradient,
    /// <summary>A random point between two colours, per particle.</summary>
    TwoColors,
    /// <summary>A random point between two gradients at the effect's point in its duration.</summary>
    TwoGradients,
}
