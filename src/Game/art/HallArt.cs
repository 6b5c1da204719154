using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The hall's unchanging look merged into one mesh, once per look.</summary>
public static class HallArt
{
    /// <summary>The most vertices a mesh may have: the drawing's vertex indices are 16-bit.</summary>
    public const int MaxVertices = ushort.MaxValue;

    /// <summary>
    /// One mesh, so the recipe waits for the first draw: how many meshes a split would need is only known once
    /// the pieces are made. The hall's pieces come to about a quarter of the limit; a level test holds each look to it.
    /// </summary>
    public static Mesh Static(HallLook look, Func<HallLook, MeshPiece[]> pieces) =>
        ArtCache.Get("HallStatic", (look, pieces), static v => Meshes.Merge("Hall", v.pieces(v.look))).InCategory(DrawCategories.Hall);
}
