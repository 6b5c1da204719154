using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// A character's detail levels: its roundest parts (head, hair, cap, a buyer's body) carry a lighter copy that is drawn in
/// their place unless the character stands tall on the screen. At the game camera a character is less than a
/// fifth of the screen high, where the light copy looks the same; the full one shows only from close up.
/// </summary>
public static class CharacterLod
{
    /// <summary>Share of the screen's height above which the full parts are drawn.</summary>
    public const float FullDetailHeight = 0.35f;

    /// <summary>Puts the group on the model's root, <paramref name="height"/> being the character's world height.</summary>
    public static LodGroup Group(SceneObject model, float height)
    {
        var group = model.AddComponent<LodGroup>();
        group.Size = height;
        group.SetLods([new LodLevel(FullDetailHeight, []), new LodLevel(0, [])]);
        return group;
    }

    /// <summary>Gives <paramref name="part"/> a lighter look on the same joint, drawn at the group's far level.</summary>
    public static void AddPart(LodGroup group, SceneObject part, Mesh light)
    {
        var full = part.GetComponent<MeshRenderer>()!;
        var copy = Art.Model(part.Name + "Light", light, part.Transform, System.Numerics.Vector3.Zero, full.SharedMaterials);
        var levels = group.GetLods();
        group.SetLods([
            levels[0] with { Renderers = [.. levels[0].Renderers, full] },
            levels[1] with { Renderers = [.. levels[1].Renderers, copy.GetComponent<MeshRenderer>()!] },
        ]);
    }
}
