using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// Procedural primitives, each centred on the origin with outward normals and texture coordinates, and
/// <see cref="Merge"/> to put several into one mesh with vertex colours (one draw call per model).
/// </summary>
public static class Meshes
{
    public static Mesh Box(Vector3 size) => OpenBox(size, top: true, bottom: true);

    /// <summary>A box without its top or bottom face, for one whose missing face is hidden from every view it is given.</summary>
    public static Mesh OpenBox(Vector3 size, bool top, bool bottom)
    {
        var b = new MeshBuilder();
        var h = size * 0.5f;
        Face(b, Vector3.UnitX, Vector3.UnitY, h);
        Face(b, -Vector3.UnitX, Vector3.UnitY, h);
        Face(b, Vector3.UnitZ, Vector3.UnitY, h);
        Face(b, -Vector3.UnitZ, Vector3.UnitY, h);
        if (top) Face(b, Vector3.UnitY, Vector3.UnitZ, h);
        if (bottom) Face(b, -Vector3.UnitY, Vector3.UnitZ, h);
        return b.Build(top && bottom ? "Box" : "OpenBox");
    }

    public static Mesh Box(float width, float height, float depth) => Box(new Vector3(width, height, depth));

    /// <summary>A flat rectangle in the xz plane facing up (+y).</summary>
    public static Mesh Plane(float width, float depth)
    {
        var b = new MeshBuilder();
        var hx = width * 0.5f;
        var hz = depth * 0.5f;
        var v0 = b.Vertex(new(-hx, 0, -hz), Vector3.UnitY, new(0, 0));
        var v1 = b.Vertex(new(-hx, 0, hz), Vector3.UnitY, new(0, 1));
        var v2 = b.Vertex(new(hx, 0, hz), Vector3.UnitY, new(1, 1));
        var v3 = b.Vertex(new(hx, 0, -hz), Vector3.UnitY, new(1, 0));
        b.Quad(v0, v1, v2, v3);
        return b.Build("Plane");
    }

    /// <summary>A flat disc in the xz plane facing up (+y): <paramref name="segments"/> - 2 triangles, no rim.</summary>
    public static Mesh Disc(float radius, int segments = 24)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var b = new MeshBuilder();
        var first = -1;
        for (var i = 0; i < segments; i++)
        {
            var d = Ring(Angle(i, segments));
            var index = b.Vertex(d * radius, Vector3.UnitY, new(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f));
            if (first < 0) first = index;
        }
        for (var i = 2; i < segments; i++) b.Triangle(first, first + i - 1, first + i);
        return b.Build("Disc");
    }

    public static Mesh Sphere(float radius, int segments = 20, int rings = 12) =>
        Capsule(radius, 2 * radius, segments, rings, "Sphere");

    /// <summary>A capsule standing on the y axis; <paramref name="height"/> includes both caps.</summary>
    public static Mesh Capsule(float radius, float height, int segments = 20, int rings = 12) =>
        Capsule(radius, height, segments, rings, "Capsule");

    /// <summary>A cylinder standing on the y axis, with flat caps.</summary>
    public static Mesh Cylinder(float radius, float height, int segments = 24) =>
        Frustum(radius, radius, height, segments, "Cylinder");

    /// <summary>A cylinder without its bottom cap, for one that always stands on something that hides its underside.</summary>
    public static Mesh OpenCylinder(float radius, float height, int segments = 24) =>
        Frustum(radius, radius, height, segments, "OpenCylinder", bottom: false);

    /// <summary>A cone standing on the y axis, base at -height/2, tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height, int segments = 24) =>
        Frustum(radius, 0, height, segments, "Cone");

    /// <summary>A cylinder whose top radius differs from its bottom radius (a cone when the top is 0).</summary>
    public static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments = 24, string name = "Frustum") =>
        Frustum(bottomRadius, topRadius, height, segments, name, bottom: true);

    private static Mesh Frustum(float bottomRadius, float topRadius, float height, int segments, string name, bool bottom)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        var b = new MeshBuilder();
        var hy = height * 0.5f;
        // The side's normal leans up by the slope of the wall.
        var slope = (bottomRadius - topRadius) / height;
        for (var i = 0; i < segments; i++)
        {
            float a0 = Angle(i, segments), a1 = Angle(i + 1, segments);
            Vector3 d0 = Ring(a0), d1 = Ring(a1);
            Vector3 n0 = d0 + Vector3.UnitY * slope, n1 = d1 + Vector3.UnitY * slope;
            float u0 = (float)i / segments, u1 = (float)(i + 1) / segments;
            var bl = b.Vertex(d0 * bottomRadius - Vector3.UnitY * hy, n0, new(u0, 0));
            var br = b.Vertex(d1 * bottomRadius - Vector3.UnitY * hy, n1, new(u1, 0));
            if (topRadius > 0)
            {
                var tl = b.Vertex(d0 * topRadius + Vector3.UnitY * hy, n0, new(u0, 1));
                var tr = b.Vertex(d1 * topRadius + Vector3.UnitY * hy, n1, new(u1, 1));
                b.Quad(bl, tl, tr, br);
            }
            else
            {
                var tip = b.Vertex(Vector3.UnitY * hy, Ring((a0 + a1) * 0.5f) + Vector3.UnitY * slope, new((u0 + u1) * 0.5f, 1));
                b.Triangle(bl, tip, br);
            }
        }
        if (bottom) Cap(b, bottomRadius, -hy, -Vector3.UnitY, segments);
        if (topRadius > 0) Cap(b, topRadius, hy, Vector3.UnitY, segments);
        return b.Build(name);
    }

    /// <summary>Puts parts into one mesh: each part's vertices moved by its transform and coloured with its colour.</summary>
    public static Mesh Merge(string name, params ReadOnlySpan<MeshPiece> parts)
    {
        var vertexCount = 0;
        var indexCount = 0;
        foreach (var p in parts)
        {
            vertexCount += p.Mesh.Vertices.Length;
            indexCount += p.Mesh.Indices.Length;
        }
        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var colors = new Color[vertexCount];
        var uvs = new Vector2[vertexCount];
        var indices = new int[indexCount];
        int vo = 0, io = 0;
        foreach (var p in parts)
        {
            var m = p.Mesh;
            var normalMatrix = Matrix4x4.Invert(p.Transform, out var inverse) ? Matrix4x4.Transpose(inverse) : p.Transform;
            // A mirroring transform turns faces inside out; swapping two corners keeps them facing out.
            var mirrored = p.Transform.GetDeterminant() < 0;
            for (var i = 0; i < m.Vertices.Length; i++)
            {
                vertices[vo + i] = Vector3.Transform(m.Vertices[i], p.Transform);
                normals[vo + i] = Vectors.Normalized(Vector3.TransformNormal(m.Normals[i], normalMatrix));
                colors[vo + i] = (m.Colors?[i] ?? Color.White) * p.Color;
                uvs[vo + i] = m.Uvs?[i] ?? Vector2.Zero;
            }
            for (var t = 0; t < m.Indices.Length; t += 3)
            {
                indices[io + t] = vo + m.Indices[t];
                indices[io + t + 1] = vo + m.Indices[mirrored ? t + 2 : t + 1];
                indices[io + t + 2] = vo + m.Indices[mirrored ? t + 1 : t + 2];
            }
            vo += m.Vertices.Length;
            io += m.Indices.Length;
        }
        var merged = new Mesh(name, vertices, normals, indices, colors, uvs);
        merged.SetShares(SharesOf(parts));
        return merged;
    }

    // Each categorised piece's triangles (and the shares it kept from its own merge), summed per category.
    private static CategoryShare[] SharesOf(ReadOnlySpan<MeshPiece> parts)
    {
        var shares = new List<CategoryShare>();
        foreach (var p in parts)
        {
            var rest = p.Mesh.TriangleCount;
            foreach (var share in p.Mesh.Shares)
            {
                Add(shares, share);
                rest -= share.Triangles;
            }
            if (p.Mesh.Category is { } kind && rest > 0) Add(shares, new CategoryShare(kind, rest));
        }
        return shares.Count == 0 ? [] : [.. shares];

        static void Add(List<CategoryShare> shares, CategoryShare share)
        {
            var i = shares.FindIndex(s => s.Category == share.Category);
            if (i < 0) shares.Add(share);
            else shares[i] = share with { Triangles = shares[i].Triangles + share.Triangles };
        }
    }

    private static Mesh Capsule(float radius, float height, int segments, int rings, string name)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(segments, 3);
        ArgumentOutOfRangeException.ThrowIfLessThan(rings, 2);
        var b = new MeshBuilder();
        var half = Math.Max(0, height * 0.5f - radius);
        // Rows run from the top pole to the bottom one; the hemispheres are pushed apart by the straight part,
        // whose two equator rows share no vertices so the wall keeps its own normals.
        var ringCount = rings % 2 == 0 ? rings : rings + 1;
        var rows = new List<int>();
        for (var r = 0; r <= ringCount; r++)
        {
            var theta = MathF.PI * r / ringCount;
            var y = MathF.Cos(theta);
            var s = MathF.Sin(theta);
            var v = 1 - (float)r / ringCount;
            if (r <= ringCount / 2) rows.Add(AddRow(b, radius, y, s, half, segments, v));
            if (r >= ringCount / 2 && (r > ringCount / 2 || half > 0)) rows.Add(AddRow(b, radius, y, s, -half, segments, v));
        }
        for (var i = 1; i < rows.Count; i++) Stitch(b, rows[i - 1], rows[i], segments);
        return b.Build(name);
    }

    private static int AddRow(MeshBuilder b, float radius, float y, float s, float shift, int segments, float v)
    {
        var start = -1;
        for (var i = 0; i <= segments; i++)
        {
            var d = Ring(Angle(i, segments)) * s + Vector3.UnitY * y;
            var index = b.Vertex(d * radius + Vector3.UnitY * shift, d.LengthSquared() > 0 ? d : Vector3.UnitY, new((float)i / segments, v));
            if (start < 0) start = index;
        }
        return start;
    }

    private static void Stitch(MeshBuilder b, int rowA, int rowB, int segments)
    {
        for (var i = 0; i < segments; i++) b.Quad(rowA + i, rowA + i + 1, rowB + i + 1, rowB + i);
    }

    private static void Face(MeshBuilder b, Vector3 normal, Vector3 up, Vector3 half)
    {
        var right = Vector3.Cross(up, -normal);
        var c = normal * half;
        var u = right * half;
        var v = up * half;
        var bl = b.Vertex(c - u - v, normal, new(0, 0));
        var tl = b.Vertex(c - u + v, normal, new(0, 1));
        var tr = b.Vertex(c + u + v, normal, new(1, 1));
        var br = b.Vertex(c + u - v, normal, new(1, 0));
        b.Quad(bl, tl, tr, br);
    }

    private static void Cap(MeshBuilder b, float radius, float y, Vector3 normal, int segments)
    {
        var centre = b.Vertex(new(0, y, 0), normal, new(0.5f, 0.5f));
        var first = -1;
        for (var i = 0; i <= segments; i++)
        {
            var d = Ring(Angle(i, segments));
            var index = b.Vertex(d * radius + new Vector3(0, y, 0), normal, new(0.5f + d.X * 0.5f, 0.5f + d.Z * 0.5f));
            if (first < 0) first = index;
            else b.Triangle(centre, index - 1, index);
        }
    }

    private static float Angle(int i, int segments) => MathF.Tau * i / segments;

    private static Vector3 Ring(float angle) => new(MathF.Cos(angle), 0, MathF.Sin(angle));
}
