using System.Numerics;
using Raylib_cs;
using SoapWorkshop.Engine;
using SoapWorkshop.Engine.Hosting;
using Material = SoapWorkshop.Engine.Material;

namespace SoapWorkshop.Desktop;

/// <summary>
/// Draws the batches of a draw list with the mesh shader: the shader is bound once for a run of batches, each
/// batch is one instanced draw from its own persistent instance buffer, and a material's uniforms are set
/// per batch (so the per-renderer copies, a fill level or a scrolled belt, draw as they are).
/// </summary>
internal sealed unsafe class BatchDrawer(GpuMeshes meshes, GpuTextures textures, LitShader shader) : IDisposable
{
    private readonly InstanceBuffers buffers = new();
    private readonly MergedCopies merged = new();
    private Matrix4x4[] seeThrough = new Matrix4x4[16];
    private static readonly Matrix4x4[] Placed = [Matrix4x4.Identity];
    private uint white;
    private bool flushes = true;

    /// <summary>Draw calls made since the last <see cref="EndFrame"/>.</summary>
    public int Draws { get; private set; }

    /// <summary>Copies drawn merged (<see cref="MergedCopies"/>) since the last <see cref="EndFrame"/>.</summary>
    public int Merged { get; private set; }

    /// <summary>Flushes what the library has queued, binds the shader and sets the camera's matrices.</summary>
    public void Begin(Camera3D camera)
    {
        Rlgl.DrawRenderBatchActive();
        white = Rlgl.GetTextureIdDefault();
        // The library's matrices arrive as their rows of the column-vector matrix, so projection times view is the product.
        shader.Begin(Rlgl.GetMatrixProjection() * Raylib.GetCameraMatrix(camera));
    }

    public void Draw(DrawBatch batch) => Draw(batch, batch.Mesh, batch.Material, batch.Mirrored, batch.Models, batch.Count);

    /// <summary>
    /// See-through copies next to one another in the far-to-near order, of one mesh, material and handedness,
    /// drawn as one instanced draw from the first renderer's buffer: the copies are filled in the order given,
    /// so each blends over the ones before it as drawn one by one (a carried column of glasses is one draw).
    /// </summary>
    public void DrawSeeThrough(ReadOnlySpan<SeeThrough> run)
    {
        if (run.Length > seeThrough.Length) seeThrough = new Matrix4x4[Math.Max(run.Length, seeThrough.Length * 2)];
        for (var i = 0; i < run.Length; i++) seeThrough[i] = run[i].Renderer.Transform.LocalToWorld;
        var first = run[0].Renderer;
        Draw(first, first.Mesh!, first.SharedMaterials[run[0].Material], seeThrough[0].GetDeterminant() < 0, seeThrough, run.Length);
    }

    /// <summary>Whether <paramref name="next"/> can join the see-through draw of <paramref name="first"/>.</summary>
    public static bool DrawnTogether(in SeeThrough first, in SeeThrough next) =>
        next.Renderer.Mesh == first.Renderer.Mesh
        && next.Renderer.SharedMaterials[next.Material] == first.Renderer.SharedMaterials[first.Material]
        && next.Renderer.Transform.LocalToWorld.GetDeterminant() < 0 == first.Renderer.Transform.LocalToWorld.GetDeterminant() < 0;

    /// <summary>Unbinds what the draws bound, so the library's own drawing finds its state.</summary>
    public void End()
    {
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        Rlgl.ActiveTextureSlot(0);
        Rlgl.DisableTexture();
        shader.Release();
    }

    /// <summary>Hands what has been drawn so far to the renderer, which may start filling it while more is drawn.</summary>
    public void Flush()
    {
        // Where the call is missing, drawing goes on, only without the head start.
        if (flushes) flushes = Gl.Flush();
    }

    public void EndFrame()
    {
        buffers.EndFrame();
        merged.EndFrame();
        Draws = 0;
        Merged = 0;
    }

    private void Draw(object key, Engine.Mesh mesh, Material m, bool mirrored, Matrix4x4[] models, int count)
    {
        if (count == 0) return;
        Raylib_cs.Mesh gpu;
        var outlined = m.Shading == MaterialShading.Outline;
        if (MergedCopies.Suits(mesh, count))
        {
            // Drawn once as a single copy whose corners already stand in the world.
            gpu = merged.Get(key, mesh, models.AsSpan(0, count), outlined);
            Merged += count;
            (models, count) = (Placed, 1);
        }
        else if (!meshes.TryGet(mesh, out gpu)) return;
        var mode = m.Shading switch
        {
            MaterialShading.Lit => m.MainTexture is null ? LitShader.Lit : LitShader.LitTextured,
            MaterialShading.Unlit => LitShader.Unlit,
            _ => LitShader.Outline,
        };
        var outline = outlined ? MathF.Max(0.5f, m.GetFloat(Material.OutlineWidth)) : 0;
        shader.Use(mode, new Vector4(m.MainTextureScale, m.MainTextureOffset.X, m.MainTextureOffset.Y), outline, m.Color);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(m.MainTexture is { } sprite ? textures.Get(sprite).Id : white);

        Rlgl.EnableVertexArray(gpu.VaoId);
        buffers.Upload(key, models, count);
        const uint at = LitShader.InstanceAttribute;
        for (var column = 0u; column < 4; column++)
        {
            Rlgl.EnableVertexAttribute(at + column);
            Rlgl.SetVertexAttribute(at + column, 4, 0x1406 /* float */, false, sizeof(Matrix4x4), (int)column * sizeof(Vector4));
            Rlgl.SetVertexAttributeDivisor(at + column, 1);
        }
        // The shell shows only its inside faces, so it rims the mesh without covering it. A mirroring
        // transform (a negative scale) turns the winding round, so there the other side is the front.
        var cullFront = outline > 0 != mirrored;
        if (cullFront) Rlgl.SetCullFace(0);
        Rlgl.DrawVertexArrayElementsInstanced(0, gpu.TriangleCount * 3, null, count);
        if (cullFront) Rlgl.SetCullFace(1);
        Draws++;
    }

    public void Dispose()
    {
        buffers.Dispose();
        merged.Dispose();
    }
}
