using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.ItemMotions;

namespace SoapWorkshop.Game;

/// <summary>Perfume: a faceted flask in its colour with a gold neck and its badge as the stopper; the brew in the flask; its icon and sell motion.</summary>
public static class PerfumeArt
{
    /// <summary>Seconds of the spray at the counter, after "Sell".</summary>
    public const float SellSeconds = 0.9f;

    private static readonly Color Gold = Color.FromBytes(236, 190, 80);

    public static Mesh Mesh(ItemColors color) => ArtCache.Get("PerfumeItem", color, static c =>
    {
        var pieces = new List<MeshPiece>(Flask(c, 8, 6, 8, 12))
        {
            new(Meshes.Sphere(0.09f, 6, 4), new Vector3(-0.07f, 0.25f, -0.1f), Quaternion.Identity, new Vector3(1, 1, 0.5f), ItemBadge.Shade(c, 1.45f)),
        };
        ItemBadge.Add(pieces, c, new Vector3(0, 0.48f, 0), 0.13f);
        // The highlight and the symbol lie inside the outline.
        return Art.WithShell(Meshes.Merge("Perfume" + c, [.. pieces]), [.. Flask(c, 6, 4, 6, 10), ItemBadge.Silhouette(new Vector3(0, 0.48f, 0), 0.13f)]);
    }).InCategory(DrawCategories.Items);

    private static MeshPiece[] Flask(ItemColors c, int segments, int rings, int neckSides, int collarSides) =>
    [
        new(Meshes.Sphere(0.2f, segments, rings), new Vector3(0, 0.19f, 0), Quaternion.Identity, new Vector3(1, 0.95f, 0.8f), ItemColorTable.ColorOf(c)),
        new(Meshes.Cylinder(0.05f, 0.1f, neckSides), new Vector3(0, 0.41f, 0), Gold),
        new(Meshes.Cylinder(0.14f, 0.03f, collarSides), new Vector3(0, 0.465f, 0), Gold),
    ];

    /// <summary>The perfume brewing in the boiling flask.</summary>
    public static Mesh InBoilingFlask(ItemColors color) => ArtCache.Get("PerfumeInFlask", color, static c => Meshes.Merge("PerfumeInFlask" + c,
        new MeshPiece(Meshes.Sphere(0.34f, 16, 10), Vector3.Zero, Quaternion.Identity, new Vector3(1, 0.7f, 1), ItemColorTable.ColorOf(c)),
        new MeshPiece(Meshes.Sphere(0.06f, 6, 4), new Vector3(0.12f, 0.2f, 0.05f), Color.White),
        new MeshPiece(Meshes.Sphere(0.04f, 6, 4), new Vector3(-0.1f, 0.22f, -0.06f), Color.White))).InCategory(DrawCategories.Items);

    /// <summary>The flask with its stopper, and the symbol on its front.</summary>
    public static Sprite Icon(ItemColors color) => ArtCache.Get("PerfumeIcon", color, static c =>
    {
        var s = ItemIcons.Blank("PerfumeIcon" + c);
        s.FillRoundedRect(new Vector2(50, 84), new Vector2(78, 122), 6, Palette.Outline);
        s.FillRoundedRect(new Vector2(54, 88), new Vector2(74, 118), 4, Gold);
        s.FillCircle(new Vector2(64, 52), 46, Palette.Outline);
        s.FillCircle(new Vector2(64, 52), 42, ItemColorTable.ColorOf(c));
        s.FillCircle(new Vector2(46, 66), 10, ItemBadge.Shade(c, 1.5f));
        ItemIcons.Symbol(s, c, new Vector2(64, 48), 46);
        return s;
    });

    /// <summary>Rests until "Sell", then squeezes out a puff and springs back.</summary>
    public static AnimatorController Controller => ArtCache.Get("PerfumeController",
        static () => RestUntil(Perfume.SellTrigger, "Sell", SellSeconds, Sell));

    private static void Sell(AnimationPose pose, float t)
    {
        var squeeze = 0.25f * (Arch(t * 3) * (t < 1 / 3f ? 1 : 0) + Arch(t * 3 - 1) * (t >= 1 / 3f && t < 2 / 3f ? 1 : 0));
        pose.SetLocalScale(0, pose.RestScale(0) * new Vector3(1 + squeeze * 0.6f, 1 - squeeze, 1 + squeeze * 0.6f));
        pose.SetLocalRotation(0, pose.RestRotation(0) * Yaw(30 * MathF.Sin(MathF.Tau * t)));
        pose.SetLocalPosition(0, pose.RestPosition(0) + new Vector3(0, 0.3f * Arch(t), 0));
    }
}
