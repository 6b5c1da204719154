using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using EngineMesh = SoapWorkshop.Engine.Mesh;
using Mesh = Raylib_cs.Mesh;

namespace SoapWorkshop.Desktop;

/// <summary>
/// Many copies of a small mesh as one mesh: each copy's corners placed in the world on the processor, in one
/// vertex buffer per batch, drawn as a single instance. A software renderer pays a fixed cost per instance; for
/// the cash pile's 200 bills and their shells that came to 0.16 ms a frame more than placing their corners. A
/// copy's corners are placed again only when it moves, so a pile at rest costs a comparison of its matrices.
/// </summary>
internal sealed unsafe class MergedCopies : IDisposable
{
    /// <summary>Fewer copies than this draw as instances: the per-instance cost is small next to a buffer rewrite.</summary>
    public const int FromCopies = 16;

    /// <summary>Larger meshes draw as instances: placing their corners would cost more than the instance.</summary>
    public const int MostVertices = 64;

    private readonly UploadCache<object, Merged> merged = new(static m => m.Unload());

    // Bound now: binding a native call allocates, and the first unload comes mid-game.
    public MergedCopies() => Marshal.Prelink(((Action<Mesh>)Raylib.UnloadMesh).Method);

    /// <summary>Whether <paramref name="count"/> copies of <paramref name="mesh"/> draw merged (indices are 16 bits wide).</summary>
    public static bool Suits(EngineMesh mesh, int count) =>
        count >= FromCopies && mesh.Vertices.Length <= MostVertices && count * mesh.Vertices.Length <= ushort.MaxValue;

    /// <summary>
    /// The uploaded mesh holding this frame's copies of <paramref name="source"/>, in engine world space, to be
    /// drawn with an identity instance. An outline shell's normals are carried by the model matrix, as the shader
    /// pushes the shell along them; a lit mesh's by its inverse transpose, as the shader lights them.
    /// </summary>
    public Mesh Get(object batch, EngineMesh source, ReadOnlySpan<Matrix4x4> models, bool outline)
    {
        if (!merged.TryGet(batch, out var m, out var version) || version != source.Version || m.Capacity < models.Length)
        {
            if (m is not null) merged.Drop(batch);
            m = new Merged(source, CapacityFor(source, models.Length), outline);
            merged.Set(batch, m, source.Version);
        }
        m.Place(source, models);
        return m.Gpu;
    }

    public void EndFrame() => merged.EndFrame();

    public void Dispose() => merged.Dispose();

    // Room to grow, so a pile filling up does not remake the buffer at every new bill.
    private static int CapacityFor(EngineMesh source, int count) =>
        Math.Min(Math.Max(FromCopies, (int)BitOperations.RoundUpToPowerOf2((uint)count)), ushort.MaxValue / source.Vertices.Length);

    private sealed class Merged
    {
        private readonly Matrix4x4[] placed;
        private readonly int corners;
        private Mesh gpu;
        private int placedCount;

        public Merged(EngineMesh source, int capacity, bool outline)
        {
            Capacity = capacity;
            Outline = outline;
            corners = source.Vertices.Length;
            placed = new Matrix4x4[capacity];
            gpu = Build(source, capacity);
        }

        public int Capacity { get; }

        private bool Outline { get; }

        public Mesh Gpu => gpu;

        /// <summary>Places the copies that moved since the last frame (and those new in their slot), then uploads the span they cover.</summary>
        public void Place(EngineMesh source, ReadOnlySpan<Matrix4x4> models)
        {
            int first = int.MaxValue, last = -1;
            for (var c = 0; c < models.Length; c++)
            {
                if (c < placedCount && placed[c] == models[c]) continue;
                placed[c] = models[c];
                PlaceCopy(source, c, models[c]);
                first = Math.Min(first, c);
                last = c;
            }
            placedCount = models.Length;
            gpu.TriangleCount = source.TriangleCount * models.Length;
            if (last < 0) return;
            var offset = first * corners * sizeof(Vector3);
            var size = (last - first + 1) * corners * sizeof(Vector3);
            Raylib.UpdateMeshBuffer(gpu, 0, (byte*)gpu.Vertices + offset, size, offset);
            Raylib.UpdateMeshBuffer(gpu, 2, (byte*)gpu.Normals + offset, size, offset);
        }

        private void PlaceCopy(EngineMesh source, int copy, in Matrix4x4 model)
        {
            var carry = model;
            if (!Outline && Matrix4x4.Invert(model, out var inverse)) carry = Matrix4x4.Transpose(inverse);
            var vertices = source.Vertices;
            var normals = source.Normals;
            var positions = new Span<Vector3>(gpu.Vertices, Capacity * corners).Slice(copy * corners, corners);
            var turned = new Span<Vector3>(gpu.Normals, Capacity * corners).Slice(copy * corners, corners);
            for (var i = 0; i < corners; i++)
            {
                positions[i] = Vector3.Transform(vertices[i], model);
                turned[i] = Vector3.TransformNormal(normals[i], carry);
            }
        }

        public void Unload() => Raylib.UnloadMesh(gpu);

        // The copies' texture coordinates, colours and triangles never change, so they are written once for the
        // whole capacity (the triangle count sizes the index buffer; each frame's draw counts only its copies);
        // corners and normals are rewritten as copies move.
        private static Mesh Build(EngineMesh source, int capacity)
        {
            var mesh = GpuMeshes.Allocate(source, capacity);
            var count = mesh.VertexCount;
            new Span<Vector3>(mesh.Vertices, count).Clear();
            new Span<Vector3>(mesh.Normals, count).Clear();
            Raylib.UploadMesh(ref mesh, true);
            return mesh;
        }
    }
}
