using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>One live particle, in world space. The host draws it; <see cref="Age"/> over <see cref="Lifetime"/> tells how old it is.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public Color Color;
    public float Size;
    public float Age;
    public float Lifetime;
}
