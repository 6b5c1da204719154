/*
 * Builds a buyer as a small tree of scene objects: hips carry the legs and torso, and the torso
 * carries the head and arms, so turning a part takes its children along. Build places each part
 * with its full mesh, then registers cheaper meshes for it with the level-of-detail group. Those
 * meshes come from ArtCache, keyed only by the colours, style and detail that shape them, so
 * buyers who differ elsewhere still share them. The mesh builders merge coloured pieces and wrap
 * them in a coarser or equal outline shell. Faces and shoes point along +Z.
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
        var model = new SceneObject("Model", parent);
        var hips = new SceneObject("Hips", model.Transform);
        // Puts the soles on y = 0: the shoe's underside is 0.60 below the leg's origin, which sits
        // 0.02 below the hips, and 0.62 - 0.02 - 0.60 = 0. Longer legs need higher hips.
        hips.Transform.LocalPosition = new Vector3(0, 0.62f, 0);
        var lod = CharacterLod.Group(model, Height);
        // These part names match the strings CharacterAnimations passes to Part, so rename them in
        // both places.
        foreach (var (name, x) in new[] { ("LegLeft", -0.13f), ("LegRight", 0.13f) })
        {
            // The static lambda can't capture the buyer, so whatever shapes the mesh has to come
            // in through the cache key.
            var leg = Art.Model(name, ArtCache.Get("BuyerLeg", buyer.Bottom, static c => Leg(c, false)), hips.Transform, new Vector3(x, -0.02f, 0), look);
            // Legs and arms have only a full and a far mesh, hence null in the place where torso
            // and head pass their Light one.
            CharacterLod.AddPart(lod, leg, null, ArtCache.Get("BuyerLegFar", buyer.Bottom, static c => Leg(c, true)));
        }
        var torso = Art.Model("Torso", Torso(buyer, CharacterDetail.Full), hips.Transform, new Vector3(0, 0.04f, 0), look);
        var head = Art.Model("Head", Head(buyer, CharacterDetail.Full), torso.Transform, new Vector3(0, 0.72f, 0), look);
        CharacterLod.AddPart(lod, torso, Torso(buyer, CharacterDetail.Light), Torso(buyer, CharacterDetail.Far));
        CharacterLod.AddPart(lod, head, Head(buyer, CharacterDetail.Light), Head(buyer, CharacterDetail.Far));
        foreach (var (name, x) in new[] { ("ArmLeft", -0.36f), ("ArmRight", 0.36f) })
        {
            var arm = Art.Model(name, ArtCache.Get("BuyerArm", (buyer.Top, buyer.Skin), static v => Arm(v.Top, v.Skin, false)), torso.Transform, new Vector3(x, 0.48f, 0), look);
            CharacterLod.AddPart(lod, arm, null, ArtCache.Get("BuyerArmFar", (buyer.Top, buyer.Skin), static v => Arm(v.Top, v.Skin, true)));
        }
        // Hangs from the parent, beside the model rather than in it, so moving or posing the model
        // leaves the shadow on the floor.
        Art.Model("Shadow", Art.FloorDisc(0.48f), parent, new Vector3(0, 0.012f, 0), Art.Shadow);
        return model.Transform;
    }

    /// <summary>
    /// All three details share one cache name, so detail must be in the key, or the first mesh
    /// built would serve for all. Looks from ForIndex give 12 pairs of top and bottom, so at most
    /// 36 torsos.
    /// </summary>
    private static Mesh Torso(BuyerLook buyer, CharacterDetail detail) =>
        ArtCache.Get("BuyerTorso", (buyer.Top, buyer.Bottom, detail), static v => Torso(v.Top, v.Bottom, v.detail));

    private static Mesh Head(BuyerLook buyer, CharacterDetail detail) =>
        ArtCache.Get("BuyerHead", (buyer.Skin, buyer.Hair, buyer.Style, detail), static v => Head(v.Skin, v.Hair, v.Style, v.detail));

    private static Mesh Leg(Color trousers, bool far) => Art.WithShell(Meshes.Merge(far ? "BuyerLegFar" : "BuyerLeg",
        far ? LegParts(trousers, 6, 4) : LegParts(trousers, 8, 6)), LegParts(trousers, 6, 4)).InCategory(DrawCategories.Buyers);

    /// <summary>
    /// The pieces hang below the origin, which is the hip joint, so rotating the part swings the
    /// leg from its top.
    /// </summary>
    private static MeshPiece[] LegParts(Color trousers, int segments, int rings) =>
    [
        new(Meshes.Capsule(0.11f, 0.52f, segments, rings), new Vector3(0, -0.26f, 0), trousers),
        new(Meshes.Box(0.2f, 0.12f, 0.3f), new Vector3(0, -0.54f, 0.04f), Palette.Shoe),
    ];

    // A round body: a wide shirt over a belt line.
    private static Mesh Torso(Color top, Color bottom, CharacterDetail detail) => Art.WithShell(Meshes.Merge(Named("BuyerTorso", detail),
        [.. detail switch
            {
                CharacterDetail.Full => Body(top, bottom, 20, 14, 18),
                CharacterDetail.Light => Body(top, bottom, 12, 8, 16),
                _ => Body(top, bottom, 12, 8, 14),
            },
            new MeshPiece(Meshes.Box(0.12f, 0.05f, 0.04f), new Vector3(0, 0.12f, 0.31f), Palette.DoorKnob)]),
        Body(top, bottom, 12, 8, 12)).InCategory(DrawCategories.Buyers);

    /// <summary>
    /// Also supplies the outline, which therefore leaves out the buckle. Light and Far share the 12
    /// by 8 sphere and differ only in belt sides, 16 against 14.
    /// </summary>
    private static MeshPiece[] Body(Color top, Color bottom, int segments, int rings, int beltSegments) =>
    [
        new(Meshes.Sphere(0.36f, segments, rings), new Vector3(0, 0.3f, 0), Quaternion.Identity, new Vector3(1, 1.05f, 0.9f), top),
        new(Meshes.Frustum(0.33f, 0.3f, 0.16f, beltSegments), new Vector3(0, 0.02f, 0), bottom),
    ];

    // The light head is the one seen at the game camera: rounder spheres gain nothing at its size.
    private static Mesh Head(Color skin, Color hair, BuyerHair style, CharacterDetail detail)
    {
        var (segments, rings, small, smallRings) = detail switch
        {
            CharacterDetail.Full => (24, 16, 8, 6),
            CharacterDetail.Light => (14, 8, 6, 4),
            _ => (12, 8, 6, 4),
        };
        // True for Far as well as Light; it only picks the coarser bun.
        var light = detail != CharacterDetail.Full;
        var head = new MeshPiece(Meshes.Sphere(0.27f, segments, rings), Vector3.Zero, skin);
        // The eyes barely clear the skin: their fronts reach z = 0.245 + 0.04 * 0.5 = 0.265, where
        // the head's surface is at about 0.254. A larger head would swallow them.
        var parts = new List<MeshPiece>
        {
            head,
            new(Meshes.Sphere(0.04f, small, smallRings), new Vector3(-0.09f, -0.01f, 0.245f), Quaternion.Identity, new Vector3(1, 1.25f, 0.5f), Palette.Eye),
            new(Meshes.Sphere(0.04f, small, smallRings), new Vector3(0.09f, -0.01f, 0.245f), Quaternion.Identity, new Vector3(1, 1.25f, 0.5f), Palette.Eye),
            new(Meshes.Sphere(0.045f, small, smallRings), new Vector3(-0.16f, -0.08f, 0.2f), Palette.Cheek),
            new(Meshes.Sphere(0.045f, small, smallRings), new Vector3(0.16f, -0.08f, 0.2f), Palette.Cheek),
            new(Meshes.Box(0.1f, 0.025f, 0.02f), new Vector3(0, -0.11f, 0.25f), Palette.Eye),
        };
        var mesh = Meshes.Merge(Named("BuyerHead", detail), [.. parts, .. Hair(hair, style, segments, rings, light)]);
        // The face's small parts lie inside the outline.
        return Art.WithShell(mesh, [head with { Mesh = Meshes.Sphere(0.27f, 12, 8) }, .. Hair(hair, style, 12, 8, true)]).InCategory(DrawCategories.Buyers);
    }

    /// <summary>
    /// Each main sphere is wider than the 0.27 head but flattened, raised and set back, which
    /// leaves the face bare. Short takes the default arm.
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

    private static Mesh Arm(Color sleeve, Color skin, bool far) => Art.WithShell(Meshes.Merge(far ? "BuyerArmFar" : "BuyerArm",
        far ? ArmParts(sleeve, skin, 6, 4) : ArmParts(sleeve, skin, 8, 6)), ArmParts(sleeve, skin, 6, 4)).InCategory(DrawCategories.Buyers);

    /// <summary>
    /// Gives "BuyerHead" for Full and "BuyerHeadFar" for Far; this names the mesh and plays no part
    /// in the cache key.
    /// </summary>
    private static string Named(string part, CharacterDetail detail) => detail == CharacterDetail.Full ? part : part + detail;

    /// <summary>
    /// The origin is the shoulder, and the hand's centre lies 0.44 below it, overlapping the end of
    /// the sleeve.
    /// </summary>
    private static MeshPiece[] ArmParts(Color sleeve, Color skin, int segments, int rings) =>
    [
        new(Meshes.Capsule(0.085f, 0.46f, segments, rings), new Vector3(0, -0.2f, 0), sleeve),
        new(Meshes.Sphere(0.09f, segments, rings), new Vector3(0, -0.44f, 0), skin),
    ];
}
