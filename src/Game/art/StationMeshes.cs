/*
 * Builds the bodies and moving parts of the workstations from coloured boxes, cylinders, frustums
 * and spheres. Nearly every property asks ArtCache for its mesh under a key of its own, passes a
 * static lambda that makes it, and tags the result with the Stations category; a new mesh needs a
 * new key, since the key is what tells the entries apart. Parts that move, such as the lid, the
 * drum and the press plate, are kept out of the body meshes so an animation can pose them alone.
 * They turn about their own origin, so shifting the pieces inside such a mesh changes how it
 * swings.
 */
using System.Numerics;
using SoapWorkshop.Engine;
using P = SoapWorkshop.Game.StationPalette;

namespace SoapWorkshop.Game;

/// <summary>The workstations' meshes, each built once and shared by every station of its kind. Models stand on y = 0.</summary>
public static class StationMeshes
{
    /// <summary>
    /// The soil's top lies at 0.71, just above the crate's 0.7, so the two faces don't coincide and
    /// flicker. The dark bands stand out 0.04 on each side, and the lid's 1.8 by 1.2 covers their
    /// 1.78 by 1.18.
    /// </summary>
    public static Mesh FlowerBox => ArtCache.Get("Station.FlowerBox", static () => Meshes.Merge("FlowerBox",
        Art.Box(new Vector3(0, 0.35f, 0), new Vector3(1.7f, 0.7f, 1.1f), P.Crate),
        Art.Box(new Vector3(0, 0.12f, 0), new Vector3(1.78f, 0.1f, 1.18f), P.CrateDark),
        Art.Box(new Vector3(0, 0.5f, 0), new Vector3(1.78f, 0.08f, 1.18f), P.CrateDark),
        Art.Box(new Vector3(0, 0.69f, 0), new Vector3(1.5f, 0.04f, 0.9f), P.Soil),
        new MeshPiece(Meshes.Sphere(0.16f, 10, 6), new Vector3(-0.5f, 0.76f, 0.2f), P.Leaf),
        new MeshPiece(Meshes.Sphere(0.14f, 10, 6), new Vector3(0.45f, 0.75f, -0.15f), P.Leaf))).InCategory(DrawCategories.Stations);

    /// <summary>The lid, hinged along its back edge (its origin), lying over the box when closed.</summary>
    public static Mesh FlowerBoxLid => ArtCache.Get("Station.FlowerBoxLid", static () => Meshes.Merge("FlowerBoxLid",
        Art.Box(new Vector3(0, 0.04f, -0.58f), new Vector3(1.8f, 0.08f, 1.2f), P.Crate),
        Art.Box(new Vector3(0, 0.1f, -0.58f), new Vector3(1.3f, 0.05f, 0.16f), P.CrateDark))).InCategory(DrawCategories.Stations);

    /// <summary>A low table with a rim; the products lie on it.</summary>
    public static Mesh Tray => ArtCache.Get("Station.Tray", static () => Meshes.Merge("Tray",
        Art.Box(new Vector3(0, 0.3f, 0), new Vector3(1.5f, 0.08f, 0.9f), P.Crate),
        Art.Box(new Vector3(0, 0.37f, 0.43f), new Vector3(1.5f, 0.08f, 0.06f), P.SteelDark),
        Art.Box(new Vector3(0, 0.37f, -0.43f), new Vector3(1.5f, 0.08f, 0.06f), P.SteelDark),
        Art.Box(new Vector3(0, 0.13f, 0), new Vector3(1.2f, 0.26f, 0.6f), P.BodyDark))).InCategory(DrawCategories.Stations);

    /// <summary>
    /// The tank spans y 0.65 to 1.55, exactly between the steel top and its cap. It sits back at z
    /// = 0.25 with its front at -0.07, so the tap, which runs from z = 0.075 to -0.175, is rooted
    /// in the tank and sticks out about 0.1 towards the front.
    /// </summary>
    public static Mesh WaterStand => ArtCache.Get("Station.WaterStand", static () => Meshes.Merge("WaterStand",
        Art.Box(new Vector3(0, 0.3f, 0), new Vector3(1.6f, 0.6f, 0.9f), P.Body),
        Art.Box(new Vector3(0, 0.62f, 0), new Vector3(1.7f, 0.06f, 1.0f), P.Steel),
        new MeshPiece(Meshes.Cylinder(0.32f, 0.9f, 16), new Vector3(0, 1.1f, 0.25f), P.Water),
        new MeshPiece(Meshes.Cylinder(0.34f, 0.06f, 16), new Vector3(0, 1.58f, 0.25f), P.SteelDark),
        Art.Box(new Vector3(0, 0.8f, -0.05f), new Vector3(0.1f, 0.1f, 0.25f), P.SteelDark))).InCategory(DrawCategories.Stations);

    /// <summary>A box with an open square hopper on top, so the drum inside shows from above.</summary>
    public static Mesh GrinderBody => ArtCache.Get("Station.GrinderBody", static () => Meshes.Merge("GrinderBody",
        Art.Box(new Vector3(0, 0.45f, 0), new Vector3(1.4f, 0.9f, 1.2f), P.Body),
        Art.Box(new Vector3(0, 0.92f, 0), new Vector3(1.5f, 0.06f, 1.3f), P.BodyDark),
        Art.Box(new Vector3(0, 1.2f, 0.55f), new Vector3(1.3f, 0.5f, 0.08f), P.Steel),
        Art.Box(new Vector3(0, 1.2f, -0.55f), new Vector3(1.3f, 0.5f, 0.08f), P.Steel),
        Art.Box(new Vector3(0.61f, 1.2f, 0), new Vector3(0.08f, 0.5f, 1.1f), P.SteelDark),
        Art.Box(new Vector3(-0.61f, 1.2f, 0), new Vector3(0.08f, 0.5f, 1.1f), P.SteelDark),
        Art.Box(new Vector3(0, 0.3f, -0.62f), new Vector3(0.5f, 0.2f, 0.1f), P.Accent))).InCategory(DrawCategories.Stations);

    /// <summary>The grinding drum seen through the hopper; it turns about its own x axis.</summary>
    public static Mesh GrinderDrum => ArtCache.Get("Station.GrinderDrum", static () => Meshes.Merge("GrinderDrum",
        new MeshPiece(Meshes.Cylinder(0.2f, 1.1f, 12), Vector3.Zero, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2), Vector3.One, P.SteelDark),
        Art.Box(Vector3.Zero, new Vector3(1.0f, 0.76f, 0.12f), P.Accent),
        Art.Box(Vector3.Zero, new Vector3(1.0f, 0.12f, 0.76f), P.Accent))).InCategory(DrawCategories.Stations);

    /// <summary>
    /// The collar's top is at y = 0.78, while the jar is modelled from its own y = 0, so the jar
    /// needs that offset to stand on the base. The cone is about 0.61 in radius at the panel's
    /// height, which leaves the panel's face at z = -0.67 showing.
    /// </summary>
    public static Mesh BlenderBase => ArtCache.Get("Station.BlenderBase", static () => Meshes.Merge("BlenderBase",
        new MeshPiece(Meshes.Frustum(0.7f, 0.55f, 0.7f, 20), new Vector3(0, 0.35f, 0), P.Body),
        new MeshPiece(Meshes.Cylinder(0.6f, 0.08f, 20), new Vector3(0, 0.74f, 0), P.BodyDark),
        Art.Box(new Vector3(0, 0.4f, -0.62f), new Vector3(0.36f, 0.2f, 0.1f), P.Accent))).InCategory(DrawCategories.Stations);

    /// <summary>The jar is an open steel frame, so what is in it shows from any side.</summary>
    public static Mesh BlenderJar => ArtCache.Get("Station.BlenderJar", static () => Meshes.Merge("BlenderJar",
    [
        new MeshPiece(Meshes.Cylinder(0.46f, 0.08f, 20), new Vector3(0, 0.04f, 0), P.SteelDark),
        .. Ring(0.56f, 1.12f, P.SteelDark),
        Art.Box(new Vector3(0.5f, 0.58f, 0), new Vector3(0.06f, 1.1f, 0.06f), P.Steel),
        Art.Box(new Vector3(-0.25f, 0.58f, 0.43f), new Vector3(0.06f, 1.1f, 0.06f), P.Steel),
        Art.Box(new Vector3(-0.25f, 0.58f, -0.43f), new Vector3(0.06f, 1.1f, 0.06f), P.Steel),
    ])).InCategory(DrawCategories.Stations);

    /// <summary>
    /// Both bars are centred on the origin, so a turn about y spins the blade in place. Its corners
    /// reach about 0.304 from the axis, inside the water column's narrowest radius of 0.4; longer
    /// bars must stay within that to remain in the water.
    /// </summary>
    public static Mesh BlenderBlade => ArtCache.Get("Station.BlenderBlade", static () => Meshes.Merge("BlenderBlade",
        Art.Box(Vector3.Zero, new Vector3(0.6f, 0.03f, 0.1f), P.SteelDark),
        Art.Box(Vector3.Zero, new Vector3(0.1f, 0.03f, 0.6f), P.SteelDark))).InCategory(DrawCategories.Stations);

    /// <summary>The water poured into the blender, a column that the animation grows from the bottom.</summary>
    public static Mesh BlenderWater => ArtCache.Get("Station.BlenderWater", static () => Meshes.Merge("BlenderWater",
        new MeshPiece(Meshes.Frustum(0.4f, 0.46f, 0.5f, 20), new Vector3(0, 0.25f, 0), P.Water))).InCategory(DrawCategories.Stations);

    /// <summary>
    /// The posts' inner faces are at x = ±0.53, leaving 0.08 on each side of the 0.9 wide press
    /// plate. PressMotion lowers its part by 0.75 at full stroke and the plate reaches 0.07 below
    /// its origin, so at unit scale a rest height of 1.57 brings it down just onto the slab, whose
    /// top is at 0.75. Changing the slab, the plate or the stroke shifts that contact.
    /// </summary>
    public static Mesh MoldBody => ArtCache.Get("Station.MoldBody", static () => Meshes.Merge("MoldBody",
        Art.Box(new Vector3(0, 0.35f, 0), new Vector3(1.5f, 0.7f, 1.3f), P.Body),
        Art.Box(new Vector3(0, 0.72f, 0), new Vector3(1.0f, 0.06f, 0.8f), P.SteelDark),
        Art.Box(new Vector3(-0.6f, 1.25f, 0), new Vector3(0.14f, 1.1f, 0.14f), P.Steel),
        Art.Box(new Vector3(0.6f, 1.25f, 0), new Vector3(0.14f, 1.1f, 0.14f), P.Steel),
        Art.Box(new Vector3(0, 1.85f, 0), new Vector3(1.4f, 0.16f, 0.3f), P.BodyDark))).InCategory(DrawCategories.Stations);

    /// <summary>The press plate, which comes down onto the mould while a bar is made.</summary>
    public static Mesh MoldPress => ArtCache.Get("Station.MoldPress", static () => Meshes.Merge("MoldPress",
        Art.Box(Vector3.Zero, new Vector3(0.9f, 0.14f, 0.7f), P.Accent),
        Art.Box(new Vector3(0, 0.3f, 0), new Vector3(0.12f, 0.5f, 0.12f), P.Steel))).InCategory(DrawCategories.Stations);

    /// <summary>
    /// Nothing fills the space between the posts from y = 0.55 to 1.69, and the neck starts above
    /// the crossbar at 1.8. The crossbar's half width of 0.65 matches the posts' outer faces, so
    /// its ends are flush with them.
    /// </summary>
    public static Mesh FlaskStand => ArtCache.Get("Station.FlaskStand", static () => Meshes.Merge("FlaskStand",
        new MeshPiece(Meshes.Cylinder(0.7f, 0.5f, 20), new Vector3(0, 0.25f, 0), P.BodyDark),
        new MeshPiece(Meshes.Cylinder(0.5f, 0.06f, 20), new Vector3(0, 0.52f, 0), P.Accent),
        Art.Box(new Vector3(0.62f, 1.1f, 0), new Vector3(0.06f, 1.2f, 0.06f), P.Steel),
        Art.Box(new Vector3(-0.62f, 1.1f, 0), new Vector3(0.06f, 1.2f, 0.06f), P.Steel),
        new MeshPiece(Meshes.Cylinder(0.2f, 0.5f, 12), new Vector3(0, 2.05f, 0), P.Flask),
        new MeshPiece(Meshes.Cylinder(0.26f, 0.06f, 12), new Vector3(0, 2.32f, 0), P.SteelDark),
        Art.Box(new Vector3(0, 1.72f, 0), new Vector3(1.3f, 0.06f, 0.06f), P.Steel))).InCategory(DrawCategories.Stations);

    /// <summary>
    /// The rim is a solid disc, not a ring. The dark disc on it rises to 1.07, 0.01 above the rim,
    /// and reads as the opening; lowered to the rim's height it would flicker or vanish.
    /// </summary>
    public static Mesh Bin => ArtCache.Get("Station.Bin", static () => Meshes.Merge("Bin",
        new MeshPiece(Meshes.Frustum(0.5f, 0.62f, 1.0f, 18), new Vector3(0, 0.5f, 0), P.BinGreen),
        new MeshPiece(Meshes.Cylinder(0.66f, 0.08f, 18), new Vector3(0, 1.02f, 0), P.BinDark),
        new MeshPiece(Meshes.Cylinder(0.5f, 0.02f, 18), new Vector3(0, 1.06f, 0), P.Soil))).InCategory(DrawCategories.Stations);

    /// <summary>A conveyor belt's top, one unit long along x, whose texture scrolls along its length.</summary>
    public static Mesh BeltTop => ArtCache.Get("Station.BeltTop", static () => Meshes.Plane(1, 0.6f)).InCategory(DrawCategories.Stations);

    /// <summary>
    /// Unlike the standing models, this one hangs below its origin, from y = 0 down to -0.1. It is
    /// 0.02 longer than the one-unit belt top, so frames set one unit apart overlap slightly, and
    /// 0.06 wider on each side, which leaves a visible edge.
    /// </summary>
    public static Mesh BeltFrame => ArtCache.Get("Station.BeltFrame", static () => Meshes.Merge("BeltFrame",
        Art.Box(new Vector3(0, -0.05f, 0), new Vector3(1.02f, 0.1f, 0.72f), P.SteelDark))).InCategory(DrawCategories.Stations);

    /// <summary>A rounded shadow for the base of every station.</summary>
    public static Mesh Footprint => Art.FloorDisc(1).InCategory(DrawCategories.Stations);

    // An open rim of short bars around a circle, at the given height.
    private static MeshPiece[] Ring(float radius, float height, Color color)
    {
        const int bars = 16;
        var pieces = new MeshPiece[bars];
        // Each bar is its share of the circumference plus 0.02, because straight bars laid around
        // a circle would gape at their outer corners. At radius 0.56 that makes 0.22 + 0.02 =
        // 0.24, just over the 0.237 needed to close the outer edge; a much larger radius or fewer
        // bars would need more overlap.
        var bar = Meshes.Box(2 * MathF.PI * radius / bars + 0.02f, 0.07f, 0.07f);
        for (var i = 0; i < bars; i++)
        {
            var a = MathF.Tau * i / bars;
            // The angle counts from +z towards +x, and the same angle turns the bar's long x axis
            // along the circle. For i = 4 it is a quarter turn: the bar sits at (radius, height,
            // 0) and lies along z. Position and rotation must keep the same sign, or the bars
            // would cross the rim instead of following it.
            pieces[i] = new MeshPiece(bar, new Vector3(MathF.Sin(a) * radius, height, MathF.Cos(a) * radius),
                Quaternion.CreateFromAxisAngle(Vector3.UnitY, a), Vector3.One, color);
        }
        return pieces;
    }
}
