using System.Numerics;
using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>
/// The level data of the workstations that the workshops place alike. Each zone lies on the side the player
/// comes from: flower boxes from the hall, the grinder and the trays on the way down to the counter, the
/// blender between the water stand and the grinder's tray, the bin from the hall.
/// </summary>
public static class StationPresets
{
    private static readonly Vector3 South = new(0, 0, -ZoneDistance), North = new(0, 0, ZoneDistance);
    private static readonly Vector3 West = new(-ZoneDistance, 0, 0), East = new(ZoneDistance, 0, 0);

    /// <summary>On demand, random colours; the request manager restocks both boxes.</summary>
    public static readonly ItemSourceBuilder.Data FlowerBox = new()
    {
        Item = ItemTemplates.Flower, Kind = SourceKinds.FlowerBox, Capacity = 3, Slots = 3, ZoneOffset = South,
    };

    /// <summary>One glass every 2 s while it has room.</summary>
    public static readonly ItemSourceBuilder.Data WaterStand = new()
    {
        Item = ItemTemplates.WaterGlass, Kind = SourceKinds.WaterStand, Capacity = 4, Slots = 4,
        SpawnOnlyWithPlayer = false, ZoneOffset = East,
    };

    /// <summary>A tray that a machine (or the tutorial) fills; it never makes items on its own.</summary>
    public static readonly ItemSourceBuilder.Data GrindedFlowerTray = new()
    {
        Item = ItemTemplates.GrindedFlower, Capacity = 2, Slots = 2, AutoSpawn = false, SpawnOnlyWithPlayer = false, ZoneOffset = West,
    };

    public static readonly ItemSourceBuilder.Data LiquidSoapTray = GrindedFlowerTray with { Item = ItemTemplates.LiquidSoap };

    public static readonly ItemSourceBuilder.Data SoapTray = GrindedFlowerTray with { Item = ItemTemplates.SoapBar, Capacity = 3, Slots = 3 };

    public static readonly ItemSourceBuilder.Data PerfumeTray = SoapTray with { Item = ItemTemplates.Perfume };

    /// <summary>One block every 2 s while it has room, as the water stand makes glasses.</summary>
    public static readonly ItemSourceBuilder.Data WaxCrate = WaterStand with { Item = ItemTemplates.WaxBlock, Kind = SourceKinds.WaxCrate };

    public static readonly ItemSourceBuilder.Data ScentedWaxTray = GrindedFlowerTray with { Item = ItemTemplates.ScentedWax };

    public static readonly ItemSourceBuilder.Data CandleTray = SoapTray with { Item = ItemTemplates.Candle };

    /// <summary>The tutorial's second trays stand off to the side and start hidden.</summary>
    public static readonly ItemSourceBuilder.Data SecondGrindedFlowerTray = GrindedFlowerTray with { ZoneOffset = South, StartsActive = false };

    public static readonly ItemSourceBuilder.Data SecondLiquidSoapTray = LiquidSoapTray with { ZoneOffset = South, StartsActive = false };

    public static readonly MachineBuilder.Data Grinder = new() { Kind = MachineKinds.Grinder, Request = ItemTypes.Flower, ZoneOffset = West };

    public static readonly MachineBuilder.Data SoapMold = new() { Kind = MachineKinds.Mold, Request = ItemTypes.LiquidSoap, ZoneOffset = West };

    public static readonly MachineBuilder.Data BoilingFlask = new() { Kind = MachineKinds.Flask, Request = ItemTypes.GrindedFlower, ZoneOffset = North };

    public static readonly BlenderBuilder.Data Blender = new() { ZoneOffset = North };

    /// <summary>Wax first, grinded flower second; the scented wax takes the flower's colour.</summary>
    public static readonly BlenderBuilder.Data MeltingPot = Blender with { Kind = MixerKinds.MeltingPot, Request = ItemTypes.Wax };

    public static readonly MachineBuilder.Data CandleRack = new() { Kind = MachineKinds.CandleRack, Request = ItemTypes.ScentedWax, ZoneOffset = West };

    public static readonly TrashBinBuilder.Data TrashBin = new() { ZoneOffset = East };
}
