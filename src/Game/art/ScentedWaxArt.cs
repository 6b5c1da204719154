using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.ItemMotions;

namespace SoapWorkshop.Game;

/// <summary>Scented wax: a tin jug brimming with melted wax in its colour, its badge floating on top; at the rack it tips out.</summary>
public static class ScentedWaxArt
{
    /// <summary>Seconds of the pour into a mould, played once its controller is enabled.</summary>
    public const float PourSeconds = 0.7f;

    private static readonly Color Tin = Color.FromBytes(206, 214, 226);
    private static readonly Color TinDark = Color.FromBytes(150, 160, 178);

    public static Mesh Mesh(ItemColors color) => ArtCache.Get("ScentedWaxItem", color, static c =>
    {
        var pieces = new List<MeshPiece>(Jug(14))
        {
            new(Meshes.Cylinder(0.185f, 0.04f, 16), new Vector3(0, 0.33f, 0), ItemBadge.Shade(c, 1.1f)),
            Art.Box(new Vector3(0, 0.3f, -0.22f), new Vector3(0.08f, 0.05f, 0.12f), TinDark),
        };
        ItemBadge.Add(pieces, c, new Vector3(0, 0.35f, 0), 0.13f);
        return Art.WithShell(Meshes.Merge("ScentedWax" + c, [.. pieces]), Jug(12));
    }).InCategory(DrawCategories.Items);

    // The jug with its handle at the back and the spout at the front (towards -z).
    private static MeshPiece[] Jug(int segments) =>
    [
        new(Meshes.Frustum(0.2f, 0.19f, 0.34f, segments), new Vector3(0, 0.17f, 0), Tin),
        new(Meshes.Cylinder(0.205f, 0.03f, segments), new Vector3(0, 0.335f, 0), TinDark),
        Art.Box(new Vector3(0, 0.19f, 0.24f), new Vector3(0.05f, 0.22f, 0.06f), TinDark),
    ];

    /// <summary>Enabled at the rack: the jug lifts and tips its wax out over the mould.</summary>
    public static AnimatorController Controller => ArtCache.Get("ScentedWaxController", static () => PlayOnEnable("Pour", PourSeconds, Tip));

    private static void Tip(AnimationPose pose, float t)
    {
        pose.SetLocalRotation(0, pose.RestRotation(0) * Pitch(-100 * Ramp(t, 0, 0.5f)));
        pose.SetLocalPosition(0, pose.RestPosition(0) + new Vector3(0, 0.25f * Ramp(t, 0, 0.4f), 0));
    }
}
