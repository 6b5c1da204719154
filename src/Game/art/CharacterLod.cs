using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// A character's detail levels. Its roundest parts (head, hair, cap, body) carry a lighter copy that is drawn in
/// their place unless the character stands tall on the screen: at the game camera the player is about a sixth of
/// the screen high, where the light copy looks the same, and the full one shows only from close up. A character
/// further off than the player (a helper at the far side of the hall) draws every part as a far copy, rounder
/// parts with fewer sides still, which at its size on the screen moves their edges by less than a pixel; the
/// faces' eyes and cheeks keep their shape at every level.
/// </summary>
public static class CharacterLod
{
    /// <summary>Share of the screen's height above which the full parts are drawn.</summary>
    public const float FullDetailHeight = 0.35f;

    /// <summary>
    /// Share of the screen's height below which the far copies are drawn: at the game camera the player stands at
    /// about 0.16, a buyer at the player's distance at 0.125, the helpers at the far side of the hall at 0.10 to 0.115.
    /// </summary>
    public const float FarDetailHeight = 0.12f;

    /// <summary>Puts the group on the model's root, <paramref name="height"/> being the character's world height.</summary>
    public static LodGroup Group(SceneObject model, float height)
    {
        var group = model.AddComponent<LodGroup>();
        group.Size = height;
        group.SetLods([new LodLevel(FullDetailHeight, []), new LodLevel(FarDetailHeight, []), new LodLevel(0, [])]);
        return group;
    }

    /// <summary>
    /// Gives <paramref name="part"/> a copy on the same joint for each lighter level: <paramref name="light"/> in
    /// the middle one (null keeps the part itself there) and <paramref name="far"/> in the far one.
    /// </summary>
    public static void AddPart(LodGroup group, SceneObject part, Mesh? light, Mesh far)
    {
        var full = part.GetComponent<MeshRenderer>()!;
        var middle = light is null ? full : Copy(part, "Light", light, full);
        var levels = group.GetLods();
        group.SetLods([
            levels[0] with { Renderers = [.. levels[0].Renderers, full] },
            levels[1] with { Renderers = [.. levels[1].Renderers, middle] },
            levels[2] with { Renderers = [.. levels[2].Renderers, Copy(part, "Far", far, full)] },
        ]);
    }

    private static MeshRenderer Copy(SceneObject part, string level, Mesh mesh, MeshRenderer full) =>
        Art.Model(part.Name + level, mesh, part.Transform, System.Numerics.Vector3.Zero, full.SharedMaterials).GetComponent<MeshRenderer>()!;
}
