using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.ItemMotions;

namespace SoapWorkshop.Game;

/// <summary>The flower: a stem with two leaves and a ring of petals in its colour around its badge; and its grind motion.</summary>
public static class FlowerArt
{
    /// <summary>Seconds of the grind: the flower spins down into the grinder.</summary>
    public const float GrindSeconds = 0.8f;
    /// <summary>
    /// Length of the stem, whose foot is at y 0, and so also the height of the petal ring.
    /// </summary>
    public const float HeadHeight = 0.5f;

    private static readonly Color Stem = Color.FromBytes(86, 168, 72);
    private static readonly Color Leaf = Color.FromBytes(112, 196, 86);

    public static Mesh Mesh(ItemColors color) => ArtCache.Get("FlowerItem", color, static c =>
    {
        // Petals and leaves are squashed flat and a few pixels across, so two rings (a lens) shade them as round.
        var pieces = new List<MeshPiece>(Plant(c, 8, 8, 2));
        ItemBadge.Add(pieces, c, new Vector3(0, HeadHeight + 0.02f, 0), 0.14f);
        // The badge's symbol lies inside the outline.
        return Art.WithShell(Meshes.Merge("Flower" + c, [.. pieces]), [.. Plant(c, 6, 6, 2), ItemBadge.Silhouette(new Vector3(0, HeadHeight + 0.02f, 0), 0.14f)]);
    }).InCategory(DrawCategories.Items);

    private static List<MeshPiece> Plant(ItemColors c, int stemSides, int segments, int rings)
    {
        var pieces = new List<MeshPiece>
        {
            new(Meshes.Cylinder(0.035f, HeadHeight, stemSides), new Vector3(0, HeadHeight / 2, 0), Stem),
            new(Meshes.Sphere(0.1f, segments, rings), new Vector3(0.1f, 0.18f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.6f), new Vector3(1, 0.3f, 0.55f), Leaf),
            new(Meshes.Sphere(0.1f, segments, rings), new Vector3(-0.1f, 0.26f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.6f), new Vector3(1, 0.3f, 0.55f), Leaf),
        };
        Petals(pieces, c, new Vector3(0, HeadHeight, 0), 0.2f, segments, rings);
        return pieces;
    }

    /// <summary>Torn petals lying in the grinder's bowl.</summary>
    public static Mesh InGrinder(ItemColors color) => ArtCache.Get("FlowerInGrinder", color, static c =>
    {
        var pieces = new List<MeshPiece>();
        for (var i = 0; i < 7; i++)
        {
            var a = i * 2.4f;
            var at = new Vector3(MathF.Cos(a) * 0.16f * (i % 3), 0.03f + 0.02f * (i % 2), MathF.Sin(a) * 0.16f * (i % 3));
            pieces.Add(new MeshPiece(Meshes.Sphere(0.09f, 8, 5), at, Quaternion.CreateFromAxisAngle(Vector3.UnitY, a), new Vector3(1.3f, 0.3f, 0.8f),
                ItemBadge.Shade(c, i % 2 == 0 ? 1 : 0.85f)));
        }
        return Meshes.Merge("FlowerInGrinder" + c, [.. pieces]);
    }).InCategory(DrawCategories.Items);

    /// <summary>Rests until "GrindFlower", then spins, squashes and sinks.</summary>
    public static AnimatorController Controller => ArtCache.Get("FlowerController",
        static () => RestUntil(Flower.GrindTrigger, "Grind", GrindSeconds, Grind));

    private static void Petals(List<MeshPiece> pieces, ItemColors color, Vector3 centre, float reach, int segments, int rings)
    {
        const int count = 7;
        for (var i = 0; i < count; i++)
        {
            var a = MathF.Tau * i / count;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -a) * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f);
            var at = centre + new Vector3(MathF.Cos(a), 0, MathF.Sin(a)) * reach * 0.62f;
            pieces.Add(new MeshPiece(Meshes.Sphere(reach * 0.55f, segments, rings), at, turn, new Vector3(1.25f, 0.32f, 0.78f),
                ItemBadge.Shade(color, i % 2 == 0 ? 1 : 0.88f)));
        }
    }

    private static void Grind(AnimationPose pose, float t)
    {
        // The spin starts at once, while the sinking is ramped over 0.2 to 1.
        var sink = Ramp(t, 0.2f, 1);
        // Squaring t makes the spin speed up: halfway through it has reached 180 of the 720.
        pose.SetLocalRotation(0, pose.RestRotation(0) * Yaw(720 * t * t));
        pose.SetLocalPosition(0, pose.RestPosition(0) - new Vector3(0, 0.35f * sink, 0));
        // At full sink the flower is 1.3 times as wide and 0.4 times as high.
        pose.SetLocalScale(0, pose.RestScale(0) * new Vector3(1 + 0.3f * sink, 1 - 0.6f * sink, 1 + 0.3f * sink));
    }
}
