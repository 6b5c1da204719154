using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The hall's unchanging look merged into as few meshes as the 16-bit vertex indices of the drawing allow, once per look.</summary>
public static class HallArt
{
    public const int MaxVertices = ushort.MaxValue;

    public static Mesh[] Static(HallLook look, Func<HallLook, MeshPiece[]> pieces) =>
        ArtCache.Get("HallStatic", (look, pieces), static v => Merge(v.pieces(v.look)));

    /// <summary>Pieces in order, a new mesh started whenever the next piece would pass the vertex limit.</summary>
    public static Mesh[] Merge(MeshPiece[] pieces)
    {
        var meshes = new List<Mesh>();
        var start = 0;
        var vertices = 0;
        for (var i = 0; i <= pieces.Length; i++)
        {
            var next = i < pieces.Length ? pieces[i].Mesh.Vertices.Length : 0;
            if (i < pieces.Length && (vertices + next <= MaxVertices || i == start))
            {
                vertices += next;
                continue;
            }
            meshes.Add(Meshes.Merge("Hall" + meshes.Count, pieces.AsSpan(start, i - start)));
            start = i;
            vertices = next;
        }
        return [.. meshes];
    }
}
