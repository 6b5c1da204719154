/*
 * Keeps a graphics-memory copy of each engine mesh that Get is asked for. Get finds the copy by
 * the mesh's identity and returns it while the versions match; otherwise it has Upload build a new
 * one from the source arrays. Copies stay until they are replaced or Dispose runs, so callers
 * should ask again for each draw instead of keeping the result.
 */
using Raylib_cs;
using EngineMesh = SoapWorkshop.Engine.Mesh;

namespace SoapWorkshop.Desktop;

/// <summary>
/// Uploads each engine mesh once (again only when its version changes) and hands out the uploaded copy.
/// Triangles are uploaded with two corners swapped, because <see cref="WorldAxes"/> mirrors the world.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private readonly Dictionary<EngineMesh, (Mesh Gpu, int Version)> uploaded = new(ReferenceEqualityComparer.Instance);

    public int Count => uploaded.Count;

    public Mesh Get(EngineMesh mesh)
    {
        if (uploaded.TryGetValue(mesh, out var entry))
        {
            if (entry.Version == mesh.Version) return entry.Gpu;
            Raylib.UnloadMesh(entry.Gpu);
        }
        var gpu = Upload(mesh);
        uploaded[mesh] = (gpu, mesh.Version);
        return gpu;
    }

    private static Mesh Upload(EngineMesh source)
    {
        var count = source.Vertices.Length;
        // Indices are stored in 16 bits, so a larger mesh would have its indices wrapped by the
        // casts below.
        if (count > ushort.MaxValue)
            throw new InvalidOperationException($"Mesh \"{source.Name}\" has {count} vertices; at most {ushort.MaxValue} can be drawn.");
        var mesh = new Mesh { VertexCount = count, TriangleCount = source.TriangleCount };
        // These arrays come from the library's allocator because UnloadMesh frees them along with
        // the graphics buffers.
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(count * 4));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(source.Indices.Length * sizeof(ushort)));
        for (var i = 0; i < count; i++)
        {
            var v = source.Vertices[i];
            // Normals must match the vertices in number; only texture coordinates and colours have
            // fallbacks, zero and white.
            var n = source.Normals[i];
            mesh.Vertices[i * 3] = v.X;
            mesh.Vertices[i * 3 + 1] = v.Y;
            mesh.Vertices[i * 3 + 2] = v.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
            var uv = source.Uvs?[i] ?? default;
            // The library samples the first texture row at v = 0; sprites store their bottom row first.
            mesh.TexCoords[i * 2] = uv.X;
            mesh.TexCoords[i * 2 + 1] = uv.Y;
            var (r, g, b, a) = (source.Colors?[i] ?? Engine.Color.White).ToBytes();
            mesh.Colors[i * 4] = r;
            mesh.Colors[i * 4 + 1] = g;
            mesh.Colors[i * 4 + 2] = b;
            mesh.Colors[i * 4 + 3] = a;
        }
        var indices = source.Indices;
        // Each triangle 0, 1, 2 is stored as 0, 2, 1; the index count must be a multiple of three.
        for (var t = 0; t < indices.Length; t += 3)
        {
            mesh.Indices[t] = (ushort)indices[t];
            mesh.Indices[t + 1] = (ushort)indices[t + 2];
            mesh.Indices[t + 2] = (ushort)indices[t + 1];
        }
        // The false marks the buffers as static: a changed mesh is uploaded anew, not updated in
        // place.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var (gpu, _) in uploaded.Values) Raylib.UnloadMesh(gpu);
        uploaded.Clear();
    }
}
