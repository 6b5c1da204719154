/*
 * Merges pieces of known size and checks where the vertex limit splits them, that their order is
 * kept, and that each piece's offset and colour end up in the merged vertices.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Art;

public class HallArtTests : GameTest
{
    [Theory]
    // Vertices per piece (a box has 24) against the meshes made: a new one whenever the next piece would pass the limit.
    [InlineData(new[] { 1, 1, 1 }, new[] { 72 })]
    [InlineData(new[] { 1000, 1730 }, new[] { 65520 })]
    [InlineData(new[] { 1000, 1731 }, new[] { 24000, 41544 })]
    [InlineData(new[] { 2730, 1 }, new[] { 65520, 24 })]
    [InlineData(new[] { 1, 2730, 1 }, new[] { 24, 65520, 24 })]
    public void Pieces_go_into_as_few_meshes_as_the_vertex_limit_allows(int[] boxesPerPiece, int[] vertices)
    {
        var box = Meshes.Box(Vector3.One);
        // A piece is n boxes of 24 vertices: 1000 + 1730 boxes make 65520 and share a mesh, while
        // one box more would make 65544 and opens a second.
        var pieces = boxesPerPiece.Select(n => new MeshPiece(Meshes.Merge("Piece", [.. Enumerable.Repeat(new MeshPiece(box, Vector3.Zero, Color.White), n)]), Vector3.UnitX, Color.Red)).ToArray();

        var meshes = HallArt.Merge(pieces);

        Assert.Equal(vertices, meshes.Select(m => m.Vertices.Length));
        // A unit box moved one along X spans 0.5 to 1.5; the extra 0.01 allows for rounding.
        Assert.All(meshes, m => Assert.All(m.Vertices, v => Assert.InRange(v.X, 0.49f, 1.51f)));
        Assert.All(meshes, m => Assert.All(m.Colors!, c => Assert.Equal(Color.Red, c)));
    }
}
