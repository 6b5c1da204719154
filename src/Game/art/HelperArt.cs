using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The workers' cap: a round crown with a peak and a button, in the workshop's colour.</summary>
public static class HelperArt
{
    private static readonly Material[] look = [Art.Lit, Art.Outline];

    /// <summary>Puts the cap on a character's head (the head's origin is its centre, the face towards +z).</summary>
    public static SceneObject Cap(Transform head, Color color) =>
        Art.Model("Cap", ArtCache.Get("HelperCap", color, static c => CapMesh(c)), head, Vector3.Zero, look);

    private static Mesh CapMesh(Color color) => Meshes.Merge("HelperCap",
        new MeshPiece(Meshes.Sphere(0.3f, 24, 14), new Vector3(0, 0.1f, -0.01f), Quaternion.Identity, new Vector3(1, 0.72f, 1.02f), color),
        new MeshPiece(Meshes.Cylinder(0.305f, 0.05f, 24), new Vector3(0, 0.1f, -0.01f), Palette.WallTrim),
        new MeshPiece(Meshes.Box(0.38f, 0.035f, 0.26f), new Vector3(0, 0.12f, 0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.12f), Vector3.One, color),
        new MeshPiece(Meshes.Sphere(0.045f, 8, 6), new Vector3(0, 0.32f, -0.01f), Palette.WallTrim));
}
