using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// Triangles with per-vertex normals and optional vertex colours and texture coordinates, in local space
/// (x right, y up, z forward). Front faces wind clockwise seen from outside. The host uploads a mesh once
/// and again only when <see cref="Version"/> changes.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name, Vector3[] vertices, Vector3[] normals, int[] indices, Color[]? colors = null, Vector2[]? uvs = null)
    {
        if (normals.Length != vertices.Length) throw new ArgumentException("Every vertex needs a normal.", nameof(normals));
        if (colors is not null && colors.Length != vertices.Length) throw new ArgumentException("Vertex colours must match the vertices.", nameof(colors));
        if (uvs is not null && uvs.Length != vertices.Length) throw new ArgumentException("Texture coordinates must match the vertices.", nameof(uvs));
        if (indices.Length % 3 != 0) throw new ArgumentException("Indices must come in triangles.", nameof(indices));
        foreach (var i in indices)
            if ((uint)i >= (uint)vertices.Length) throw new ArgumentException($"Index {i} is outside the {vertices.Length} vertices.", nameof(indices));
        Name = name;
        Vertices = vertices;
        Normals = normals;
        Indices = indices;
        Colors = colors;
        Uvs = uvs;
        RecalculateBounds();
    }

    public string Name { get; }

    public Vector3[] Vertices { get; }

    public Vector3[] Normals { get; }

    /// <summary>Three indices per triangle.</summary>
    public int[] Indices { get; }

    /// <summary>Multiplied with the material colour; null means white.</summary>
    public Color[]? Colors { get; }

    /// <summary>Texture coordinates, (0, 0) at the bottom-left of the texture; null means none.</summary>
    public Vector2[]? Uvs { get; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Local-space box around the vertices: its centre and half size.</summary>
    public Vector3 BoundsCenter { get; private set; }

    public Vector3 BoundsExtents { get; private set; }

    /// <summary>
    /// A lighter mesh with the same outline, drawn in this one's place by outline-shell materials (a shell shows
    /// only the silhouette, so the small parts and round detail inside it are wasted there); null draws this mesh.
    /// </summary>
    public Mesh? Shell { get; set; }

    /// <summary>Bumped by <see cref="MarkChanged"/>; the host re-uploads when it differs from what it holds.</summary>
    public int Version { get; private set; }

    /// <summary>Call after editing the arrays in place so the host uploads them again.</summary>
    public void MarkChanged()
    {
        RecalculateBounds();
        Version++;
    }

    private void RecalculateBounds()
    {
        if (Vertices.Length == 0)
        {
            BoundsCenter = BoundsExtents = Vector3.Zero;
            return;
        }
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        BoundsCenter = (min + max) * 0.5f;
        BoundsExtents = (max - min) * 0.5f;
    }

    public override string ToString() => $"{Name} ({Vertices.Length} vertices, {TriangleCount} triangles)";
}
