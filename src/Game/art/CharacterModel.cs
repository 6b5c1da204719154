using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The low-poly workshop character: legs and torso on the hips, head and arms on the torso, each a merged
/// mesh with a dark outline, shared by every character in the same shirt. The model faces +z; the carry anchor
/// sits just behind the back.
/// </summary>
public static class CharacterModel
{
    public const float HipHeight = 0.7f;

    /// <summary>From the soles to the top of the hair, at scale 1.</summary>
    public const float Height = 1.85f;

    /// <summary>
    /// Just behind the back, facing backwards: the first item lands behind the character, and the anchor's turn
    /// when carrying starts keeps the column trailing there.
    /// </summary>
    public static readonly Vector3 CarryAnchorPosition = new(0, 0.6f, -0.1f);

    private static readonly Material[] Look = [Art.Lit, Art.Outline];

    /// <summary>Builds the model under <paramref name="parent"/>, <paramref name="scale"/> times its own size, and returns its rig of moving parts.</summary>
    public static CharacterRig Build(Transform parent, Color shirt, float scale = 1)
    {
        var model = new SceneObject("Model", parent);
        model.Transform.LocalScale = new Vector3(scale);
        var hips = new SceneObject("Hips", model.Transform);
        hips.Transform.LocalPosition = new Vector3(0, HipHeight, 0);
        Art.Model("Pelvis", Pelvis(), hips.Transform, Vector3.Zero, Look);

        var lod = CharacterLod.Group(model, Height);
        var legLeft = Art.Model("LegLeft", Leg(false), hips.Transform, new Vector3(-0.12f, -0.04f, 0), Look);
        var legRight = Art.Model("LegRight", Leg(false), hips.Transform, new Vector3(0.12f, -0.04f, 0), Look);
        var torso = Art.Model("Torso", Torso(shirt, false), hips.Transform, new Vector3(0, 0.06f, 0), Look);
        var head = Art.Model("Head", Head(CharacterDetail.Full), torso.Transform, new Vector3(0, 0.74f, 0), Look);
        var armLeft = Art.Model("ArmLeft", Arm(shirt, false), torso.Transform, new Vector3(-0.33f, 0.52f, 0), Look);
        var armRight = Art.Model("ArmRight", Arm(shirt, false), torso.Transform, new Vector3(0.33f, 0.52f, 0), Look);
        CharacterLod.AddPart(lod, head, Head(CharacterDetail.Light), Head(CharacterDetail.Far));
        CharacterLod.AddPart(lod, torso, null, Torso(shirt, true));
        foreach (var limb in new[] { legLeft, legRight }) CharacterLod.AddPart(lod, limb, null, Leg(true));
        foreach (var limb in new[] { armLeft, armRight }) CharacterLod.AddPart(lod, limb, null, Arm(shirt, true));

        var carry = new SceneObject("CarryAnchor", model.Transform);
        carry.Transform.LocalPosition = CarryAnchorPosition;
        carry.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        Art.Model("Shadow", Art.FloorDisc(0.45f), parent, new Vector3(0, 0.012f, 0), Art.Shadow).Transform.LocalScale = new Vector3(scale, 1, scale);

        return new CharacterRig(model.Transform, hips.Transform, torso.Transform, head.Transform,
            armLeft.Transform, armRight.Transform, legLeft.Transform, legRight.Transform, carry.Transform);
    }

    private static Mesh Pelvis() => ArtCache.Get("Pelvis", static () =>
        Meshes.Merge("Pelvis", new MeshPiece(Meshes.Frustum(0.2f, 0.25f, 0.22f, 14), Vector3.Zero, Palette.Trousers))).InCategory(DrawCategories.Characters);

    // A leg hangs from its hip joint at the origin, the shoe's sole about at the floor. Limbs are a few pixels
    // wide at the game camera, so a few sides make them round.
    private static Mesh Leg(bool far) => ArtCache.Get("Leg", far, static far =>
        Art.WithShell(Meshes.Merge(far ? "LegFar" : "Leg", far ? LegParts(6, 4) : LegParts(8, 6)), LegParts(6, 4))).InCategory(DrawCategories.Characters);

    private static MeshPiece[] LegParts(int segments, int rings) =>
    [
        new(Meshes.Capsule(0.1f, 0.6f, segments, rings), new Vector3(0, -0.3f, 0), Palette.Trousers),
        new(Meshes.Box(0.18f, 0.12f, 0.28f), new Vector3(0, -0.6f, 0.04f), Palette.Shoe),
    ];

    // The workshop apron's bib on the chest lies inside the outline.
    private static Mesh Torso(Color shirt, bool far) => ArtCache.Get("Torso", (shirt, far), static v => Art.WithShell(Meshes.Merge(v.far ? "TorsoFar" : "Torso",
        [.. Body(v.shirt, v.far ? 10 : 16, v.far ? 6 : 10),
            new MeshPiece(Meshes.Box(0.22f, 0.36f, 0.05f), new Vector3(0, 0.34f, 0.245f), Palette.Apron),
            new MeshPiece(Meshes.Box(0.1f, 0.07f, 0.02f), new Vector3(0.03f, 0.42f, 0.275f), Palette.DoorKnob)]),
        Body(v.shirt, 10, 6))).InCategory(DrawCategories.Characters);

    // The shirt, and the trousers up to the waist.
    private static MeshPiece[] Body(Color shirt, int segments, int rings) =>
    [
        new(Meshes.Capsule(0.27f, 0.74f, segments, rings), new Vector3(0, 0.3f, 0), shirt),
        new(Meshes.Frustum(0.285f, 0.275f, 0.26f, segments), new Vector3(0, 0.06f, 0), Palette.Trousers),
    ];

    // The light head is the one seen at the game camera: rounder spheres gain nothing at its size; the far one is
    // seen smaller still.
    private static Mesh Head(CharacterDetail detail) => ArtCache.Get("Head", detail, static detail =>
    {
        var (segments, rings, small, smallRings) = detail switch
        {
            CharacterDetail.Full => (28, 18, 8, 6),
            CharacterDetail.Light => (16, 10, 6, 4),
            _ => (10, 6, 6, 4),
        };
        var far = detail == CharacterDetail.Far;
        // The face's small parts lie inside the outline.
        return Art.WithShell(Meshes.Merge(detail == CharacterDetail.Full ? "Head" : "Head" + detail,
            [.. HeadAndHair(segments, rings),
            new MeshPiece(Meshes.Sphere(0.04f, small, smallRings), new Vector3(-0.09f, -0.02f, 0.238f), Quaternion.Identity, new Vector3(1, 1.25f, 0.5f), Palette.Eye),
            new MeshPiece(Meshes.Sphere(0.04f, small, smallRings), new Vector3(0.09f, -0.02f, 0.238f), Quaternion.Identity, new Vector3(1, 1.25f, 0.5f), Palette.Eye),
            new MeshPiece(Meshes.Sphere(0.045f, small, smallRings), new Vector3(-0.15f, -0.08f, 0.2f), Palette.Cheek),
            new MeshPiece(Meshes.Sphere(0.045f, small, smallRings), new Vector3(0.15f, -0.08f, 0.2f), Palette.Cheek),
            new MeshPiece(Meshes.Sphere(0.04f, small, smallRings), new Vector3(0, -0.04f, 0.26f), Palette.Skin * new Color(0.96f, 0.88f, 0.86f))]),
            HeadAndHair(far ? 10 : 12, far ? 6 : 8));
    }).InCategory(DrawCategories.Characters);

    private static MeshPiece[] HeadAndHair(int segments, int rings) =>
    [
        new(Meshes.Sphere(0.26f, segments, rings), Vector3.Zero, Palette.Skin),
        new(Meshes.Sphere(0.28f, segments, rings), new Vector3(0, 0.05f, -0.04f), Quaternion.Identity, new Vector3(1, 0.9f, 1), Palette.Hair),
    ];

    // An arm hangs from its shoulder at the origin.
    private static Mesh Arm(Color shirt, bool far) => ArtCache.Get("Arm", (shirt, far), static v =>
        Art.WithShell(Meshes.Merge(v.far ? "ArmFar" : "Arm", v.far ? ArmParts(v.shirt, 6, 4) : ArmParts(v.shirt, 8, 6)), ArmParts(v.shirt, 6, 4))).InCategory(DrawCategories.Characters);

    private static MeshPiece[] ArmParts(Color shirt, int segments, int rings) =>
    [
        new(Meshes.Capsule(0.08f, 0.5f, segments, rings), new Vector3(0, -0.22f, 0), shirt),
        new(Meshes.Sphere(0.085f, segments, rings), new Vector3(0, -0.47f, 0), Palette.Skin),
    ];
}
