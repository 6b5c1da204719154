using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// One kind of two-ingredient mixer, declared once: its base, the open vessel, the stirring part, its size and
/// intake, its working sound. What lies in the vessel and the signs over it come from the ingredients' kinds.
/// The mixer's controller moves these parts by name, so every kind plays the same motions.
/// </summary>
public sealed record MixerKind
{
    /// <summary>What the player calls it, and the rest of the line that introduces it: what it takes and gives.</summary>
    public required string Name { get; init; }
    public required string Hint { get; init; }

    public required Func<Mesh> Base { get; init; }
    public required Func<Mesh> Vessel { get; init; }
    public required Func<Mesh> Stirrer { get; init; }
    public Vector3 Size { get; init; } = new(1.4f, 2, 1.4f);
    public float IntakeHeight { get; init; } = 2.35f;
    public required AudioClip Sound { get; init; }
}
