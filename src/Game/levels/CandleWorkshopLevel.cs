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
        var flowerPickUp = ItemSourceBuilder.Build(StationRecipes.FlowerBox, FlowerBox1, "flowerPickUp");
        var secondFlowerPickUp = ItemSourceBuilder.Build(StationRecipes.FlowerBox, FlowerBox2, "secondFlowerPickUp");
        var grindedFlowerPickUp = ItemSourceBuilder.Build(StationRecipes.GrindedFlowerTray, GrindedFlowerTray1, "grindedFlowerPickUp");
        var flowerGrinder = MachineBuilder.Build(StationRecipes.Grinder, WorkshopLayout.FlowerGrinder, grindedFlowerPickUp, "flowerGrinder");
        var waxPickUp = ItemSourceBuilder.Build(StationRecipes.WaxCrate, WaxCrate, "waxPickUp");
        var scentedWaxPickUp = ItemSourceBuilder.Build(StationRecipes.ScentedWaxTray, ScentedWaxTray, "scentedWaxPickUp");
        var meltingPot = BlenderBuilder.Build(StationRecipes.MeltingPot, MeltingPot, scentedWaxPickUp, "meltingPot");
        var candlePickUp = ItemSourceBuilder.Build(StationRecipes.CandleTray, CandleTray, "candlePickUp");
        MachineBuilder.Build(StationRecipes.CandleRack, CandleRack, candlePickUp, "candleRack");
        var sellingPoint = CounterBuilder.Build(EconomyRecipes.CandleCounter, Counter, BuyerQueue, WorkshopLayout.CashStack);
        var trashBin = TrashBinBuilder.Build(StationRecipes.TrashBin, TrashBin);
        var events = LevelEventsBuilder.Build();
        var pads = WorkshopPads.Build(hall, stack, flow);
        RequestManagerBuilder.Build(new() { Request = ItemTypes.Candle }, sellingPoint, flowerPickUp, secondFlowerPickUp);
        var floor = WorkshopFloorBuilder.Build(scene);
        WorkshopHelpers.BuildCandle(pads.HelperGroup, floor, waxPickUp, meltingPot, flowerPickUp, flowerGrinder);
        TrashCanTutorBuilder.Build(TutorArrowBuilder.Build(player), trashBin);

        events.OnLevelOpened.AddListener(WorkshopRecipes.BeginLevel);
    }
}
