using SoapWorkshop.Engine;
using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>The two helpers of each workshop, placed in the group that the helpers' pad brings in.</summary>
public static class WorkshopHelpers
{
    public static readonly HelperBuilder.Data Soap = new() { Shirt = Palette.WallBase, Cap = Palette.Wall };

    public static readonly HelperBuilder.Data Perfume = new() { Shirt = Palette.LilacWallBase, Cap = Palette.LilacWall };

    public static readonly HelperBuilder.Data Candle = new() { Shirt = Palette.HoneyWallBase, Cap = Palette.HoneyWall };

    /// <summary>Scene 1: water from the stand to the blender, flowers from box 1 to the grinder.</summary>
    public static Helper[] BuildSoap(SceneObject group, WorkshopFloor floor, PickUpItemsPoint water, TwoIngredientTransformer blender,
        PickUpItemsPoint flowers, ItemTransformer grinder) =>
    [
        HelperBuilder.Build(Soap, WaterHelperWait, WorkshopLayout.Blender, water, blender, floor.Area, group.Transform, "WaterHelper"),
        HelperBuilder.Build(Soap, FlowerHelperWait, WorkshopLayout.FlowerGrinder, flowers, grinder, floor.Area, group.Transform, "FlowerHelper"),
    ];

    /// <summary>Scene 2: flowers from box 1 to the grinder, grinded flowers from the tray to the flask.</summary>
    public static Helper[] BuildPerfume(SceneObject group, WorkshopFloor floor, PickUpItemsPoint flowers, ItemTransformer grinder,
        PickUpItemsPoint grindedFlowers, ItemTransformer flask) =>
    [
        HelperBuilder.Build(Perfume, FlowerHelperWait, WorkshopLayout.FlowerGrinder, flowers, grinder, floor.Area, group.Transform, "FlowerHelper"),
        HelperBuilder.Build(Perfume, GrindedFlowerHelperWait, WorkshopLayout.BoilingFlask, grindedFlowers, flask, floor.Area, group.Transform, "GrindedFlowerHelper"),
    ];

    /// <summary>Scene 3: wax from the crate to the melting pot, flowers from box 1 to the grinder.</summary>
    public static Helper[] BuildCandle(SceneObject group, WorkshopFloor floor, PickUpItemsPoint wax, TwoIngredientTransformer pot,
        PickUpItemsPoint flowers, ItemTransformer grinder) =>
    [
        HelperBuilder.Build(Candle, WaxHelperWait, WorkshopLayout.MeltingPot, wax, pot, floor.Area, group.Transform, "WaxHelper"),
        HelperBuilder.Build(Candle, FlowerHelperWait, WorkshopLayout.FlowerGrinder, flowers, grinder, floor.Area, group.Transform, "FlowerHelper"),
    ];
}
