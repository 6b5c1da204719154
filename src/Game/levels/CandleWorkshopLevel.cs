/*
 * Places the candle workshop's stations on the shared opening's hall and links them. Flowers go
 * through the grinder, wax through the melting pot, and the candle rack has its own tray. The
 * order of calls follows the arguments: a tray comes before its machine, the counter before the
 * request manager, and the pads and floor before the helpers.
 */
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>Build index 3: the candle workshop, the same hall in honey. Placements in the order of the plan, then the links.</summary>
public static class CandleWorkshopLevel
{
    public const string Name = "CandleWorkshop";

    public static void Build(Scene scene)
    {
        var (hall, player, stack, flow) = WorkshopOpening.Build(HallLook.Candle, ItemTypes.Candle);
        var flowerPickUp = ItemSourceBuilder.Build(StationPresets.FlowerBox, FlowerBox1, "flowerPickUp");
        var secondFlowerPickUp = ItemSourceBuilder.Build(StationPresets.FlowerBox, FlowerBox2, "secondFlowerPickUp");
        var grindedFlowerPickUp = ItemSourceBuilder.Build(StationPresets.GrindedFlowerTray, GrindedFlowerTray1, "grindedFlowerPickUp");
        // The machine takes its tray as an argument, so the tray is built on the line before.
        var flowerGrinder = MachineBuilder.Build(StationPresets.Grinder, WorkshopLayout.FlowerGrinder, grindedFlowerPickUp, "flowerGrinder");
        var waxPickUp = ItemSourceBuilder.Build(StationPresets.WaxCrate, WaxCrate, "waxPickUp");
        var scentedWaxPickUp = ItemSourceBuilder.Build(StationPresets.ScentedWaxTray, ScentedWaxTray, "scentedWaxPickUp");
        var meltingPot = BlenderBuilder.Build(StationPresets.MeltingPot, MeltingPot, scentedWaxPickUp, "meltingPot");
        var candlePickUp = ItemSourceBuilder.Build(StationPresets.CandleTray, CandleTray, "candlePickUp");
        MachineBuilder.Build(StationPresets.CandleRack, CandleRack, candlePickUp, "candleRack");
        var sellingPoint = CounterBuilder.Build(EconomyPresets.CandleCounter, Counter, BuyerQueue, WorkshopLayout.CashStack);
        var trashBin = TrashBinBuilder.Build(StationPresets.TrashBin, TrashBin);
        var events = LevelEventsBuilder.Build();
        var pads = WorkshopPads.Build(hall, stack, flow);
        // Names the same item kind as the opening call above; a change of product has to touch
        // both.
        RequestManagerBuilder.Build(new() { Request = ItemTypes.Candle }, sellingPoint, flowerPickUp, secondFlowerPickUp);
        var floor = WorkshopFloorBuilder.Build(scene);
        WorkshopHelpers.BuildCandle(pads.HelperGroup, floor, waxPickUp, meltingPot, flowerPickUp, flowerGrinder);
        TrashCanTutorBuilder.Build(TutorArrowBuilder.Build(player), trashBin);

        // Added once the whole level stands, so BeginLevel finds the parts built above when the
        // event fires.
        events.OnLevelOpened.AddListener(WorkshopPresets.BeginLevel);
    }
}
