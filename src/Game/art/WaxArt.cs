using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.ItemMotions;

namespace SoapWorkshop.Game;

/// <summary>Plain wax: a cream block in a paper band, the same in every colour; in the melting pot it slumps and melts away.</summary>
public static class WaxArt
{
    /// <summary>Seconds of the melt in the pot, played once its controller is enabled.</summary>
    public const float MeltSeconds = 0.7f;

    public static readonly Color Cream = Color.FromBytes(255, 240, 200);
    public static readonly Color CreamShade = Color.FromBytes(236, 212, 160);
    private static readonly Color Paper = Color.FromBytes(196, 150, 98);

    public static Mesh Mesh => ArtCache.Get("WaxBlockItem", static () => Art.WithShell(Meshes.Merge("WaxBlock",
        Art.Box(new Vector3(0, 0.12f, 0), new Vector3(0.46f, 0.24f, 0.32f), Cream),
        Art.Box(new Vector3(0, 0.245f, 0), new Vector3(0.4f, 0.03f, 0.26f), Color.Lerp(Cream, Color.White, 0.5f)),
        Art.Box(new Vector3(0, 0.12f, 0), new Vector3(0.2f, 0.245f, 0.325f), Paper),
        Art.Box(new Vector3(0, 0.02f, 0), new Vector3(0.47f, 0.04f, 0.33f), CreamShade)),
        Art.Box(new Vector3(0, 0.12f, 0), new Vector3(0.46f, 0.24f, 0.32f), Cream))).InCategory(DrawCategories.Items);

    /// <summary>Enabled in the pot: the block slumps flat and spreads as it melts.</summary>
    public static AnimatorController Controller => ArtCache.Get("WaxBlockController", static () => PlayOnEnable("Melt", MeltSeconds, Melt));

    private static void Melt(AnimationPose pose, float t)
    {
        var m = Ramp(t, 0.1f, 1);
        pose.SetLocalScale(0, pose.RestScale(0) * new Vector3(1 + 0.4f * m, 1 - 0.85f * m, 1 + 0.4f * m));
        pose.SetLocalRotation(0, pose.RestRotation(0) * Yaw(8 * MathF.Sin(MathF.Tau * 2 * t) * (1 - m)));
    }
}
