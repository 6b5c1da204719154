using System.Numerics;
using SoapWorkshop.Engine;
using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>
/// The workshop's building: plank floor, pastel walls with a cream cap, serving window, door, fence, plants.
/// Each mesh is built once per size and look and shared (see <see cref="ArtCache"/>).
/// </summary>
public static class BuildingArt
{
    private const float PlankWidth = 0.55f, PlankGap = 0.04f, PlankHeight = 0.04f;

    /// <summary>Planks running east-west with staggered joints, over a darker seam layer, top at y = 0.</summary>
    public static Mesh Floor() => ArtCache.Get("Floor", BuildFloor).InCategory(DrawCategories.Hall);

    private static Mesh BuildFloor()
    {
        float width = FloorMaxX - FloorMinX, depth = FloorMaxZ - FloorMinZ;
        var parts = new List<MeshPiece> { Art.Box(new Vector3(0, -PlankHeight, 0), new Vector3(width, PlankHeight, depth), Palette.FloorSeam) };
        var rows = (int)MathF.Ceiling(depth / PlankWidth);
        for (var row = 0; row < rows; row++)
        {
            var z0 = -depth / 2 + row * PlankWidth;
            var z1 = Math.Min(z0 + PlankWidth, depth / 2);
            // Joints shift from row to row like a laid floor.
            var x = -width / 2;
            var length = 2.5f + row * 1.7f % 3;
            var piece = 0;
            while (x < width / 2 - 0.01f)
            {
                var end = Math.Min(x + length, width / 2);
                var colour = (row + piece) % 3 == 0 ? Palette.FloorPlankDark : Palette.FloorPlankLight;
                parts.Add(Art.Box(new Vector3((x + end) / 2, -PlankHeight / 2, (z0 + z1) / 2),
                    new Vector3(end - x - PlankGap, PlankHeight, z1 - z0 - PlankGap), colour));
                x = end;
                length = 4.5f;
                piece++;
            }
        }
        return Meshes.Merge("Floor", [.. parts]);
    }

    /// <summary>Grass around the building and a pavement where the buyers queue at the front.</summary>
    public static Mesh Outside() => ArtCache.Get("Outside", static () => Meshes.Merge("Outside",
        Art.Box(new Vector3(0, -0.12f, 0), new Vector3(90, 0.1f, 90), Palette.Grass),
        Art.Box(new Vector3(-3, -0.09f, -16), new Vector3(22, 0.06f, 11.6f), Palette.PavementEdge),
        Art.Box(new Vector3(-3, -0.07f, -16), new Vector3(21.4f, 0.06f, 11), Palette.Pavement))).InCategory(DrawCategories.Hall);

    /// <summary>A straight wall piece of the given length along local x, standing on y = 0, in the hall's colours.</summary>
    public static Mesh Wall(float length, HallLook look) => ArtCache.Get("Wall", (length, look), static v => Meshes.Merge("Wall",
        Art.Box(new Vector3(0, WallHeight / 2, 0), new Vector3(v.length, WallHeight, WallThickness), v.look.Wall),
        Art.Box(new Vector3(0, 0.09f, 0), new Vector3(v.length + 0.02f, 0.18f, WallThickness + 0.04f), v.look.WallBase),
        Art.Box(new Vector3(0, WallHeight + 0.04f, 0), new Vector3(v.length + 0.1f, 0.08f, WallThickness + 0.12f), v.look.WallTrim))).InCategory(DrawCategories.Hall);

    /// <summary>A serving window: a wooden sill across the gap, two posts and a striped awning leaning outwards (towards -z).</summary>
    public static Mesh ServingWindow(float width) => ArtCache.Get("ServingWindow", width, BuildServingWindow).InCategory(DrawCategories.Hall);

    private static Mesh BuildServingWindow(float width)
    {
        var parts = new List<MeshPiece>
        {
            Art.Box(new Vector3(0, 0.45f, 0), new Vector3(width, 0.9f, WallThickness), Palette.Wood),
            Art.Box(new Vector3(0, 0.93f, -0.05f), new Vector3(width + 0.1f, 0.06f, WallThickness + 0.3f), Palette.WoodDark),
            Art.Box(new Vector3(-width / 2 - 0.08f, 1.15f, 0), new Vector3(0.16f, 2.3f, 0.16f), Palette.WallTrim),
            Art.Box(new Vector3(width / 2 + 0.08f, 1.15f, 0), new Vector3(0.16f, 2.3f, 0.16f), Palette.WallTrim),
        };
        const int stripes = 7;
        var slope = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -0.45f);
        for (var i = 0; i < stripes; i++)
        {
            var x = -width / 2 - 0.15f + (i + 0.5f) * (width + 0.3f) / stripes;
            parts.Add(new MeshPiece(Meshes.Box(1, 1, 1), new Vector3(x, 2.22f, -0.35f), slope,
                new Vector3((width + 0.3f) / stripes, 0.05f, 0.9f), i % 2 == 0 ? Palette.AwningRed : Palette.AwningCream));
        }
        return Meshes.Merge("ServingWindow", [.. parts]);
    }

    /// <summary>The back door: a frame and a closed panel with a brass knob, the panel's centre at the origin of x.</summary>
    public static Mesh BackDoor(float width) => ArtCache.Get("BackDoor", width, static width => Meshes.Merge("BackDoor",
        Art.Box(new Vector3(0, 1.0f, 0), new Vector3(width, 2.0f, 0.14f), Palette.Door),
        Art.Box(new Vector3(0, 1.45f, -0.08f), new Vector3(width * 0.7f, 0.5f, 0.03f), Palette.WallTrim * new Color(0.9f, 0.95f, 1)),
        Art.Box(new Vector3(width * 0.32f, 0.95f, -0.1f), new Vector3(0.12f, 0.12f, 0.08f), Palette.DoorKnob),
        Art.Box(new Vector3(-width / 2 - 0.1f, 1.1f, 0), new Vector3(0.2f, 2.2f, WallThickness + 0.05f), Palette.WallTrim),
        Art.Box(new Vector3(width / 2 + 0.1f, 1.1f, 0), new Vector3(0.2f, 2.2f, WallThickness + 0.05f), Palette.WallTrim),
        Art.Box(new Vector3(0, 2.25f, 0), new Vector3(width + 0.4f, 0.2f, WallThickness + 0.05f), Palette.WallTrim))).InCategory(DrawCategories.Hall);

    /// <summary>A picket fence along local x: posts every half unit and two rails.</summary>
    public static Mesh Fence(float length) => ArtCache.Get("Fence", length, BuildFence).InCategory(DrawCategories.Hall);

    private static Mesh BuildFence(float length)
    {
        var parts = new List<MeshPiece>
        {
            Art.Box(new Vector3(0, 0.35f, 0), new Vector3(length, 0.08f, 0.06f), Palette.FenceDark),
            Art.Box(new Vector3(0, 0.7f, 0), new Vector3(length, 0.08f, 0.06f), Palette.FenceDark),
        };
        var posts = (int)MathF.Round(length / 0.5f);
        for (var i = 0; i <= posts; i++)
        {
            var x = -length / 2 + i * length / posts;
            parts.Add(Art.Box(new Vector3(x, 0.45f, 0.05f), new Vector3(0.14f, 0.9f, 0.06f), Palette.Fence));
            parts.Add(new MeshPiece(Meshes.Box(0.1f, 0.1f, 0.06f), new Vector3(x, 0.9f, 0.05f),
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4), Vector3.One, Palette.Fence));
        }
        return Meshes.Merge("Fence", [.. parts]);
    }

    /// <summary>A soft lavender rug on the floor of the storeroom.</summary>
    public static Mesh Rug(float width, float depth) => ArtCache.Get("Rug", (width, depth), static v => Meshes.Merge("Rug",
        Art.Box(new Vector3(0, 0.005f, 0), new Vector3(v.width, 0.01f, v.depth), Palette.FenceDark),
        Art.Box(new Vector3(0, 0.01f, 0), new Vector3(v.width - 0.3f, 0.01f, v.depth - 0.3f), Palette.StoreroomRug))).InCategory(DrawCategories.Hall);

    /// <summary>A round potted plant for the corners.</summary>
    public static Mesh Plant() => ArtCache.Get("Plant", static () => Meshes.Merge("Plant",
        new MeshPiece(Meshes.Frustum(0.28f, 0.36f, 0.5f, 16), new Vector3(0, 0.25f, 0), Palette.AwningRed),
        new MeshPiece(Meshes.Sphere(0.42f, 14, 10), new Vector3(0, 0.85f, 0), Color.FromBytes(96, 176, 96)),
        new MeshPiece(Meshes.Sphere(0.3f, 12, 8), new Vector3(0.22f, 1.12f, 0.1f), Color.FromBytes(122, 198, 110)),
        new MeshPiece(Meshes.Sphere(0.26f, 12, 8), new Vector3(-0.2f, 1.08f, -0.12f), Color.FromBytes(110, 188, 104)))).InCategory(DrawCategories.Hall);

    // Trees and bushes around the building, clear of the buyers' pavement at the front.
    private static readonly (float X, float Z, float Size, bool Tree)[] garden =
    [
        (-13.5f, -7, 1.1f, true), (-15.5f, -1, 1.3f, true), (-13, 4.5f, 0.9f, false), (-15, 9, 1.2f, true),
        (-13.2f, 13.5f, 1, true), (-17, 15.5f, 1.4f, true), (-7, 15, 1, false), (-3, 16.5f, 1.3f, true),
        (3.5f, 15.2f, 0.9f, false), (8, 16.5f, 1.2f, true), (13.5f, 14, 1.1f, true), (15.5f, 8, 1.3f, true),
        (13.2f, 2.5f, 0.9f, false), (15, -3, 1.2f, true), (13.4f, -8.5f, 1, true), (11, -13.5f, 1.1f, false),
        (15.5f, -15, 1.3f, true), (9.5f, -19.5f, 1.2f, true), (-15, -13, 1.2f, true), (-17.5f, -19, 1.4f, true),
    ];

    /// <summary>Round low-poly trees and bushes on the grass outside.</summary>
    public static Mesh Garden() => ArtCache.Get("Garden", BuildGarden).InCategory(DrawCategories.Hall);

    private static Mesh BuildGarden()
    {
        var parts = new List<MeshPiece>();
        var leaves = new[] { Color.FromBytes(92, 170, 92), Color.FromBytes(118, 190, 100), Color.FromBytes(104, 180, 96) };
        for (var i = 0; i < garden.Length; i++)
        {
            var (x, z, size, tree) = garden[i];
            var at = new Vector3(x, 0, z);
            var green = leaves[i % leaves.Length];
            if (tree)
            {
                parts.Add(new MeshPiece(Meshes.Cylinder(0.18f * size, 1.2f * size, 10), at + new Vector3(0, 0.6f * size, 0), Palette.WoodDark));
                parts.Add(new MeshPiece(Meshes.Sphere(1.1f * size, 12, 8), at + new Vector3(0, 1.9f * size, 0), green));
                parts.Add(new MeshPiece(Meshes.Sphere(0.75f * size, 10, 8), at + new Vector3(0.5f * size, 2.5f * size, 0.2f * size), green * new Color(1.08f, 1.08f, 1.05f)));
            }
            else
            {
                parts.Add(new MeshPiece(Meshes.Sphere(0.6f * size, 10, 8), at + new Vector3(0, 0.35f * size, 0), green));
                parts.Add(new MeshPiece(Meshes.Sphere(0.45f * size, 10, 8), at + new Vector3(0.55f * size, 0.3f * size, 0.2f * size), green));
                parts.Add(new MeshPiece(Meshes.Sphere(0.4f * size, 10, 8), at + new Vector3(-0.5f * size, 0.25f * size, -0.1f * size), green));
            }
        }
        return Meshes.Merge("Garden", [.. parts]);
    }
}
