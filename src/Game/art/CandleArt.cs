using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.ItemMotions;

namespace SoapWorkshop.Game;

/// <summary>The candle: a pillar in its colour on a brass dish, its badge on top round the wick; its flame, icon, shelf piece and sell motion.</summary>
public static class CandleArt
{
    /// <summary>Seconds of the hop into the buyer's hands, played once its controller is enabled.</summary>
    public const float SellSeconds = 0.9f;
    public const float Height = 0.44f;

    private static readonly Color Brass = Color.FromBytes(232, 184, 86);
    private static readonly Color Wick = Color.FromBytes(60, 44, 40);
    public static readonly Color FlameOuter = Color.FromBytes(255, 170, 60);
    public static readonly Color FlameInner = Color.FromBytes(255, 240, 170);

    public static Mesh Mesh(ItemColors color) => ArtCache.Get("CandleItem", color, static c =>
    {
        var pieces = new List<MeshPiece>(Pillar(ItemColorTable.ColorOf(c), open: true))
        {
            new(Meshes.OpenCylinder(0.17f, 0.03f, 12), new Vector3(0, Height - 0.01f, 0), ItemBadge.Shade(c, 1.2f)),
            new(Meshes.Cylinder(0.018f, 0.09f, 6), new Vector3(0, Height + 0.07f, 0), Wick),
        };
        ItemBadge.Add(pieces, c, new Vector3(0, Height, 0), 0.13f);
        return Art.WithShell(Meshes.Merge("Candle" + c, [.. pieces]), Pillar(ItemColorTable.ColorOf(c), open: false));
    }).InCategory(DrawCategories.Items);

    // Twelve sides: the pillar is a few pixels across at the game camera. Drawn, it and its dish stand on
    // something, so they need no underside; the outline keeps its own.
    private static MeshPiece[] Pillar(Color body, bool open) =>
    [
        new(Cylinder(0.25f, 0.04f, open), new Vector3(0, 0.02f, 0), Brass),
        new(Cylinder(0.18f, Height - 0.04f, open), new Vector3(0, 0.02f + (Height - 0.04f) / 2, 0), body),
    ];

    private static Mesh Cylinder(float radius, float height, bool open) =>
        open ? Meshes.OpenCylinder(radius, height, 12) : Meshes.Cylinder(radius, height, 12);

    /// <summary>
    /// A teardrop flame over the wick, bright whatever the light; unlit and a few pixels high, so a few sides make
    /// it round.
    /// </summary>
    public static Mesh Flame => ArtCache.Get("CandleFlame", static () => Meshes.Merge("CandleFlame",
        new MeshPiece(Meshes.Sphere(0.07f, 8, 4), new Vector3(0, 0.07f, 0), Quaternion.Identity, new Vector3(1, 1.9f, 1), FlameOuter),
        new MeshPiece(Meshes.Sphere(0.04f, 6, 4), new Vector3(0, 0.05f, -0.03f), Quaternion.Identity, new Vector3(1, 1.6f, 1), FlameInner))).InCategory(DrawCategories.Items);

    public static Material FlameMaterial => ArtCache.Get("CandleFlameMaterial", static () => new Material("CandleFlame", Color.White, MaterialShading.Unlit));

    /// <summary>Where the flame sits on the candle's model.</summary>
    public static readonly Vector3 FlameAt = new(0, Height + 0.1f, 0);

    /// <summary>The candle with its flame, and its colour's symbol on the body.</summary>
    public static Sprite Icon(ItemColors color) => ArtCache.Get("CandleIcon", color, static c =>
    {
        var s = ItemIcons.Blank("CandleIcon" + c);
        s.FillRoundedRect(new Vector2(16, 4), new Vector2(112, 22), 8, Palette.Outline);
        s.FillRoundedRect(new Vector2(20, 8), new Vector2(108, 18), 5, Brass);
        s.FillRoundedRect(new Vector2(32, 14), new Vector2(96, 92), 10, Palette.Outline);
        s.FillRoundedRect(new Vector2(36, 18), new Vector2(92, 88), 8, ItemColorTable.ColorOf(c));
        s.FillRoundedRect(new Vector2(36, 78), new Vector2(92, 88), 8, ItemBadge.Shade(c, 1.25f));
        s.FillRoundedRect(new Vector2(61, 88), new Vector2(67, 100), 2, Wick);
        s.FillCircle(new Vector2(64, 108), 13, Palette.Outline);
        s.FillTriangle(new Vector2(64, 127), new Vector2(53, 108), new Vector2(75, 108), Palette.Outline);
        s.FillCircle(new Vector2(64, 108), 10, FlameOuter);
        s.FillTriangle(new Vector2(64, 123), new Vector2(55, 108), new Vector2(73, 108), FlameOuter);
        s.FillCircle(new Vector2(64, 106), 5, FlameInner);
        ItemIcons.Symbol(s, c, new Vector2(64, 48), 44);
        return s;
    });

    /// <summary>A small candle on a shelf board, lit.</summary>
    public static MeshPiece[] OnShelf(Vector3 at, Color colour) =>
    [
        new(Meshes.Cylinder(0.12f, 0.03f, 10), at + new Vector3(0, 0.015f, 0), Brass),
        new(Meshes.Cylinder(0.085f, 0.26f, 10), at + new Vector3(0, 0.16f, 0), colour),
        new(Meshes.Sphere(0.035f, 6, 5), at + new Vector3(0, 0.33f, 0), Quaternion.Identity, new Vector3(1, 1.8f, 1), FlameOuter),
    ];

    /// <summary>Enabled at the counter: the candle hops, turns once and lands.</summary>
    public static AnimatorController Controller => ArtCache.Get("CandleController", static () => PlayOnEnable("Sell", SellSeconds, Sell));

    private static void Sell(AnimationPose pose, float t)
    {
        pose.SetLocalPosition(0, pose.RestPosition(0) + new Vector3(0, 0.45f * Arch(t), 0));
        pose.SetLocalRotation(0, pose.RestRotation(0) * Yaw(360 * Ramp(t, 0.1f, 0.9f)));
    }
}
