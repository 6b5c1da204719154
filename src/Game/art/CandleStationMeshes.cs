using System.Numerics;
using SoapWorkshop.Engine;
using P = SoapWorkshop.Game.StationPalette;

namespace SoapWorkshop.Game;

/// <summary>The candle workshop's station meshes: the wax crate, the melting pot on its stove, the mould rack. Models stand on y = 0.</summary>
public static class CandleStationMeshes
{
    private static readonly Color Brick = Color.FromBytes(200, 110, 84);
    private static readonly Color BrickDark = Color.FromBytes(150, 76, 60);
    private static readonly Color Ember = Color.FromBytes(255, 150, 60);
    private static readonly Color Copper = Color.FromBytes(222, 134, 82);
    private static readonly Color CopperDark = Color.FromBytes(170, 96, 60);
    private static readonly Color Tin = Color.FromBytes(190, 198, 212);
    private static readonly Color TinDark = Color.FromBytes(120, 128, 146);
    private static readonly Color Spoon = Color.FromBytes(214, 168, 110);

    /// <summary>An open crate with blocks of wax stacked in its back half and straw in the front.</summary>
    public static Mesh WaxCrate => ArtCache.Get("Station.WaxCrate", static () => Meshes.Merge("WaxCrate",
        Art.Box(new Vector3(0, 0.28f, 0), new Vector3(1.6f, 0.56f, 0.9f), P.Crate),
        Art.Box(new Vector3(0, 0.1f, 0), new Vector3(1.68f, 0.1f, 0.98f), P.CrateDark),
        Art.Box(new Vector3(0, 0.44f, 0), new Vector3(1.68f, 0.08f, 0.98f), P.CrateDark),
        Art.Box(new Vector3(0, 0.57f, 0), new Vector3(1.44f, 0.04f, 0.76f), Color.FromBytes(236, 206, 120)),
        Art.Box(new Vector3(-0.4f, 0.78f, 0.3f), new Vector3(0.5f, 0.36f, 0.3f), WaxArt.Cream),
        Art.Box(new Vector3(0.15f, 0.74f, 0.3f), new Vector3(0.5f, 0.3f, 0.3f), WaxArt.CreamShade),
        Art.Box(new Vector3(0.62f, 0.7f, 0.3f), new Vector3(0.34f, 0.22f, 0.3f), WaxArt.Cream))).InCategory(DrawCategories.Stations);

    /// <summary>A brick stove with glowing embers at its front, a ring on top for the pot.</summary>
    public static Mesh Stove => ArtCache.Get("Station.Stove", static () => Meshes.Merge("Stove",
        new MeshPiece(Meshes.Cylinder(0.7f, 0.7f, 20), new Vector3(0, 0.35f, 0), Brick),
        new MeshPiece(Meshes.Cylinder(0.74f, 0.08f, 20), new Vector3(0, 0.74f, 0), BrickDark),
        Art.Box(new Vector3(0, 0.28f, -0.62f), new Vector3(0.5f, 0.3f, 0.14f), BrickDark),
        Art.Box(new Vector3(0, 0.25f, -0.66f), new Vector3(0.38f, 0.16f, 0.08f), Ember))).InCategory(DrawCategories.Stations);

    /// <summary>The copper pot, open at the top and low, so the high camera sees the wax inside.</summary>
    public static Mesh Pot => ArtCache.Get("Station.Pot", static () => Meshes.Merge("Pot",
        new MeshPiece(Meshes.Cylinder(0.5f, 0.08f, 20), new Vector3(0, 0.04f, 0), CopperDark),
        new MeshPiece(Meshes.Frustum(0.5f, 0.58f, 0.62f, 20), new Vector3(0, 0.31f, 0), Copper),
        new MeshPiece(Meshes.Cylinder(0.62f, 0.06f, 20), new Vector3(0, 0.63f, 0), CopperDark),
        Art.Box(new Vector3(0.7f, 0.5f, 0), new Vector3(0.22f, 0.06f, 0.1f), CopperDark),
        Art.Box(new Vector3(-0.7f, 0.5f, 0), new Vector3(0.22f, 0.06f, 0.1f), CopperDark))).InCategory(DrawCategories.Stations);

    /// <summary>The plain wax melted in the pot, a column that the animation grows from the bottom.</summary>
    public static Mesh PotWax => ArtCache.Get("Station.PotWax", static () => Meshes.Merge("PotWax",
        new MeshPiece(Meshes.Frustum(0.46f, 0.52f, 0.5f, 20), new Vector3(0, 0.25f, 0), WaxArt.Cream))).InCategory(DrawCategories.Stations);

    /// <summary>A wooden spoon, stirring about the pot's axis.</summary>
    public static Mesh Stirrer => ArtCache.Get("Station.Stirrer", static () => Meshes.Merge("Stirrer",
        Art.Box(new Vector3(0.22f, 0.05f, 0), new Vector3(0.2f, 0.05f, 0.12f), Spoon),
        new MeshPiece(Meshes.Cylinder(0.03f, 0.9f, 6), new Vector3(0.22f, 0.5f, 0), Spoon))).InCategory(DrawCategories.Stations);

    /// <summary>A workbench with three tin moulds along its top, at the rack's mould points.</summary>
    public static Mesh Rack => ArtCache.Get("Station.Rack", static () =>
    {
        var pieces = new List<MeshPiece>
        {
            Art.Box(new Vector3(0, 0.42f, 0), new Vector3(1.9f, 0.08f, 0.9f), P.Crate),
            Art.Box(new Vector3(0, 0.22f, 0), new Vector3(1.7f, 0.36f, 0.7f), P.CrateDark),
            Art.Box(new Vector3(0, 0.74f, 0.36f), new Vector3(1.9f, 0.6f, 0.08f), P.Crate),
            Art.Box(new Vector3(0, 1.06f, 0.36f), new Vector3(1.96f, 0.06f, 0.14f), P.CrateDark),
        };
        foreach (var x in MouldXs)
        {
            pieces.Add(new MeshPiece(Meshes.Cylinder(0.27f, MouldDepth, 16), new Vector3(x, 0.46f + MouldDepth / 2, 0), Tin));
            pieces.Add(new MeshPiece(Meshes.Cylinder(0.29f, 0.04f, 16), new Vector3(x, 0.46f + MouldDepth, 0), TinDark));
            pieces.Add(new MeshPiece(Meshes.Cylinder(0.22f, 0.02f, 16), new Vector3(x, 0.46f + MouldDepth + 0.015f, 0), Palette.Outline));
        }
        return Meshes.Merge("Rack", [.. pieces]);
    }).InCategory(DrawCategories.Stations);

    /// <summary>A ladle hanging from its hook at the end of the back board (its origin), swinging out at each pour.</summary>
    public static Mesh Ladle => ArtCache.Get("Station.Ladle", static () => Meshes.Merge("Ladle",
        new MeshPiece(Meshes.Cylinder(0.025f, 0.5f, 6), new Vector3(0, -0.25f, 0), TinDark),
        new MeshPiece(Meshes.Frustum(0.08f, 0.13f, 0.12f, 12), new Vector3(0, -0.54f, 0), Tin))).InCategory(DrawCategories.Stations);

    /// <summary>Where the moulds stand along the bench, and how deep they are.</summary>
    public static readonly float[] MouldXs = [-0.62f, 0, 0.62f];
    public const float MouldDepth = 0.4f, MouldTop = 0.46f + MouldDepth;
}
