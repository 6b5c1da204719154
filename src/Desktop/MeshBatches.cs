using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop;

/// <summary>
/// Collects this frame's visible meshes by mesh, material and handedness, so each is drawn in one instanced call.
/// Buckets are kept from frame to frame (nothing is allocated once they are warm) and dropped after a while unused.
/// </summary>
internal sealed class MeshBatches
{
    private const int ForgetAfterFrames = 600;
    private readonly Dictionary<(Mesh, Engine.Material, bool), Batch> batches = [];
    private readonly List<Batch> active = [];
    private readonly List<(Mesh, Engine.Material, bool)> stale = [];
    private int frame;

    public int ActiveCount => active.Count;

    public Batch this[int index] => active[index];

    /// <summary>Adds one instance; <paramref name="mirrored"/> instances (a negative scale) go to a batch of their own.</summary>
    public void Add(Mesh mesh, Engine.Material material, bool mirrored, in Matrix4x4 model)
    {
        if (!batches.TryGetValue((mesh, material, mirrored), out var batch))
        {
            batch = new Batch(mesh, material, mirrored);
            batches.Add((mesh, material, mirrored), batch);
        }
        if (batch.Count == 0)
        {
            batch.LastUsed = frame;
            active.Add(batch);
        }
        batch.Append(model);
    }

    /// <summary>Empties the buckets for the next frame and forgets those unused for long (destroyed meshes and materials).</summary>
    public void EndFrame()
    {
        foreach (var b in active) b.Count = 0;
        active.Clear();
        if (++frame % ForgetAfterFrames != 0) return;
        foreach (var (key, b) in batches)
            if (frame - b.LastUsed > ForgetAfterFrames) stale.Add(key);
        foreach (var key in stale) batches.Remove(key);
        stale.Clear();
    }

    internal sealed class Batch(Mesh mesh, Engine.Material material, bool mirrored)
    {
        public Mesh Mesh { get; } = mesh;

        public Engine.Material Material { get; } = material;

        public bool Mirrored { get; } = mirrored;

        public Matrix4x4[] Models { get; private set; } = new Matrix4x4[16];

        public int Count { get; set; }

        public int LastUsed { get; set; }

        public void Append(in Matrix4x4 model)
        {
            if (Count == Models.Length)
            {
                var grown = Models;
                Array.Resize(ref grown, Count * 2);
                Models = grown;
            }
            Models[Count++] = model;
        }
    }
}
