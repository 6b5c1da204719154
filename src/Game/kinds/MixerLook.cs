using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// How a two-ingredient mixer looks and sounds: its base, the open vessel that holds the first ingredient's
/// column, the stirring part, its size and intake, the first ingredient's sign. The mixer's controller moves
/// these parts by name, so every look plays the same motions.
/// </summary>
public sealed record MixerLook
{
    public required Func<Mesh> Base { get; init; }
    public required Func<Mesh> Vessel { get; init; }
    public required Func<Mesh> FirstIngredient { get; init; }
    public required Func<Mesh> Stirrer { get; init; }
    public required Func<Sprite> FirstSign { get; init; }
    public Vector3 Size { get; init; } = new(1.4f, 2, 1.4f);
    public float IntakeHeight { get; init; } = 2.35f;
    public required AudioClip Sound { get; init; }

    /// <summary>The soap workshop's blender: a steel jar of water with a blade.</summary>
    public static readonly MixerLook Blender = new()
    {
        Base = static () => StationMeshes.BlenderBase, Vessel = static () => StationMeshes.BlenderJar,
        FirstIngredient = static () => StationMeshes.BlenderWater, Stirrer = static () => StationMeshes.BlenderBlade,
        FirstSign = static () => StationIcons.Water, Sound = Sounds.Blender,
    };

    /// <summary>The candle workshop's melting pot: a copper pot of wax on a brick stove, stirred with a spoon.</summary>
    public static readonly MixerLook MeltingPot = new()
    {
        Base = static () => CandleStationMeshes.Stove, Vessel = static () => CandleStationMeshes.Pot,
        FirstIngredient = static () => CandleStationMeshes.PotWax, Stirrer = static () => CandleStationMeshes.Stirrer,
        FirstSign = static () => StationIcons.Wax, IntakeHeight = 2.1f, Sound = Sounds.MeltingPot,
    };
}
