using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.ItemMotions;

namespace SoapWorkshop.Game;

/// <summary>The bath bomb: a ball in its colour, dotted with salt, its badge on top; its icon, its HUD shape, its shelf piece and sell motion.</summary>
public static class BathBombArt
{
    /// <summary>Seconds of the hop into the buyer's hands, played once its controller is enabled.</summary>
    public const float SellSeconds = 0.9f;
    public const float Radius = 0.7f;
    private const float BallRadius = 0.2f;

    public static Mesh Mesh(ItemColors color) => ArtCache.Get("BathBombItem", color, static c =>
    {
        var pieces = new List<MeshPiece>
        {
            // Its outline has ten sides, so twelve are round inside it; the band's underside faces away from the
            // camera, and the salt dots are a few pixels each.
            new(Meshes.Sphere(BallRadius, 12, 8), new Vector3(0, BallRadius, 0), ItemColorTable.ColorOf(c)),
            new(Meshes.OpenCylinder(BallRadius + 0.01f, 0.04f, 12), new Vector3(0, BallRadius, 0), ItemBadge.Shade(c, 0.8f)),
        };
        for (var i = 0; i < 6; i++)
        {
            var a = i * 1.05f;
            pieces.Add(new MeshPiece(Meshes.Sphere(0.03f, 5, 2), new Vector3(MathF.Cos(a) * 0.17f, 0.27f + 0.06f * (i % 2), MathF.Sin(a) * 0.17f), FineSaltArt.Powder));
        }
        ItemBadge.Add(pieces, c, new Vector3(0, 2 * BallRadius - 0.02f, 0), 0.12f);
        return Art.WithShell(Meshes.Merge("BathBomb" + c, [.. pieces]),
            new MeshPiece(Meshes.Sphere(BallRadius, 10, 6), new Vector3(0, BallRadius, 0), Color.White));
    }).InCategory(DrawCategories.Items);

    /// <summary>The ball with its band and salt dots, and the colour's symbol on it.</summary>
    public static Sprite Icon(ItemColors color) => ArtCache.Get("BathBombIcon", color, static c =>
    {
        var s = ItemIcons.Blank("BathBombIcon" + c);
        var centre = new Vector2(64, 60);
        s.FillCircle(centre, 54, Palette.Outline);
        s.FillCircle(centre, 50, ItemColorTable.ColorOf(c));
        s.FillRoundedRect(new Vector2(14, 54), new Vector2(114, 66), 5, ItemBadge.Shade(c, 0.8f));
        foreach (var (x, y) in new[] { (34, 88), (92, 84), (52, 100), (80, 30), (30, 36) }) s.FillCircle(new Vector2(x, y), 5, FineSaltArt.Powder);
        ItemIcons.Symbol(s, c, centre, 46);
        return s;
    });

    /// <summary>The HUD's silhouette: a ball.</summary>
    public static void IconShape(Sprite s, Color c, float g) => s.FillCircle(new Vector2(64, 62), 48 + g, c);

    /// <summary>A small ball on a shelf board.</summary>
    public static MeshPiece[] OnShelf(Vector3 at, Color colour) =>
    [
        new(Meshes.Sphere(0.12f, 10, 7), at + new Vector3(0, 0.12f, 0), colour),
    ];

    /// <summary>Enabled at the counter: the ball bounces twice and spins.</summary>
    public static AnimatorController Controller => ArtCache.Get("BathBombController", static () => PlayOnEnable("Sell", SellSeconds, Sell));

    private static void Sell(AnimationPose pose, float t)
    {
        pose.SetLocalPosition(0, pose.RestPosition(0) + new Vector3(0, 0.4f * MathF.Abs(MathF.Sin(MathF.Tau * Math.Clamp(t, 0, 1))), 0));
        pose.SetLocalRotation(0, pose.RestRotation(0) * Yaw(540 * Ramp(t, 0, 1)));
    }
}
