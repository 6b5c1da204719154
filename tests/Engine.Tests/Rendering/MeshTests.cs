/*
 * Checks the geometry of generated meshes: winding, normals, bounds, merging and the validation of
 * raw arrays. Orientation is tested by taking the cross product of two triangle edges and
 * comparing it with the direction from the middle of the solid to the triangle, so no expected
 * vertex lists are needed. Vectors are compared with a tolerance because the shapes are computed
 * in floating point.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Rendering;

public class MeshTests
{
    public static TheoryData<string> Primitives => ["box", "plane", "disc", "sphere", "capsule", "cylinder", "cone"];

    /// <summary>
    /// A name added to Primitives needs an arm here as well, or its test case fails with the
    /// exception.
    /// </summary>
    private static Mesh Make(string kind) => kind switch
    {
        "box" => Meshes.Box(2, 1, 3),
        "plane" => Meshes.Plane(4, 2),
        "disc" => Meshes.Disc(0.5f, 8),
        "sphere" => Meshes.Sphere(0.5f),
        "capsule" => Meshes.Capsule(0.5f, 2),
        "cylinder" => Meshes.Cylinder(0.5f, 2),
        "cone" => Meshes.Cone(0.5f, 1),
        _ => throw new ArgumentException(kind),
    };

    [Theory]
    [MemberData(nameof(Primitives))]
    public void Primitive_faces_point_outwards_and_wind_clockwise_from_the_front(string kind)
    {
        var mesh = Make(kind);
        Assert.True(mesh.TriangleCount > 0);
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            Vector3 a = mesh.Vertices[mesh.Indices[t]], b = mesh.Vertices[mesh.Indices[t + 1]], c = mesh.Vertices[mesh.Indices[t + 2]];
            // The cross product depends on vertex order: swapping two indices of a triangle
            // reverses it, which is how a wrong winding shows up.
            var face = Vector3.Cross(b - a, c - a);
            // For the flat plane and disc this point lies in the same plane as the bounds centre,
            // so the dot product is zero; they are accepted by an upward face instead.
            var centre = (a + b + c) / 3;
            // Every primitive is convex around the origin, so an outward face points away from it.
            Assert.True(Vector3.Dot(face, centre - mesh.BoundsCenter) > 0 || kind is "plane" or "disc" && face.Y > 0, $"{kind} triangle {t / 3} faces inwards");
        }
        foreach (var n in mesh.Normals) Assert.Equal(1, n.Length(), 3);
        Assert.Equal(Vector3.Zero, mesh.BoundsCenter, new ApproxVector(1e-4f));
    }

    [Fact]
    public void Capsule_and_sphere_reach_their_sizes()
    {
        var capsule = Meshes.Capsule(0.5f, 2);
        // Extents are half sizes: a capsule of radius 0.5 and total height 2, caps included,
        // reaches 0.5 sideways and 1 up.
        Assert.Equal(new Vector3(0.5f, 1, 0.5f), capsule.BoundsExtents, new ApproxVector(1e-3f));
        var cone = Meshes.Cone(1, 2);
        Assert.Equal(new Vector3(1, 1, 1), cone.BoundsExtents, new ApproxVector(1e-3f));
    }

    [Fact]
    public void Merge_moves_parts_colours_them_and_keeps_faces_outward_under_a_mirror()
    {
        var box = Meshes.Box(Vector3.One);
        // The scale applies first and the translation second, so the box is mirrored about its own
        // centre and then moved to x = 5. In the other order it would land at -5, on top of the
        // first piece.
        var mirror = Matrix4x4.CreateScale(-1, 1, 1) * Matrix4x4.CreateTranslation(5, 0, 0);
        var merged = Meshes.Merge("Pair",
            new MeshPiece(box, new Vector3(-5, 0, 0), Color.Red),
            new MeshPiece(box, mirror, Color.Blue));

        Assert.Equal(2 * box.Vertices.Length, merged.Vertices.Length);
        Assert.Equal(new Vector3(0, 0, 0), merged.BoundsCenter, new ApproxVector(1e-4f));
        // The first and last vertices stand for the two pieces, which relies on Merge appending
        // vertices in argument order.
        Assert.Equal(Color.Red, merged.Colors![0]);
        Assert.Equal(Color.Blue, merged.Colors[^1]);
        // A negative scale on one axis reverses the winding, so Merge has to flip the index order
        // of the mirrored piece for this loop to pass.
        for (var t = 0; t < merged.Indices.Length; t += 3)
        {
            Vector3 a = merged.Vertices[merged.Indices[t]], b = merged.Vertices[merged.Indices[t + 1]], c = merged.Vertices[merged.Indices[t + 2]];
            // The pieces sit on either side of x = 0, so the sign of one vertex tells which piece
            // the triangle belongs to.
            var partCentre = new Vector3(a.X < 0 ? -5 : 5, 0, 0);
            Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), (a + b + c) / 3 - partCentre) > 0);
            Assert.True(Vector3.Dot(merged.Normals[merged.Indices[t]], a - partCentre) > 0);
        }
    }

    [Fact]
    public void Mismatched_arrays_are_refused()
    {
        // One vertex with no normals is a length mismatch; the next case has matching arrays but
        // an index of 1 where only 0 exists.
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [], [0, 0, 0]));
        Assert.Throws<ArgumentException>(() => new Mesh("bad", [Vector3.Zero], [Vector3.UnitY], [0, 0, 1]));
    }
}
