using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.ItemMotions;

namespace SoapWorkshop.Game;

/// <summary>The glass of water: clear glass with blue water inside; it bounces in when enabled and tips out on "Transform".</summary>
public static class WaterGlassArt
{
    /// <summary>Seconds of the bounce as it appears, played once its controller is enabled.</summary>
    public const float SpawnSeconds = 0.45f;
    /// <summary>Seconds of the pour into the blender, after "Transform".</summary>
    public const float PourSeconds = 0.6f;

    public static Mesh Glass => ArtCache.Get("WaterGlass", static () => Meshes.Merge("WaterGlass",
        new MeshPiece(Meshes.Frustum(0.16f, 0.2f, 0.46f, 16), new Vector3(0, 0.23f, 0), Color.White),
        new MeshPiece(Meshes.Cylinder(0.17f, 0.05f, 16), new Vector3(0, 0.025f, 0), Color.White))).InCategory(DrawCategories.Items);

    public static Mesh Water => ArtCache.Get("WaterInGlass", static () => Meshes.Merge("WaterInGlass",
        new MeshPiece(Meshes.Frustum(0.15f, 0.18f, 0.3f, 16), new Vector3(0, 0.2f, 0), Color.FromBytes(88, 170, 240)),
        new MeshPiece(Meshes.Cylinder(0.182f, 0.02f, 16), new Vector3(0, 0.35f, 0), Color.FromBytes(190, 230, 255)),
        new MeshPiece(Meshes.Sphere(0.03f, 6, 4), new Vector3(0.07f, 0.26f, 0.1f), Color.White))).InCategory(DrawCategories.Items);

    public static Material WaterMaterial => ArtCache.Get("WaterMaterial", static () => new Material("Water", new Color(1, 1, 1, 0.85f)));

    /// <summary>Starts disabled: enabled at its grow-in it bounces, rests, and on "Transform" tips out.</summary>
    public static AnimatorController Controller => ArtCache.Get("WaterGlassController", static () =>
    {
        var controller = new AnimatorController();
        controller.Part(BodyPart);
        var pour = controller.AddTrigger(WaterGlass.TransformTrigger);
        var layer = controller.AddLayer();
        var spawn = layer.AddState("Spawn", SpawnSeconds, loop: false, Bounce);
        var rest = layer.AddState("Rest", 1, loop: true, null);
        var tip = layer.AddState("Pour", PourSeconds, loop: false, Tip);
        layer.AddTransition(spawn, rest).AtExitTime(1);
        layer.AddTransition(spawn, tip).When(pour);
        layer.AddTransition(rest, tip).When(pour);
        return controller;
    });

    private static void Bounce(AnimationPose pose, float t)
    {
        var s = 0.25f * MathF.Sin(MathF.Tau * 1.5f * t) * (1 - t);
        pose.SetLocalScale(0, pose.RestScale(0) * new Vector3(1 - s * 0.5f, 1 + s, 1 - s * 0.5f));
    }

    private static void Tip(AnimationPose pose, float t)
    {
        pose.SetLocalRotation(0, pose.RestRotation(0) * Pitch(105 * Ramp(t, 0, 0.5f)));
        pose.SetLocalPosition(0, pose.RestPosition(0) + new Vector3(0, 0.3f * Ramp(t, 0, 0.4f), 0));
    }
}
