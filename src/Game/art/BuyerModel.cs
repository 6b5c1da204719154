/*
 * Builds a buyer as a tree of joints: legs and torso are children of the hips, head and arms of
 * the torso, so turning a joint carries whatever hangs from it. Build asks ArtCache for each
 * part's mesh by a name and the look values it depends on, and the private methods make the mesh
 * when it is needed. They list a part's pieces at a chosen roundness, merge them, and wrap the
 * result in a coarser shell for the outline. Torso and head also get a light version, which
 * CharacterLod switches with the full one.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// A buyer: a rounder, shorter figure than the workers, in its own clothes, with the same jointed parts
/// (hips, torso, head, arms, legs) so its controller can pose it. Each part's mesh is built once per look
/// and shared by every buyer that wears it.
/// </summary>
public static class BuyerModel
{
    private static readonly Material[] look = [Art.Lit, Art.Outline];

    /// <summary>From the soles to the top of the hair.</summary>
    public const float Height = 1.75f;

    /// <summary>Builds the model under <paramref name="parent"/>; returns its root (the animator goes there).</summary>
    public static Transform Build(Transform parent, BuyerLook buyer)
    {
        // The part names match those CharacterAnimations looks up (Hips, Torso, Head, ArmLeft and
        // so on), so a part renamed here would no longer match its joint there.
        var model = new SceneObject("Model", parent);
        var hips = new SceneObject("Hips", model.Transform);
        // The hip height puts the soles on the floor: 0.62, less 0.02 to the leg joint, 0.54 to
        // the shoe's centre and 0.06 for half its height, is 0.
        hips.Transform.LocalPosition = new Vector3(0, 0.62f, 0);
        // The key must hold every value the builder reads, or buyers of different looks would
        // share one mesh. The static lambda helps here, as it can capture nothing and sees only
        // the key.
        Art.Model("LegLeft", ArtCache.Get("BuyerLeg", buyer.Bottom, static c => Leg(c)), hips.Transform, new Vector3(-0.13f, -0.02f, 0), look);
        Art.Model("LegRight", ArtCache.Get("BuyerLeg", buyer.Bottom, static c => Leg(c)), hips.Transform, new Vector3(0.13f, -0.02f, 0), look);
        var torso = Art.Model("Torso", ArtCache.Get("BuyerTorso", (buyer.Top, buyer.Bottom), static v => Torso(v.Top, v.Bottom, false)), hips.Transform, new Vector3(0, 0.04f, 0), look);
        var head = Art.Model("Head", ArtCache.Get("BuyerHead", (buyer.Skin, buyer.Hair, buyer.Style), static v => Head(v.Skin, v.Hair, v.Style, false)), torso.Transform, new Vector3(0, 0.72f, 0), look);
        // The group has to exist before parts are added to it. Only torso and head join; legs and
        // arms have a single mesh, drawn at either level.
        var lod = CharacterLod.Group(model, Height);
        // The key is the same as the full torso's, so only the different name keeps the two meshes
        // apart in the cache.
        CharacterLod.AddPart(lod, torso, ArtCache.Get("BuyerTorsoLight", (buyer.Top, buyer.Bottom), static v => Torso(v.Top, v.Bottom, true)));
        CharacterLod.AddPart(lod, head, ArtCache.Get("BuyerHeadLight", (buyer.Skin, buyer.Hair, buyer.Style), static v => Head(v.Skin, v.Hair, v.Style, true)));
        Art.Model("ArmLeft", ArtCache.Get("BuyerArm", (buyer.Top, buyer.Skin), static v => Arm(v.Top, v.Skin)), torso.Transform, new Vector3(-0.36f, 0.48f, 0), look);
        Art.Model("ArmRight", ArtCache.Get("BuyerArm", (buyer.Top, buyer.Skin), static v => Arm(v.Top, v.Skin)), torso.Transform, new Vector3(0.36f, 0.48f, 0), look);
        // The shadow hangs on the parent, not the model, so posing the model leaves it lying flat,
        // just above the floor.
        Art.Model("Shadow", Art.FloorDisc(0.48f), parent, new Vector3(0, 0.012f, 0), Art.Shadow);
        return model.Transform;
    }

    private static Mesh Leg(Color trousers) => Art.WithShell(Meshes.Merge("BuyerLeg", LegParts(trousers, 8, 6)), LegParts(trousers, 6, 4));

    /// <summary>
    /// The origin is the hip joint: the capsule's centre lies half its 0.52 length below it, so a
    /// rotation swings the leg from its top.
    /// </summary>
    private static MeshPiece[] LegParts(Color trousers, int segments, int rings) =>
    [
        new(Meshes.Capsule(0.11f, 0.52f, segments, rings), new Vector3(0, -0.26f, 0), trousers),
        new(Meshes.Box(0.2f, 0.12f, 0.3f), new Vector3(0, -0.54f, 0.04f), Palette.Shoe),
    ];

    // A round body: a wide shirt over a belt line.
    private static Mesh Torso(Color top, Color bottom, bool light) => Art.WithShell(Meshes.Merge(light ? "BuyerTorsoLight" : "BuyerTorso",
        [.. Body(top, bottom, light ? 14 : 20, light ? 10 : 14, 18),
            new MeshPiece(Meshes.Box(0.12f, 0.05f, 0.04f), new Vector3(0, 0.12f, 0.31f), Palette.DoorKnob)]),
        Body(top, bottom, 12, 8, 12));

    /// <summary>
    /// Shared by the visible torso and its shell; the small box at the front is added by Torso
    /// alone and so gets no outline. The belt has its own segment count because it stays at 18 in
    /// the light torso too.
    /// </summary>
    private static MeshPiece[] Body(Color top, Color bottom, int segments, int rings, int beltSegments) =>
    [
        new(Meshes.Sphere(0.36f, segments, rings), new Vector3(0, 0.3f, 0), Quaternion.Identity, new Vector3(1, 1.05f, 0.9f), top),
        new(Meshes.Frustum(0.33f, 0.3f, 0.16f, beltSegments), new Vector3(0, 0.02f, 0), bottom),
    ];

    // The light head is the one seen at the game camera: rounder spheres gain nothing at its size.
    private static Mesh Head(Color skin, Color hair, BuyerHair style, bool light)
    {
        // The first pair of counts rounds the head and hair, the second the small face parts.
        var (segments, rings, small, smallRings) = light ? (16, 10, 6, 4) : (24, 16, 8, 6);
        // Kept in a variable because the shell below reuses this piece with a coarser sphere.
        var head = new MeshPiece(Meshes.Sphere(0.27f, segments, rings), Vector3.Zero, skin);
        var parts = new List<MeshPiece>
        {
            head,
            new(Meshes.Sphere(0.04f, small, smallRings), new Vector3(-0.09f, -0.01f, 0.245f), Quaternion.Identity, new Vector3(1, 1.25f, 0.5f), Palette.Eye),
            new(Meshes.Sphere(0.04f, small, smallRings), new Vector3(0.09f, -0.01f, 0.245f), Quaternion.Identity, new Vector3(1, 1.25f, 0.5f), Palette.Eye),
            new(Meshes.Sphere(0.045f, small, smallRings), new Vector3(-0.16f, -0.08f, 0.2f), Palette.Cheek),
            new(Meshes.Sphere(0.045f, small, smallRings), new Vector3(0.16f, -0.08f, 0.2f), Palette.Cheek),
            new(Meshes.Box(0.1f, 0.025f, 0.02f), new Vector3(0, -0.11f, 0.25f), Palette.Eye),
        };
        var mesh = Meshes.Merge(light ? "BuyerHeadLight" : "BuyerHead", [.. parts, .. Hair(hair, style, segments, rings, light)]);
        // The face's small parts lie inside the outline.
        return Art.WithShell(mesh, [head with { Mesh = Meshes.Sphere(0.27f, 12, 8) }, .. Hair(hair, style, 12, 8, true)]);
    }

    /// <summary>
    /// The hair spheres are larger than the head's 0.27 but set back, so the face stays clear:
    /// their fronts reach z 0.245 (Short), 0.24 (Bun) and 0.265 (Cap). The light flag changes only
    /// the bun's knot; the rest follows the given counts. A style without its own case gets the
    /// short hair.
    /// </summary>
    private static MeshPiece[] Hair(Color hair, BuyerHair style, int segments, int rings, bool light) => style switch
    {
        BuyerHair.Bun =>
        [
            new(Meshes.Sphere(0.29f, segments, rings), new Vector3(0, 0.05f, -0.05f), Quaternion.Identity, new Vector3(1, 0.88f, 1), hair),
            new(Meshes.Sphere(0.13f, light ? 10 : 14, light ? 6 : 10), new Vector3(0, 0.3f, -0.1f), hair),
        ],
        BuyerHair.Cap =>
        [
            new(Meshes.Sphere(0.285f, segments, rings), new Vector3(0, 0.06f, -0.02f), Quaternion.Identity, new Vector3(1, 0.8f, 1), hair),
            new(Meshes.Box(0.34f, 0.03f, 0.22f), new Vector3(0, 0.12f, 0.28f), hair),
        ],
        _ => [new(Meshes.Sphere(0.285f, segments, rings), new Vector3(0, 0.07f, -0.04f), Quaternion.Identity, new Vector3(1.02f, 0.82f, 1), hair)],
    };

    private static Mesh Arm(Color sleeve, Color skin) => Art.WithShell(Meshes.Merge("BuyerArm", ArmParts(sleeve, skin, 8, 6)), ArmParts(sleeve, skin, 6, 4));

    /// <summary>
    /// The origin is the shoulder. The hand's sphere overlaps the end of the sleeve, which leaves
    /// no gap, and the shape is the same on both sides, so one mesh serves both arms.
    /// </summary>
    private static MeshPiece[] ArmParts(Color sleeve, Color skin, int segments, int rings) =>
    [
        new(Meshes.Capsule(0.085f, 0.46f, segments, rings), new Vector3(0, -0.2f, 0), sleeve),
        new(Meshes.Sphere(0.09f, segments, rings), new Vector3(0, -0.44f, 0), skin),
    ];
}
