/*
 * Assembles the perfume scene by calling the shared builders in dependency order, keeping no state
 * of its own. The opening step hands back the hall, player, stack and flow that later steps need.
 * Goods run from the flower boxes through the grinder and its tray to the flask, then by the
 * perfume tray to the counter.
 */
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>Build index 2: the perfume workshop, the same hall in lilac. Placements in the order of the plan, then the links.</summary>
public static class PerfumeWorkshopLevel
{
    public const string Name = "PerfumeWorkshop";

    public static void Build(Scene scene)
    {
        var (hall, player, stack, flow) = WorkshopOpening.Build(HallLook.Perfume, ItemTypes.Perfume);
        var flowerPickUp = ItemSourceBuilder.Build(StationPresets.FlowerBox, FlowerBox1, "flowerPickUp");
        var secondFlowerPickUp = ItemSourceBuilder.Build(StationPresets.FlowerBox, FlowerBox2, "secondFlowerPickUp");
        // Built before the grinder, which takes this tray as an argument; the perfume tray
        // precedes the flask for the same reason.
        var grindedFlowerPickUp = ItemSourceBuilder.Build(StationPresets.GrindedFlowerTray, GrindedFlowerTray1, "grindedFlowerPickUp");
        var flowerGrinder = MachineBuilder.Build(StationPresets.Grinder, WorkshopLayout.FlowerGrinder, grindedFlowerPickUp, "flowerGrinder");
        var perfumePickUp = ItemSourceBuilder.Build(StationPresets.PerfumeTray, PerfumeTray, "perfumePickUp");
        var boilingFlask = MachineBuilder.Build(StationPresets.BoilingFlask, WorkshopLayout.BoilingFlask, perfumePickUp, "boilingFlask");
        var sellingPoint = CounterBuilder.Build(EconomyPresets.PerfumeCounter, Counter, BuyerQueue, WorkshopLayout.CashStack);
        var trashBin = TrashBinBuilder.Build(StationPresets.TrashBin, TrashBin);
        var events = LevelEventsBuilder.Build();
        var pads = WorkshopPads.Build(hall, stack, flow);
        RequestManagerBuilder.Build(new() { Request = ItemTypes.Perfume }, sellingPoint, flowerPickUp, secondFlowerPickUp);
        var floor = WorkshopFloorBuilder.Build(scene);
        // Needs the pads' group and the floor, so it follows both. Neither helper is given the
        // second flower box or the perfume tray.
        WorkshopHelpers.BuildPerfume(pads.HelperGroup, floor, flowerPickUp, flowerGrinder, grindedFlowerPickUp, boilingFlask);
        TrashCanTutorBuilder.Build(TutorArrowBuilder.Build(player), trashBin);

        events.OnLevelOpened.AddListener(WorkshopPresets.BeginLevel);
    }
}
