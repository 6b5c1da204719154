using System.Numerics;
using SoapWorkshop.Engine;
using P = SoapWorkshop.Game.StationPalette;

namespace SoapWorkshop.Game;

/// <summary>
/// The bath-bomb workshop's station meshes: the salt crate, the salt mill with its turning wheel, the mixing
/// bowl on its bench with a pestle. Models stand on y = 0.
/// </summary>
public static class BathBombStationMeshes
{
    private static readonly Color Stone = Color.FromBytes(178, 176, 184);
    private static readonly Color StoneDark = Color.FromBytes(128, 126, 138);
    private static readonly Color Glaze = Color.FromBytes(120, 186, 206);
    private static readonly Color GlazeDark = Color.FromBytes(70, 132, 160);

    /// <summary>An open crate heaped with salt crystals in its back half.</summary>
    public static Mesh SaltCrate => ArtCache.Get("Station.SaltCrate", static () => Meshes.Merge("SaltCrate",
        Art.Box(new Vector3(0, 0.28f, 0), new Vector3(1.6f, 0.56f, 0.9f), P.Crate),
        Art.Box(new Vector3(0, 0.1f, 0), new Vector3(1.68f, 0.1f, 0.98f), P.CrateDark),
        Art.Box(new Vector3(0, 0.44f, 0), new Vector3(1.68f, 0.08f, 0.98f), P.CrateDark),
        Art.Box(new Vector3(0, 0.57f, 0), new Vector3(1.44f, 0.04f, 0.76f), SaltArt.CrystalShade),
        new MeshPiece(Meshes.Sphere(0.42f, 12, 6), new Vector3(-0.35f, 0.58f, 0.22f), Quaternion.Identity, new Vector3(1, 0.55f, 0.6f), SaltArt.Crystal),
        new MeshPiece(Meshes.Sphere(0.38f, 12, 6), new Vector3(0.35f, 0.58f, 0.24f), Quaternion.Identity, new Vector3(1, 0.5f, 0.6f), SaltArt.CrystalShade))).InCategory(DrawCategories.Stations);

    /// <summary>Two millstones on a stone base under an open wooden hopper; the wheel turns at its side.</summary>
    public static Mesh MillBody => ArtCache.Get("Station.MillBody", static () => Meshes.Merge("MillBody",
        Art.Box(new Vector3(0, 0.45f, 0), new Vector3(1.3f, 0.9f, 1.1f), StoneDark),
        new MeshPiece(Meshes.Cylinder(0.6f, 0.16f, 20), new Vector3(0, 0.98f, 0), Stone),
        new MeshPiece(Meshes.Cylinder(0.56f, 0.14f, 20), new Vector3(0, 1.13f, 0), StoneDark),
        Art.Box(new Vector3(0, 1.45f, 0.45f), new Vector3(0.98f, 0.5f, 0.07f), P.Crate),
        Art.Box(new Vector3(0, 1.45f, -0.45f), new Vector3(0.98f, 0.5f, 0.07f), P.Crate),
        Art.Box(new Vector3(0.46f, 1.45f, 0), new Vector3(0.07f, 0.5f, 0.9f), P.CrateDark),
        Art.Box(new Vector3(-0.46f, 1.45f, 0), new Vector3(0.07f, 0.5f, 0.9f), P.CrateDark),
        new MeshPiece(Meshes.Cylinder(0.07f, 0.3f, 8), new Vector3(0.72f, 1.0f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), Vector3.One, P.SteelDark))).InCategory(DrawCategories.Stations);

    /// <summary>A spoked wooden wheel with a crank, turning about its axle (local x) at its origin.</summary>
    public static Mesh MillWheel => ArtCache.Get("Station.MillWheel", static () => Meshes.Merge("MillWheel",
        new MeshPiece(Meshes.Cylinder(0.5f, 0.08f, 20), Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), Vector3.One, P.CrateDark),
        new MeshPiece(Meshes.Cylinder(0.42f, 0.1f, 20), Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), Vector3.One, P.Crate),
        Art.Box(new Vector3(0.06f, 0, 0), new Vector3(0.06f, 0.9f, 0.1f), P.CrateDark),
        Art.Box(new Vector3(0.06f, 0, 0), new Vector3(0.06f, 0.1f, 0.9f), P.CrateDark),
        new MeshPiece(Meshes.Cylinder(0.05f, 0.3f, 8), new Vector3(0.2f, 0.32f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), Vector3.One, P.SteelDark))).InCategory(DrawCategories.Stations);

    /// <summary>A sturdy round bench for the bowl.</summary>
    public static Mesh Bench => ArtCache.Get("Station.MixingBench", static () => Meshes.Merge("MixingBench",
        new MeshPiece(Meshes.Cylinder(0.72f, 0.1f, 20), new Vector3(0, 0.73f, 0), P.Crate),
        new MeshPiece(Meshes.Frustum(0.4f, 0.3f, 0.68f, 14), new Vector3(0, 0.34f, 0), P.CrateDark),
        new MeshPiece(Meshes.Cylinder(0.6f, 0.06f, 16), new Vector3(0, 0.03f, 0), P.CrateDark))).InCategory(DrawCategories.Stations);

    /// <summary>A wide glazed bowl, open and low, so the high camera sees the mix inside.</summary>
    public static Mesh Bowl => ArtCache.Get("Station.MixingBowl", static () => Meshes.Merge("MixingBowl",
        new MeshPiece(Meshes.Cylinder(0.4f, 0.08f, 20), new Vector3(0, 0.04f, 0), GlazeDark),
        new MeshPiece(Meshes.Frustum(0.46f, 0.64f, 0.5f, 20), new Vector3(0, 0.25f, 0), Glaze),
        new MeshPiece(Meshes.Cylinder(0.66f, 0.06f, 20), new Vector3(0, 0.5f, 0), GlazeDark))).InCategory(DrawCategories.Stations);

    /// <summary>A wooden pestle, stirring about the bowl's axis.</summary>
    public static Mesh Pestle => ArtCache.Get("Station.Pestle", static () => Meshes.Merge("Pestle",
        new MeshPiece(Meshes.Sphere(0.1f, 10, 6), new Vector3(0.24f, 0.08f, 0), P.Crate),
        new MeshPiece(Meshes.Frustum(0.08f, 0.05f, 0.8f, 8), new Vector3(0.24f, 0.5f, 0), P.Crate))).InCategory(DrawCategories.Stations);
}
