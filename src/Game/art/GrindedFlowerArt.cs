using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.ItemMotions;

namespace SoapWorkshop.Game;

/// <summary>Grinded flower: a small open sack heaped with powder in its colour; its powder and mix in the blender; its icon.</summary>
public static class GrindedFlowerArt
{
    /// <summary>Seconds of the tip into the blender, played once its controller is enabled.</summary>
    public const float PourSeconds = 0.7f;

    private static readonly Color Sack = Color.FromBytes(214, 176, 122);
    private static readonly Color SackRim = Color.FromBytes(176, 136, 88);
    private static readonly Color Cord = Color.FromBytes(140, 96, 60);

    public static Mesh Mesh(ItemColors color) => ArtCache.Get("GrindedFlowerItem", color, static c =>
    {
        var pieces = new List<MeshPiece>(SackPieces(c, 12, 12, 6))
        {
            new(Meshes.OpenCylinder(0.227f, 0.025f, 12), new Vector3(0, 0.19f, 0), Cord),
        };
        ItemBadge.Add(pieces, c, new Vector3(0, 0.39f, 0), 0.15f);
        // The cord hugs the sack and the symbol lies on the heap, both inside the outline.
        return Art.WithShell(Meshes.Merge("GrindedFlower" + c, [.. pieces]), [.. SackPieces(c, 10, 10, 4), ItemBadge.Silhouette(new Vector3(0, 0.39f, 0), 0.15f)]);
    }).InCategory(DrawCategories.Items);

    private static MeshPiece[] SackPieces(ItemColors c, int sides, int segments, int rings) =>
    [
        new(Meshes.Frustum(0.22f, 0.2f, 0.3f, sides), new Vector3(0, 0.15f, 0), Sack),
        new(Meshes.Cylinder(0.225f, 0.06f, sides), new Vector3(0, 0.31f, 0), SackRim),
        new(Meshes.Sphere(0.2f, segments, rings), new Vector3(0, 0.33f, 0), Quaternion.Identity, new Vector3(1, 0.4f, 1), ItemBadge.Shade(c, 0.9f)),
    ];

    /// <summary>The powder lying in the blender's jar.</summary>
    public static Mesh InBlender(ItemColors color) => ArtCache.Get("PowderInBlender", color, static c => Meshes.Merge("PowderInBlender" + c,
        new MeshPiece(Meshes.Sphere(0.3f, 16, 8), Vector3.Zero, Quaternion.Identity, new Vector3(1, 0.3f, 1), ItemBadge.Shade(c, 0.9f)))).InCategory(DrawCategories.Items);

    /// <summary>Water and powder mixed: a swirl of the colour with a few bubbles.</summary>
    public static Mesh MixedInBlender(ItemColors color) => ArtCache.Get("MixedInBlender", color, static c =>
    {
        var pieces = new List<MeshPiece> { new(Meshes.Cylinder(0.32f, 0.08f, 18), Vector3.Zero, ItemBadge.Shade(c, 1.25f)) };
        for (var i = 0; i < 5; i++)
        {
            var a = i * 1.3f;
            pieces.Add(new MeshPiece(Meshes.Sphere(0.035f, 6, 4), new Vector3(MathF.Cos(a) * 0.2f, 0.05f, MathF.Sin(a) * 0.2f), Color.White));
        }
        return Meshes.Merge("MixedInBlender" + c, [.. pieces]);
    }).InCategory(DrawCategories.Items);

    /// <summary>The sack heaped with powder, with the colour's symbol.</summary>
    public static Sprite Icon(ItemColors color) => ArtCache.Get("GrindedFlowerIcon", color, static c =>
    {
        var s = ItemIcons.Blank("GrindedFlowerIcon" + c);
        s.FillRoundedRect(new Vector2(22, 10), new Vector2(106, 84), 14, Palette.Outline);
        s.FillRoundedRect(new Vector2(26, 14), new Vector2(102, 80), 11, Sack);
        s.FillCircle(new Vector2(64, 84), 40, Palette.Outline);
        s.FillCircle(new Vector2(64, 84), 36, ItemColorTable.ColorOf(c));
        s.FillRoundedRect(new Vector2(20, 74), new Vector2(108, 86), 6, SackRim);
        ItemIcons.Symbol(s, c, new Vector2(64, 44), 40);
        return s;
    });

    /// <summary>Enabled in the blender: the sack tips forward and empties.</summary>
    public static AnimatorController Controller => ArtCache.Get("GrindedFlowerController",
        static () => PlayOnEnable("Pour", PourSeconds, Pour));

    private static void Pour(AnimationPose pose, float t)
    {
        pose.SetLocalRotation(0, pose.RestRotation(0) * Pitch(120 * Ramp(t, 0, 0.5f)));
        pose.SetLocalPosition(0, pose.RestPosition(0) + new Vector3(0, 0.15f * Arch(t), 0));
    }
}
