using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>
/// Build index 4: the bath-bomb workshop, the same hall in rose. Salt from the crate is milled fine; the mixing
/// bowl presses fine salt and grinded flower into bath bombs in the flower's colour. Its line stands where the
/// soap line stands in the soap workshop.
/// </summary>
public static class BathBombWorkshopLevel
{
    public const string Name = "BathBombWorkshop";

    private static readonly Vector3 SaltCrate = WaterStand, SaltMill = Blender, FineSaltTray = LiquidSoapTray1;
    private static readonly Vector3 MixingBowl = SoapMold, BathBombTray = SoapTray;
    private static readonly Vector3 West = new(-ZoneDistance, 0, 0);

    public static readonly WorkshopPlan Plan = new()
    {
        Name = Name, Title = "Bath-bomb workshop", Product = ItemTypes.BathBomb, Music = WorkshopMusic.BathBomb,
        Look = new HallLook(Color.FromBytes(246, 190, 204), Color.FromBytes(200, 118, 146), Palette.WallTrim, ItemTypes.BathBomb),
        Stations =
        [
            new SourcePlan("flowerPickUp", FlowerBox1, StationPresets.FlowerBox),
            new SourcePlan("secondFlowerPickUp", FlowerBox2, StationPresets.FlowerBox),
            new SourcePlan("grindedFlowerPickUp", GrindedFlowerTray1, StationPresets.GrindedFlowerTray),
            new MachinePlan("flowerGrinder", WorkshopLayout.FlowerGrinder, StationPresets.Grinder, Gives: "grindedFlowerPickUp"),
            new SourcePlan("saltPickUp", SaltCrate, StationPresets.WaxCrate with { Item = ItemTemplates.Of(ItemTypes.Salt), Kind = SourceKinds.SaltCrate }),
            new SourcePlan("fineSaltPickUp", FineSaltTray, StationPresets.GrindedFlowerTray with { Item = ItemTemplates.Of(ItemTypes.FineSalt) }),
            new MachinePlan("saltMill", SaltMill, new() { Kind = MachineKinds.SaltMill, Request = ItemTypes.Salt, ZoneOffset = West }, Gives: "fineSaltPickUp"),
            new SourcePlan("bathBombPickUp", BathBombTray, StationPresets.SoapTray with { Item = ItemTemplates.Of(ItemTypes.BathBomb) }),
            new MixerPlan("mixingBowl", MixingBowl,
                StationPresets.Blender with { Kind = MixerKinds.MixingBowl, Request = ItemTypes.FineSalt, Request2 = ItemTypes.GrindedFlower, ZoneOffset = West },
                Gives: "bathBombPickUp"),
        ],
        Restocked = ("flowerPickUp", "secondFlowerPickUp"),
        Helpers =
        [
            new HelperPlan("SaltHelper", WaxHelperWait, Source: "saltPickUp", Target: "saltMill"),
            new HelperPlan("FlowerHelper", FlowerHelperWait, Source: "flowerPickUp", Target: "flowerGrinder"),
        ],
        // Its chain has a mill more than the soap's: at 21 bills a sale a bath-bomb level buys as often, and takes as long
        // to win, as the levels around it (as the bot plays them).
        Pay = 21,
    };
}
