using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The unlock pad's look: a golden mat with a bill on it, its price tag, and the storeroom's shelf of baskets.</summary>
public static class PadArt
{
    public const float MatSize = 1.9f, MatHeight = 0.07f;

    public static readonly Color Gold = Color.FromBytes(250, 206, 84);
    public static readonly Color GoldDark = Color.FromBytes(214, 160, 50);
    public static readonly Color Tag = Color.FromBytes(255, 250, 236);
    public static readonly Color Price = Color.FromBytes(56, 120, 70);
    public static readonly Color Title = Color.FromBytes(120, 86, 60);

    public static Mesh Mat => ArtCache.Get("PadMat", static () => Meshes.Merge("PadMat",
        Art.Box(new Vector3(0, 0.025f, 0), new Vector3(MatSize, 0.05f, MatSize), GoldDark),
        Art.Box(new Vector3(0, 0.055f, 0), new Vector3(MatSize - 0.2f, 0.02f, MatSize - 0.2f), Gold),
        new MeshPiece(BillArt.Mesh, new Vector3(0, 0.09f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.3f), new Vector3(1.6f), Color.White))).InCategory(DrawCategories.Pads);

    /// <summary>The arrow over the pad the player can pay now: a gold shaft and a head pointing down at it.</summary>
    public static Mesh Marker => ArtCache.Get("PadMarker", static () => Meshes.Merge("PadMarker",
        Art.Box(new Vector3(0, 0.75f, 0), new Vector3(0.22f, 0.5f, 0.22f), GoldDark),
        new MeshPiece(Meshes.Cone(0.42f, 0.55f, 16), new Vector3(0, 0.55f, 0), Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI), Vector3.One, Gold)));

    /// <summary>The rounded tag behind a pad's price.</summary>
    public static Sprite TagSprite => ArtCache.Get("PadTag", static () =>
    {
        var s = SpritePaint.RoundedRect("PadTag", 128, 64, 24, Color.White);
        s.Border = new Vector4(28);
        return s;
    });

    /// <summary>A wooden shelf with three baskets on each of its two boards, standing on y = 0, along local x.</summary>
    public static Mesh Shelf => ArtCache.Get("StoreroomShelf", static () =>
    {
        var parts = new List<MeshPiece>
        {
            Art.Box(new Vector3(-1.45f, 0.8f, 0), new Vector3(0.1f, 1.6f, 0.6f), Palette.WoodDark),
            Art.Box(new Vector3(1.45f, 0.8f, 0), new Vector3(0.1f, 1.6f, 0.6f), Palette.WoodDark),
            Art.Box(new Vector3(0, 0.2f, 0), new Vector3(3, 0.06f, 0.6f), Palette.Wood),
            Art.Box(new Vector3(0, 0.95f, 0), new Vector3(3, 0.06f, 0.6f), Palette.Wood),
            Art.Box(new Vector3(0, 1.58f, 0), new Vector3(3, 0.06f, 0.6f), Palette.Wood),
        };
        Color[] baskets = [Color.FromBytes(226, 180, 110), Color.FromBytes(206, 156, 96)];
        for (var board = 0; board < 2; board++)
            for (var i = 0; i < 3; i++)
                parts.Add(new MeshPiece(Meshes.Frustum(0.3f, 0.38f, 0.4f, 14), new Vector3(-0.95f + i * 0.95f, 0.23f + board * 0.75f, 0), baskets[(i + board) % 2]));
        return Meshes.Merge("StoreroomShelf", [.. parts]);
    }).InCategory(DrawCategories.Pads);
}
