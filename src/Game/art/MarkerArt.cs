using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A floating marker arrow pointing straight down, its tip at its origin, in the tutorial arrow's colours.</summary>
public static class MarkerArt
{
    public static Mesh Mesh => ArtCache.Get("Marker", static () => Meshes.Merge("Marker",
    [
        new MeshPiece(Meshes.Box(0.3f, 0.6f, 0.3f), new Vector3(0, 0.95f, 0), ArrowArt.Fill),
        new MeshPiece(Meshes.Cone(0.45f, 0.65f, 16), new Vector3(0, 0.325f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI), Vector3.One, ArrowArt.Rim),
    ]));
}
