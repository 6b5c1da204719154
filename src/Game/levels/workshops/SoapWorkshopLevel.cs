using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>Build index 1: the soap workshop, where the tutorial teaches the chain flower, powder, liquid soap, bar.</summary>
public static class SoapWorkshopLevel
{
    public const string Name = "SoapWorkshop";

    public static readonly WorkshopPlan Plan = new()
    {
        Name = Name, Title = "Soap workshop", Look = HallLook.Soap, Product = ItemTypes.Soap,
        Stations =
        [
            new SourcePlan("flowerPickUp", FlowerBox1, StationPresets.FlowerBox),
            new SourcePlan("secondFlowerPickUp", FlowerBox2, StationPresets.FlowerBox),
            new SourcePlan("grindedFlowerPickUp", GrindedFlowerTray1, StationPresets.GrindedFlowerTray),
            new MachinePlan("flowerGrinder", WorkshopLayout.FlowerGrinder, StationPresets.Grinder, Gives: "grindedFlowerPickUp"),
            new SourcePlan("secondGrindedFlowerPickUp", GrindedFlowerTray2, StationPresets.SecondGrindedFlowerTray),
            new SourcePlan("waterPickUp", WaterStand, StationPresets.WaterStand),
            new SourcePlan("liquidSoapPickUp", LiquidSoapTray1, StationPresets.LiquidSoapTray),
            new MixerPlan("blender", Blender, StationPresets.Blender, Gives: "liquidSoapPickUp"),
            new SourcePlan("secondLiquidSoapPickUp", LiquidSoapTray2, StationPresets.SecondLiquidSoapTray),
            new SourcePlan("soapPickUp", SoapTray, StationPresets.SoapTray),
            new MachinePlan("soapMold", SoapMold, StationPresets.SoapMold, Gives: "soapPickUp"),
        ],
        Restocked = ("flowerPickUp", "secondFlowerPickUp"),
        Helpers =
        [
            new HelperPlan("WaterHelper", WaterHelperWait, Source: "waterPickUp", Target: "blender"),
            new HelperPlan("FlowerHelper", FlowerHelperWait, Source: "flowerPickUp", Target: "flowerGrinder"),
        ],
        // A bill under the counter's default: the pile's reach hands the player the bills at the counter, and with
        // the upgrades a soap level then buys every two minutes or so and takes about 21 (as the bot plays it).
        Pay = 19,
        Lesson = Tutorial,
    };

    private static void Tutorial(PlacedWorkshop w) => TutorialBuilder.Build(new()
    {
        SoapPickUp = w.Source("soapPickUp"), LiquidSoapPickUp = w.Source("liquidSoapPickUp"), SecondLiquidSoapPickUp = w.Source("secondLiquidSoapPickUp"),
        GrindedFlowerPickUp = w.Source("grindedFlowerPickUp"), SecondGrindedFlowerPickUp = w.Source("secondGrindedFlowerPickUp"),
        WaterPickUp = w.Source("waterPickUp"), FlowerPickUp = w.Source("flowerPickUp"), SecondFlowerPickUp = w.Source("secondFlowerPickUp"),
        SoapMold = w.Station<ItemTransformer>("soapMold"), FlowerGrinder = w.Station<ItemTransformer>("flowerGrinder"),
        Blender = w.Station<TwoIngredientTransformer>("blender"), Buyer = w.Counter, Arrow = w.Arrow, CustomerRequestManager = w.RequestManager,
    });
}
