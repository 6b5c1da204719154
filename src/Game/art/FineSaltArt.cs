using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.ItemMotions;

namespace SoapWorkshop.Game;

/// <summary>
/// Fine salt: a blue-rimmed crock brimming with white powder, the same in every colour; its column in a mixer's
/// vessel, its puff and its sign. In the mixer it tips its powder out.
/// </summary>
public static class FineSaltArt
{
    /// <summary>Seconds of the tip into the mixer, played once its controller is enabled.</summary>
    public const float PourSeconds = 0.7f;
    public const float Radius = 0.66f;

    public static readonly Color Powder = Color.FromBytes(250, 250, 252);
    private static readonly Color Crock = Color.FromBytes(232, 226, 214);
    private static readonly Color Rim = Color.FromBytes(92, 132, 196);

    public static Mesh Mesh(ItemColors _) => ArtCache.Get("FineSaltItem", static () => Art.WithShell(Meshes.Merge("FineSalt",
        [.. Body(14), new(Meshes.Sphere(0.19f, 14, 7), new Vector3(0, 0.33f, 0), Quaternion.Identity, new Vector3(1, 0.35f, 1), Powder)]), Body(10))).InCategory(DrawCategories.Items);

    private static MeshPiece[] Body(int sides) =>
    [
        new(Meshes.Frustum(0.18f, 0.21f, 0.3f, sides), new Vector3(0, 0.15f, 0), Crock),
        new(Meshes.Cylinder(0.215f, 0.05f, sides), new Vector3(0, 0.31f, 0), Rim),
    ];

    /// <summary>The fine salt poured into a mixer's vessel, a column that the animation grows from the bottom.</summary>
    public static Mesh InMixer(ItemColors _) => ArtCache.Get("FineSaltInMixer", static () => Meshes.Merge("FineSaltInMixer",
        new MeshPiece(Meshes.Frustum(0.44f, 0.5f, 0.4f, 20), new Vector3(0, 0.2f, 0), Powder))).InCategory(DrawCategories.Items);

    /// <summary>The white puff where the mill grinds it.</summary>
    public static Color Puff(ItemColors _) => Powder;

    /// <summary>The crock on a white disc, the mixer's first sign.</summary>
    public static Sprite Sign(ItemColors _) => ArtCache.Get("FineSaltSign", static () =>
    {
        var s = ItemIcons.Blank("FineSaltSign");
        var centre = new Vector2(ItemIcons.Size / 2f);
        s.FillCircle(centre, 62, Palette.Outline);
        s.FillCircle(centre, 58, Color.White);
        s.FillCircle(new Vector2(64, 82), 30, Palette.Outline);
        s.FillCircle(new Vector2(64, 82), 26, Powder);
        s.FillRoundedRect(new Vector2(34, 24), new Vector2(94, 82), 10, Palette.Outline);
        s.FillRoundedRect(new Vector2(38, 28), new Vector2(90, 78), 8, Crock);
        s.FillRoundedRect(new Vector2(34, 70), new Vector2(94, 82), 5, Rim);
        return s;
    });

    /// <summary>The HUD's silhouette: the crock with its heap.</summary>
    public static void IconShape(Sprite s, Color c, float g)
    {
        s.FillRoundedRect(new Vector2(30 - g, 14 - g), new Vector2(98 + g, 84 + g), 10 + g, c);
        s.FillCircle(new Vector2(64, 86), 34 + g, c);
    }

    /// <summary>Enabled in the mixer: the crock tips forward and empties.</summary>
    public static AnimatorController Controller => ArtCache.Get("FineSaltController", static () => PlayOnEnable("Pour", PourSeconds, Pour));

    private static void Pour(AnimationPose pose, float t)
    {
        pose.SetLocalRotation(0, pose.RestRotation(0) * Pitch(120 * Ramp(t, 0, 0.5f)));
        pose.SetLocalPosition(0, pose.RestPosition(0) + new Vector3(0, 0.15f * Arch(t), 0));
    }
}
