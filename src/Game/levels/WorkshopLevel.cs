/*
 * Assembles the soap scene, from shared opening to tutorial, by passing each builder the objects
 * that earlier ones returned. Flowers go through the grinder to a tray, the blender turns them and
 * water into liquid soap, and the mold makes the bars sold at the counter. The calls follow those
 * links: a tray precedes the machine that fills it, and the tutorial comes last because it refers
 * to nearly all the stations.
 */
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>Build index 1: the soap workshop. Placements in the order of the plan, then the links between them.</summary>
public static class WorkshopLevel
{
    public const string Name = "SoapWorkshop";

    public static void Build(Scene scene)
    {
        var (hall, player, stack, flow) = WorkshopOpening.Build(HallLook.Soap, ItemTypes.Soap);
        var flowerPickUp = ItemSourceBuilder.Build(StationPresets.FlowerBox, FlowerBox1, "flowerPickUp");
        var secondFlowerPickUp = ItemSourceBuilder.Build(StationPresets.FlowerBox, FlowerBox2, "secondFlowerPickUp");
        var grindedFlowerPickUp = ItemSourceBuilder.Build(StationPresets.GrindedFlowerTray, GrindedFlowerTray1, "grindedFlowerPickUp");
        var flowerGrinder = MachineBuilder.Build(StationPresets.Grinder, WorkshopLayout.FlowerGrinder, grindedFlowerPickUp, "flowerGrinder");
        // Starts hidden and is passed to no machine, only to the tutorial. Its zone lies south,
        // near (9.3, 1.2), while the first tray's lies west, near (5.4, 2.8), so the two don't
        // overlap the same spot.
        var secondGrindedFlowerPickUp = ItemSourceBuilder.Build(StationPresets.SecondGrindedFlowerTray, GrindedFlowerTray2, "secondGrindedFlowerPickUp");
        var waterPickUp = ItemSourceBuilder.Build(StationPresets.WaterStand, WaterStand, "waterPickUp");
        var liquidSoapPickUp = ItemSourceBuilder.Build(StationPresets.LiquidSoapTray, LiquidSoapTray1, "liquidSoapPickUp");
        var blender = BlenderBuilder.Build(StationPresets.Blender, Blender, liquidSoapPickUp, "blender");
        var secondLiquidSoapPickUp = ItemSourceBuilder.Build(StationPresets.SecondLiquidSoapTray, LiquidSoapTray2, "secondLiquidSoapPickUp");
        var soapPickUp = ItemSourceBuilder.Build(StationPresets.SoapTray, SoapTray, "soapPickUp");
        var soapMold = MachineBuilder.Build(StationPresets.SoapMold, SoapMold, soapPickUp, "soapMold");
        var sellingPoint = CounterBuilder.Build(EconomyPresets.Counter, Counter, BuyerQueue, WorkshopLayout.CashStack);
        var trashBin = TrashBinBuilder.Build(StationPresets.TrashBin, TrashBin);
        var events = LevelEventsBuilder.Build();
        var pads = WorkshopPads.Build(hall, stack, flow);
        var requestManager = RequestManagerBuilder.Build(new() { Request = ItemTypes.Soap }, sellingPoint, flowerPickUp, secondFlowerPickUp);
        var floor = WorkshopFloorBuilder.Build(scene);
        // The helpers cover water and box 1's flowers only; grinded flowers, liquid soap and
        // finished bars are not among their sources.
        WorkshopHelpers.BuildSoap(pads.HelperGroup, floor, waterPickUp, blender, flowerPickUp, flowerGrinder);
        // One arrow is shared by the trash can tutor and the tutorial, so it is built before both.
        var arrow = TutorArrowBuilder.Build(player);
        TrashCanTutorBuilder.Build(arrow, trashBin);
        TutorialBuilder.Build(new()
        {
            SoapPickUp = soapPickUp, LiquidSoapPickUp = liquidSoapPickUp, SecondLiquidSoapPickUp = secondLiquidSoapPickUp,
            GrindedFlowerPickUp = grindedFlowerPickUp, SecondGrindedFlowerPickUp = secondGrindedFlowerPickUp, WaterPickUp = waterPickUp,
            FlowerPickUp = flowerPickUp, SecondFlowerPickUp = secondFlowerPickUp, SoapMold = soapMold, FlowerGrinder = flowerGrinder,
            Blender = blender, Buyer = sellingPoint, Arrow = arrow, CustomerRequestManager = requestManager,
        });

        events.OnLevelOpened.AddListener(WorkshopPresets.BeginLevel);
    }
}
