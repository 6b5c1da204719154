using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The workers' cap: a round crown with a peak and a button, in the workshop's colour.</summary>
public static class HelperArt
{
    private static readonly Material[] look = [Art.Lit, Art.Outline];

    /// <summary>
    /// Puts the cap on a character's head (the head's origin is its centre, the face towards +z), with lighter
    /// caps for the character's lighter detail levels, as its head has.
    /// </summary>
    public static SceneObject Cap(Transform head, Color color)
    {
        var cap = Art.Model("Cap", ArtCache.Get("HelperCap", color, static c => CapMesh(c, CharacterDetail.Full)), head, Vector3.Zero, look);
        CharacterLod.AddPart(head.SceneObject.GetComponentInParent<LodGroup>()!, cap, ArtCache.Get("HelperCapLight", color, static c => CapMesh(c, CharacterDetail.Light)),
            ArtCache.Get("HelperCapFar", color, static c => CapMesh(c, CharacterDetail.Far)));
        return cap;
    }

    // The button on top lies inside the outline.
    private static Mesh CapMesh(Color color, CharacterDetail detail)
    {
        var (segments, rings, small, smallRings) = detail switch
        {
            CharacterDetail.Full => (24, 14, 8, 6),
            CharacterDetail.Light => (16, 8, 6, 4),
            _ => (10, 6, 6, 4),
        };
        var outline = detail == CharacterDetail.Far ? 10 : 12;
        return Art.WithShell(Meshes.Merge(detail == CharacterDetail.Full ? "HelperCap" : "HelperCap" + detail,
            [.. Crown(color, segments, rings),
                new MeshPiece(Meshes.Sphere(0.045f, small, smallRings), new Vector3(0, 0.32f, -0.01f), Palette.WallTrim)]),
            Crown(color, outline, 6)).InCategory(DrawCategories.Characters);
    }

    // The crown, its band and the peak.
    private static MeshPiece[] Crown(Color color, int segments, int rings) =>
    [
        new(Meshes.Sphere(0.3f, segments, rings), new Vector3(0, 0.1f, -0.01f), Quaternion.Identity, new Vector3(1, 0.72f, 1.02f), color),
        new(Meshes.Cylinder(0.305f, 0.05f, segments), new Vector3(0, 0.1f, -0.01f), Palette.WallTrim),
        new(Meshes.Box(0.38f, 0.035f, 0.26f), new Vector3(0, 0.12f, 0.3f), Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.12f), Vector3.One, color),
    ];
}
