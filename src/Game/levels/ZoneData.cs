using System.Numerics;

namespace SoapWorkshop.Game;

/// <summary>Level data of an interaction zone: its cooldown and the floor area of its trigger volume.</summary>
public sealed record ZoneData(float Cooldown = 0.4f, float Width = 1.4f, float Depth = 1.4f)
{
    public static readonly ZoneData Default = new();

    public Vector3 Size => new(Width, 1, Depth);
}
