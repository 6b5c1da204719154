using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The workers' cap: a round crown with a peak and a button, in the workshop's colour.</summary>
public static class HelperArt
{
    private static readonly Material[] look = [Art.Lit, Art.Outline];

    /// <summary>Puts the cap on a character's head (the head's origin is its centre, the face towards +z).</summary>
    /// <summary>With a lighter cap for the character's far detail level, as its head has.</summary>
    public static SceneObject Cap(Transform head, Color color)
    {
        var cap = Art.Model("Cap", ArtCache.Get("HelperCap", color, static c => CapMesh(c, false)), head, Vector3.Zero, look);
        CharacterLod.AddPart(head.SceneObject.GetComponentInParent<LodGroup>()!, cap, ArtCache.Get("HelperCapLight", color, static c => CapMesh(c, true)));
        return cap;
    }

    // The button on top lies inside the outline.
    private static Mesh CapMesh(Color color, bool light) => Art.WithShell(Meshes.Merge(light ? "HelperCapLight" : "HelperCap",
        [.. Crown(color, light ? 16 : 24, light ? 8 : 14),
            new MeshPiece(Meshes.Sphere(0.045f, light ? 6 : 8, light ? 4 : 6), new Vector3(0, 0.32f, -0.01f), Palette.WallTrim)]),
        Crown(color, 12, 6));

    // The crown, its band and the peak.
    private static MeshPiece[] Crown(Color color, int segments, int rings) =>
    [
        new(Meshes.Sphere(0.3f, segments, rings), new Vector3(0, 0.1f, -0.01f), Quaternion.Identity, new Vector3(1, 0.72f, 1.02f), color),
        new(Meshes.Cylinder(0.305f, 0.05f, segments), new Vector3(0, 0.1f, -0.01f), Palette.WallTrim),
        new(Meshes.Box(0.38f, 0.035f, 0.26f), new Vector3(0, 0.12f, 0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.12f), Vector3.One, color),
    ];
}
