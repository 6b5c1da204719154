using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>Collects vertices and triangles for the procedural meshes; triangles are turned to face their normals.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> indices = [];

    public int Vertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(Vector3.Normalize(normal));
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    /// <summary>Adds a triangle wound so that its face points the way its vertex normals do (clockwise from the front).</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        var normal = normals[a] + normals[b] + normals[c];
        if (face.LengthSquared() < 1e-14f) return;
        if (Vector3.Dot(face, normal) >= 0)
            indices.AddRange([a, b, c]);
        else
            indices.AddRange([a, c, b]);
    }

    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public Mesh Build(string name) => new(name, [.. vertices], [.. normals], [.. indices], uvs: [.. uvs]);
}
