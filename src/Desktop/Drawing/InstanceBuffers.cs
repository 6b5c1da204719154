using System.Runtime.InteropServices;
using System.Numerics;
using Raylib_cs;

namespace SoapWorkshop.Desktop;

/// <summary>
/// One instance buffer on the graphics side per draw batch (or per renderer drawn alone), kept from frame to frame and grown when the batch
/// outgrows it; rewritten in place each frame, so drawing makes and frees no buffer. A batch's buffer is freed
/// once the batch has gone unused for a while.
/// </summary>
internal sealed unsafe class InstanceBuffers : IDisposable
{
    private readonly UploadCache<object, Buffer> buffers = new(static b => Rlgl.UnloadVertexBuffer(b.Id));
    private Matrix4x4[] staging = new Matrix4x4[256];

    // Bound now: binding a native call allocates, and the first unload comes mid-game.
    public InstanceBuffers() => Marshal.Prelink(((Action<uint>)Rlgl.UnloadVertexBuffer).Method);

    public int Count => buffers.Count;

    /// <summary>Writes the batch's models into its buffer, in the library's axes, and binds it; the mesh's vertex array must be bound.</summary>
    public uint Upload(object batch, Matrix4x4[] models, int count)
    {
        if (staging.Length < count) staging = new Matrix4x4[Math.Max(count, staging.Length * 2)];
        // A row-vector matrix's bytes are the column-major layout the shader reads.
        for (var i = 0; i < count; i++) staging[i] = WorldAxes.LocalToWorld(models[i]);
        var bytes = count * sizeof(Matrix4x4);
        fixed (Matrix4x4* data = staging)
        {
            if (buffers.TryGet(batch, out var buffer, out _) && buffer.Capacity >= count)
            {
                Rlgl.EnableVertexBuffer(buffer.Id);
                Rlgl.UpdateVertexBuffer(buffer.Id, data, bytes, 0);
                return buffer.Id;
            }
            if (buffer.Id != 0) buffers.Drop(batch);
            // Room to grow, so a stack filling up does not remake the buffer at every new copy.
            var capacity = Math.Max(16, (int)BitOperations.RoundUpToPowerOf2((uint)count));
            var id = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Matrix4x4), true);
            Rlgl.EnableVertexBuffer(id);
            Rlgl.UpdateVertexBuffer(id, data, bytes, 0);
            buffers.Set(batch, new Buffer(id, capacity), 0);
            return id;
        }
    }

    public void EndFrame() => buffers.EndFrame();

    public void Dispose() => buffers.Dispose();

    private readonly record struct Buffer(uint Id, int Capacity);
}
