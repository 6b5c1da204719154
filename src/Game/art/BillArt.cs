using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The cash bill: a green note with a pale band and a round seal, one shared mesh for every bill.</summary>
public static class BillArt
{
    public static readonly Vector3 Size = new(0.42f, 0.05f, 0.24f);

    public static readonly Color Green = Color.FromBytes(96, 190, 110);
    public static readonly Color Band = Color.FromBytes(206, 240, 196);
    public static readonly Color Seal = Color.FromBytes(58, 140, 76);

    public static Mesh Mesh => ArtCache.Get("Bill", static () => Meshes.Merge("Bill",
        Art.Box(Vector3.Zero, Size, Green),
        Art.Box(new Vector3(0, Size.Y / 2 + 0.004f, 0), new Vector3(Size.X * 0.8f, 0.008f, Size.Z * 0.6f), Band),
        // Eight sides are a round seal at the size a bill is seen; the pile holds two hundred of them.
        new MeshPiece(Meshes.Cylinder(0.06f, 0.012f, 8), new Vector3(0, Size.Y / 2 + 0.008f, 0), Seal)));
}
