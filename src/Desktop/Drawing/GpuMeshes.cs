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
        var count = source.Vertices.Length;
        var mesh = new Mesh { VertexCount = count, TriangleCount = source.TriangleCount };
        mesh.Vertices = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        mesh.Normals = (float*)Raylib.MemAlloc((uint)(count * 3 * sizeof(float)));
        mesh.TexCoords = (float*)Raylib.MemAlloc((uint)(count * 2 * sizeof(float)));
        mesh.Colors = (byte*)Raylib.MemAlloc((uint)(count * 4));
        mesh.Indices = (ushort*)Raylib.MemAlloc((uint)(source.Indices.Length * sizeof(ushort)));
        for (var i = 0; i < count; i++)
        {
            var v = source.Vertices[i];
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
        for (var t = 0; t < indices.Length; t += 3)
        {
            mesh.Indices[t] = (ushort)indices[t];
            mesh.Indices[t + 1] = (ushort)indices[t + 2];
            mesh.Indices[t + 2] = (ushort)indices[t + 1];
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose() => uploaded.Dispose();
}
