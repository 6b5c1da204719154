using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The cash bill: a green note with a pale band and a round seal printed on its top, one shared mesh for every
/// bill (one without the print for a bill under another), and a plain box for its outline shell. The pile holds
/// two hundred of them, so the band and the seal are flat faces and the shell has no print: both look the same
/// at the size a bill is seen.
/// </summary>
public static class BillArt
{
    public static readonly Vector3 Size = new(0.42f, 0.05f, 0.24f);

    public static readonly Color Green = Color.FromBytes(96, 190, 110);
    public static readonly Color Band = Color.FromBytes(206, 240, 196);
    public static readonly Color Seal = Color.FromBytes(58, 140, 76);

    public static Mesh Mesh => ArtCache.Get("Bill", static () => Art.WithShell(Meshes.Merge("Bill",
        Art.Box(Vector3.Zero, Size, Green),
        new MeshPiece(Meshes.Plane(Size.X * 0.8f, Size.Z * 0.6f), new Vector3(0, Size.Y / 2 + 0.002f, 0), Band),
        new MeshPiece(Meshes.Disc(0.06f, 8), new Vector3(0, Size.Y / 2 + 0.004f, 0), Seal)),
        Art.Box(Vector3.Zero, Size, Green))).InCategory(DrawCategories.Bills);

    /// <summary>
    /// The bill without its print, for a bill lying under another one, and without the faces no camera above the
    /// pile sees: its underside (it lies on a bill or the floor, and faces away) and its outline's top (which
    /// faces the camera, so the outline, drawn by its inside faces, never shows it).
    /// </summary>
    public static Mesh Unprinted => ArtCache.Get("BillUnprinted", static () => Art.WithShell(
        Meshes.Merge("BillUnprinted", new MeshPiece(Meshes.OpenBox(Size, top: true, bottom: false), Vector3.Zero, Green)),
        new MeshPiece(Meshes.OpenBox(Size, top: false, bottom: true), Vector3.Zero, Green))).InCategory(DrawCategories.Bills);
}
