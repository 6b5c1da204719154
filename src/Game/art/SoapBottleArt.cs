using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.ItemMotions;

namespace SoapWorkshop.Game;

/// <summary>
/// Liquid soap: a see-through bottle with the soap inside in its colour, a pump topped by its badge, a fill line,
/// a pour stream that shows only while it pours, and its pour motion.
/// </summary>
public static class SoapBottleArt
{
    /// <summary>Seconds of the pour into the mould, played once its controller is enabled.</summary>
    public const float PourSeconds = 0.9f;
    public const string PourPart = "Pour";
    public const float FillHeight = 0.37f;
    public static readonly Vector3 Nozzle = new(0, 0.56f, 0.16f);

    private const float Tilt = 115;
    private static readonly Color Pump = Color.FromBytes(250, 250, 246);
    private static readonly Color PumpShade = Color.FromBytes(206, 212, 222);

    /// <summary>The bottle's clear shell, the same for every colour.</summary>
    public static Mesh Bottle => ArtCache.Get("LiquidSoapBottle", static () => Meshes.Merge("LiquidSoapBottle",
        new MeshPiece(Meshes.Frustum(0.2f, 0.185f, 0.38f, 16), new Vector3(0, 0.19f, 0), Color.White),
        new MeshPiece(Meshes.Frustum(0.185f, 0.08f, 0.07f, 16), new Vector3(0, 0.415f, 0), Color.White))).InCategory(DrawCategories.Items);

    /// <summary>See-through glass; shared by every bottle and glass.</summary>
    public static Material Glass => ArtCache.Get("ItemGlass", static () => new Material("ItemGlass", new Color(0.86f, 0.94f, 1, 0.34f)));

    /// <summary>White, coloured per bottle through the renderer's own copy.</summary>
    public static Material FillLevel => ArtCache.Get("FillLevel", static () => new Material("FillLevel", Color.White));

    public static Mesh FillLine => ArtCache.Get("FillLine", static () => Meshes.Cylinder(0.178f, 0.02f, 16)).InCategory(DrawCategories.Items);

    /// <summary>The soap inside the bottle and the pump with the badge.</summary>
    public static Mesh Soap(ItemColors color) => ArtCache.Get("LiquidSoapItem", color, static c =>
    {
        var pieces = new List<MeshPiece>
        {
            new(Meshes.Frustum(0.18f, 0.17f, FillHeight - 0.02f, 16), new Vector3(0, 0.01f + FillHeight / 2, 0), ItemColorTable.ColorOf(c)),
            new(Meshes.Cylinder(0.06f, 0.09f, 10), new Vector3(0, 0.47f, 0), Pump),
            new(Meshes.Box(0.06f, 0.05f, 0.18f), new Vector3(0, 0.54f, 0.08f), PumpShade),
            new(Meshes.Cylinder(0.12f, 0.04f, 16), new Vector3(0, 0.53f, 0), Pump),
        };
        ItemBadge.Add(pieces, c, new Vector3(0, 0.55f, 0), 0.13f);
        return Meshes.Merge("LiquidSoap" + c, [.. pieces]);
    }).InCategory(DrawCategories.Items);

    /// <summary>The stream, hanging down from its origin at the nozzle.</summary>
    public static Mesh PourStream(ItemColors color) => ArtCache.Get("LiquidSoapPour", color, static c => Meshes.Merge("LiquidSoapPour" + c,
        new MeshPiece(Meshes.Frustum(0.022f, 0.035f, 0.5f, 8), new Vector3(0, -0.25f, 0), ItemBadge.Shade(c, 1.1f)))).InCategory(DrawCategories.Items);

    /// <summary>The sparkle around the bottle: the colour, lightened, up to white.</summary>
    public static ParticleColor Bubbles(ItemColors color) => ParticleColor.Between(ItemBadge.Shade(color, 1.4f), Color.White);

    public static Color FillLevelColor(ItemColors color) => ItemBadge.Shade(color, 1.35f);

    /// <summary>Enabled in the mould: the bottle tips forward, the stream runs, and the bottle rights itself.</summary>
    public static AnimatorController Controller => ArtCache.Get("LiquidSoapController", static () =>
    {
        var controller = PlayOnEnable("Pour", PourSeconds, Pour);
        controller.Part(PourPart);
        return controller;
    });

    private static void Pour(AnimationPose pose, float t)
    {
        var tilt = Tilt * Ramp(t, 0, 0.3f) * (1 - Ramp(t, 0.8f, 1));
        pose.SetLocalRotation(0, pose.RestRotation(0) * Pitch(tilt));
        pose.SetLocalPosition(0, pose.RestPosition(0) + new Vector3(0, 0.25f * Ramp(t, 0, 0.3f) * (1 - Ramp(t, 0.8f, 1)), 0));
        // The stream falls straight down whatever the bottle's tilt.
        var flow = Ramp(t, 0.25f, 0.35f) * (1 - Ramp(t, 0.7f, 0.8f));
        pose.SetLocalRotation(1, Pitch(-tilt));
        pose.SetLocalScale(1, new Vector3(flow));
    }
}
