namespace SoapWorkshop.Game;

/// <summary>The mixer kinds that <see cref="BlenderBuilder"/> builds, one entry each.</summary>
public static class MixerKinds
{
    /// <summary>The soap workshop's blender: a steel jar with a blade.</summary>
    public static readonly MixerKind Blender = new()
    {
        Name = "Blender", Hint = "water, then ground flower: liquid soap",
        Base = static () => StationMeshes.BlenderBase, Vessel = static () => StationMeshes.BlenderJar, Stirrer = static () => StationMeshes.BlenderBlade,
        Sound = Sounds.Blender,
    };

    /// <summary>The candle workshop's melting pot: a copper pot on a brick stove, stirred with a spoon.</summary>
    public static readonly MixerKind MeltingPot = new()
    {
        Name = "Melting pot", Hint = "wax, then ground flower: scented wax",
        Base = static () => CandleStationMeshes.Stove, Vessel = static () => CandleStationMeshes.Pot, Stirrer = static () => CandleStationMeshes.Stirrer,
        IntakeHeight = 2.1f, Sound = Sounds.MeltingPot,
    };

    /// <summary>The bath-bomb workshop's mixing bowl: a wide glazed bowl on a wooden bench, worked with a pestle.</summary>
    public static readonly MixerKind MixingBowl = new()
    {
        Name = "Mixing bowl", Hint = "fine salt, then ground flower: a bath bomb",
        Base = static () => BathBombStationMeshes.Bench, Vessel = static () => BathBombStationMeshes.Bowl, Stirrer = static () => BathBombStationMeshes.Pestle,
        IntakeHeight = 2.0f, Sound = Sounds.MixingBowl,
    };
}
