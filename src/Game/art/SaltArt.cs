using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.ItemMotions;

namespace SoapWorkshop.Game;

/// <summary>Coarse salt: a wooden scoop heaped with pale crystals, the same in every colour; at the mill it tips its crystals in.</summary>
public static class SaltArt
{
    /// <summary>Seconds of the tip into the mill's hopper, played once its controller is enabled.</summary>
    public const float PourSeconds = 0.7f;
    public const float Radius = 0.66f;

    public static readonly Color Crystal = Color.FromBytes(246, 240, 236);
    public static readonly Color CrystalShade = Color.FromBytes(226, 208, 212);
    private static readonly Color Scoop = Color.FromBytes(196, 150, 98);

    public static Mesh Mesh(ItemColors _) => ArtCache.Get("SaltItem", static () => Art.WithShell(
        Meshes.Merge("Salt", [.. Scooped(), .. Crystals(Vector3.Zero)]), Scooped())).InCategory(DrawCategories.Items);

    // A shallow tray with a handle at the back.
    private static MeshPiece[] Scooped() =>
    [
        Art.Box(new Vector3(0, 0.05f, 0), new Vector3(0.46f, 0.1f, 0.36f), Scoop),
        Art.Box(new Vector3(0, 0.08f, 0.26f), new Vector3(0.1f, 0.06f, 0.2f), Scoop),
    ];

    private static MeshPiece[] Crystals(Vector3 at) =>
    [
        new(Meshes.Box(new Vector3(0.16f)), at + new Vector3(-0.1f, 0.17f, -0.04f), Quaternion.CreateFromYawPitchRoll(0.4f, 0.3f, 0.2f), Vector3.One, Crystal),
        new(Meshes.Box(new Vector3(0.14f)), at + new Vector3(0.1f, 0.16f, 0.05f), Quaternion.CreateFromYawPitchRoll(-0.5f, 0.2f, 0.4f), Vector3.One, CrystalShade),
        new(Meshes.Box(new Vector3(0.13f)), at + new Vector3(0.02f, 0.26f, 0), Quaternion.CreateFromYawPitchRoll(0.9f, 0.6f, 0.1f), Vector3.One, Crystal),
        new(Meshes.Box(new Vector3(0.1f)), at + new Vector3(0.14f, 0.14f, -0.1f), Quaternion.CreateFromYawPitchRoll(0.2f, 0.7f, 0.5f), Vector3.One, Crystal),
    ];

    /// <summary>The crystals lying in the mill's hopper.</summary>
    public static Mesh InMill(ItemColors _) => ArtCache.Get("SaltInMill", static () => Meshes.Merge("SaltInMill", Crystals(new Vector3(0, -0.15f, 0)))).InCategory(DrawCategories.Items);

    /// <summary>The HUD's silhouette: a heap of three crystals.</summary>
    public static void IconShape(Sprite s, Color c, float g)
    {
        s.FillRoundedRect(new Vector2(14 - g, 18 - g), new Vector2(70 + g, 74 + g), 8 + g, c);
        s.FillRoundedRect(new Vector2(58 - g, 18 - g), new Vector2(114 + g, 66 + g), 8 + g, c);
        s.FillRoundedRect(new Vector2(36 - g, 60 - g), new Vector2(90 + g, 110 + g), 8 + g, c);
    }

    /// <summary>Enabled at the mill: the scoop lifts and tips forward.</summary>
    public static AnimatorController Controller => ArtCache.Get("SaltController", static () => PlayOnEnable("Pour", PourSeconds, Pour));

    private static void Pour(AnimationPose pose, float t)
    {
        pose.SetLocalRotation(0, pose.RestRotation(0) * Pitch(110 * Ramp(t, 0.1f, 0.6f)));
        pose.SetLocalPosition(0, pose.RestPosition(0) + new Vector3(0, 0.2f * Arch(t), 0));
    }
}
