using System.Runtime.InteropServices;
using Raylib_cs;
using SoapWorkshop.Engine;
using EngineMesh = SoapWorkshop.Engine.Mesh;
using Mesh = Raylib_cs.Mesh;

namespace SoapWorkshop.Desktop;

/// <summary>
/// Uploads each engine mesh once (again only when its version changes) and hands out the uploaded copy;
/// an upload left unused for a while is freed. Triangles are uploaded with two corners swapped, because
/// <see cref="WorldAxes"/> mirrors the world.
/// </summary>
internal sealed unsafe class GpuMeshes : IDisposable
{
    private readonly UploadCache<EngineMesh, Mesh> uploaded = new(Raylib.UnloadMesh);
    private readonly HashSet<EngineMesh> refused = new(ReferenceEqualityComparer.Instance);

    // Bound now: binding a native call allocates, and the first unload comes mid-game.
    public GpuMeshes() => Marshal.Prelink(((Action<Mesh>)Raylib.UnloadMesh).Method);

    /// <summary>The uploaded copy; false for a mesh too large to draw (logged once, then skipped).</summary>
    public bool TryGet(EngineMesh mesh, out Mesh gpu)
    {
        if (uploaded.TryGet(mesh, out gpu, out var version))
        {
            if (version == mesh.Version) return true;
            uploaded.Drop(mesh);
        }
        gpu = default;
        // Indices are 16 bits wide on the graphics side.
        if (mesh.Vertices.Length > ushort.MaxValue)
        {
            if (refused.Add(mesh)) Log.Error($"Mesh \"{mesh.Name}\" has {mesh.Vertices.Length} vertices; at most {ushort.MaxValue} can be drawn, so it is not.");
            return false;
        }
        gpu = Upload(mesh);
        uploaded.Set(mesh, gpu, mesh.Version);
        return true;
    }

    /// <summary>Keeps the upload of a mesh that a renderer still holds, although it was not drawn this frame.</summary>
    public void Touch(EngineMesh mesh) => uploaded.Touch(mesh);

    public void EndFrame() => uploaded.EndFrame();

    private static Mesh Upload(EngineMesh source)
    {
        var mesh = Allocate(source, 1);
        for (var i = 0; i < source.Vertices.Length; i++)
        {
            var v = source.Vertices[i];
            var n = source.Normals[i];
            mesh.Vertices[i * 3] = v.X;
            mesh.Vertices[i * 3 + 1] = v.Y;
            mesh.Vertices[i * 3 + 2] = v.Z;
            mesh.Normals[i * 3] = n.X;
            mesh.Normals[i * 3 + 1] = n.Y;
            mesh.Normals[i * 3 + 2] = n.Z;
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// The library's arrays for <paramref name="copies"/> copies of <paramref name="source"/> one after another,
    /// with each copy's texture coordinates, colours and triangles written; corners and normals are left to the caller.
    /// </summary>
    public static Mesh Allocate(EngineMesh source, int copies)
    {
        var corners = source.Vertices.Length;
        var count = corners * copies;
        var indices = source.Indices;
        var mesh = new Mesh { VertexCount = count, TriangleCount = indices.Length / 3 * copies };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(count * 4));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(indices.Length * copies * sizeof(ushort)));
        for (var copy = 0; copy < copies; copy++)
        {
            var at = copy * corners;
            for (var i = 0; i < corners; i++)
            {
                var uv = source.Uvs?[i] ?? default;
                // The library samples the first texture row at v = 0; sprites store their bottom row first.
                mesh.TexCoords[(at + i) * 2] = uv.X;
                mesh.TexCoords[(at + i) * 2 + 1] = uv.Y;
                var (r, g, b, a) = (source.Colors?[i] ?? Engine.Color.White).ToBytes();
                mesh.Colors[(at + i) * 4] = r;
                mesh.Colors[(at + i) * 4 + 1] = g;
                mesh.Colors[(at + i) * 4 + 2] = b;
                mesh.Colors[(at + i) * 4 + 3] = a;
            }
            var first = copy * indices.Length;
            for (var t = 0; t < indices.Length; t += 3)
            {
                mesh.Indices[first + t] = (ushort)(at + indices[t]);
                mesh.Indices[first + t + 1] = (ushort)(at + indices[t + 2]);
                mesh.Indices[first + t + 2] = (ushort)(at + indices[t + 1]);
            }
        }
        return mesh;
    }

    public void Dispose() => uploaded.Dispose();
}
