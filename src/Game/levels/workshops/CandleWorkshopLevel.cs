using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>Build index 3: the candle workshop, the same hall in honey, its candle line where the soap line stands.</summary>
public static class CandleWorkshopLevel
{
    public const string Name = "CandleWorkshop";

    public static readonly WorkshopPlan Plan = new()
    {
        Name = Name, Title = "Candle workshop", Look = HallLook.Candle, Product = ItemTypes.Candle, Music = WorkshopMusic.Candle,
        Stations =
        [
            new SourcePlan("flowerPickUp", FlowerBox1, StationPresets.FlowerBox),
            new SourcePlan("secondFlowerPickUp", FlowerBox2, StationPresets.FlowerBox),
            new SourcePlan("grindedFlowerPickUp", GrindedFlowerTray1, StationPresets.GrindedFlowerTray),
            new MachinePlan("flowerGrinder", WorkshopLayout.FlowerGrinder, StationPresets.Grinder, Gives: "grindedFlowerPickUp"),
            new SourcePlan("waxPickUp", WaxCrate, StationPresets.WaxCrate),
            new SourcePlan("scentedWaxPickUp", ScentedWaxTray, StationPresets.ScentedWaxTray),
            new MixerPlan("meltingPot", MeltingPot, StationPresets.MeltingPot, Gives: "scentedWaxPickUp"),
            new SourcePlan("candlePickUp", CandleTray, StationPresets.CandleTray),
            new MachinePlan("candleRack", CandleRack, StationPresets.CandleRack, Gives: "candlePickUp"),
        ],
        Restocked = ("flowerPickUp", "secondFlowerPickUp"),
        Helpers =
        [
            new HelperPlan("WaxHelper", WaxHelperWait, Source: "waxPickUp", Target: "meltingPot"),
            new HelperPlan("FlowerHelper", FlowerHelperWait, Source: "flowerPickUp", Target: "flowerGrinder"),
        ],
        // The candle's chain is the soap's length and its wax and pot are slow: at 26 bills a sale a candle level
        // buys as often, and takes as long to win, as the levels around it (as the bot plays them).
        Pay = 26,
    };
}
