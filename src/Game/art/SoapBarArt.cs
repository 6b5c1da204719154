using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.ItemMotions;

namespace SoapWorkshop.Game;

/// <summary>The soap bar: a rounded bar in its colour with its badge pressed into the top; its icon and sell motion.</summary>
public static class SoapBarArt
{
    /// <summary>Seconds of the hop and spin into the buyer's hands, played once its controller is enabled.</summary>
    public const float SellSeconds = 0.9f;

    public static Mesh Mesh(ItemColors color) => ArtCache.Get("SoapBarItem", color, static c =>
    {
        var body = ItemColorTable.ColorOf(c);
        var pieces = new List<MeshPiece>(Bar(body, 12)) { new(Meshes.Box(0.3f, 0.03f, 0.3f), new Vector3(0, 0.205f, 0), ItemBadge.Shade(c, 1.15f)) };
        ItemBadge.Add(pieces, c, new Vector3(0, 0.2f, 0), 0.15f);
        // The badge lies inside the outline.
        return Art.WithShell(Meshes.Merge("SoapBar" + c, [.. pieces]), Bar(body, 10));
    }).InCategory(DrawCategories.Items);

    private static MeshPiece[] Bar(Color body, int segments) =>
    [
        new(Meshes.Box(0.3f, 0.2f, 0.36f), new Vector3(0, 0.1f, 0), body),
        new(Meshes.Cylinder(0.18f, 0.2f, segments), new Vector3(-0.15f, 0.1f, 0), body),
        new(Meshes.Cylinder(0.18f, 0.2f, segments), new Vector3(0.15f, 0.1f, 0), body),
    ];

    /// <summary>The bar seen from above at a slant, with its symbol.</summary>
    public static Sprite Icon(ItemColors color) => ArtCache.Get("SoapIcon", color, static c =>
    {
        var s = ItemIcons.Blank("SoapIcon" + c);
        s.FillRoundedRect(new Vector2(8, 22), new Vector2(120, 102), 32, Palette.Outline);
        s.FillRoundedRect(new Vector2(12, 26), new Vector2(116, 98), 28, ItemBadge.Shade(c, 0.8f));
        s.FillRoundedRect(new Vector2(12, 36), new Vector2(116, 98), 28, ItemColorTable.ColorOf(c));
        ItemIcons.Symbol(s, c, new Vector2(64, 67), 50);
        return s;
    });

    /// <summary>Enabled at the counter: the bar hops, spins once and lands.</summary>
    public static AnimatorController Controller => ArtCache.Get("SoapBarController", static () => PlayOnEnable("Sell", SellSeconds, Sell));

    private static void Sell(AnimationPose pose, float t)
    {
        pose.SetLocalPosition(0, pose.RestPosition(0) + new Vector3(0, 0.5f * Arch(t), 0));
        pose.SetLocalRotation(0, pose.RestRotation(0) * Yaw(360 * Ramp(t, 0.1f, 0.9f)));
        var squash = 0.2f * (1 - Ramp(t, 0, 0.15f)) + 0.2f * Ramp(t, 0.85f, 1) * (1 - Ramp(t, 0.95f, 1));
        pose.SetLocalScale(0, pose.RestScale(0) * new Vector3(1 + squash, 1 - squash, 1 + squash));
    }
}
