using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>Build index 2: the perfume workshop, the same hall in lilac, a station shorter than the soap's.</summary>
public static class PerfumeWorkshopLevel
{
    public const string Name = "PerfumeWorkshop";

    public static readonly WorkshopPlan Plan = new()
    {
        Name = Name, Title = "Perfume workshop", Look = HallLook.Perfume, Product = ItemTypes.Perfume, Music = WorkshopMusic.Perfume,
        Stations =
        [
            new SourcePlan("flowerPickUp", FlowerBox1, StationPresets.FlowerBox),
            new SourcePlan("secondFlowerPickUp", FlowerBox2, StationPresets.FlowerBox),
            new SourcePlan("grindedFlowerPickUp", GrindedFlowerTray1, StationPresets.GrindedFlowerTray),
            new MachinePlan("flowerGrinder", WorkshopLayout.FlowerGrinder, StationPresets.Grinder, Gives: "grindedFlowerPickUp"),
            new SourcePlan("perfumePickUp", PerfumeTray, StationPresets.PerfumeTray),
            new MachinePlan("boilingFlask", WorkshopLayout.BoilingFlask, StationPresets.BoilingFlask, Gives: "perfumePickUp"),
        ],
        Restocked = ("flowerPickUp", "secondFlowerPickUp"),
        Helpers =
        [
            new HelperPlan("FlowerHelper", FlowerHelperWait, Source: "flowerPickUp", Target: "flowerGrinder"),
            new HelperPlan("GrindedFlowerHelper", GrindedFlowerHelperWait, Source: "grindedFlowerPickUp", Target: "boilingFlask"),
        ],
        // Its chain is a station shorter than the soap's, so perfume sells much faster once its helpers work: at 12
        // bills a sale, with the helpers sooner and the later purchases dearer, a perfume level buys as often and
        // takes as long to win as a soap level (as the bot plays them).
        Pay = 12,
        Pads = WorkshopPads.ColouredHelpers,
    };
}
