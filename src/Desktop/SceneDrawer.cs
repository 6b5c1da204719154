/*
 * Turns the engine's render lists into one 3D frame. Draw walks the mesh list once and sends each
 * material of a visible renderer either to the instanced batches or to the see-through queue, then
 * empties both in that order, so that opaque depth is in place before anything is blended over it.
 * Sprites, particles, world canvases and debug shapes follow. The mesh passes share one material
 * and one shader, which are overwritten before each draw call, and steps that change depth or
 * culling state put it back for the next.
 */
using System.Numerics;
using Raylib_cs;
using SoapWorkshop.Engine;
using Camera = SoapWorkshop.Engine.Camera;
using Material = SoapWorkshop.Engine.Material;
using RlMaterial = Raylib_cs.Material;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Desktop;

/// <summary>
/// Draws the 3D scene from the main camera: opaque meshes (with outline shells) instanced per mesh and
/// material, then see-through meshes one by one far to near, sprites, particles and world-space canvases. Meshes
/// outside the view are skipped by their bounds.
/// </summary>
internal sealed unsafe class SceneDrawer : IDisposable
{
    private readonly GpuMeshes meshes = new();
    private readonly MeshBatches batches = new();
    /// <summary>
    /// Lets a see-through mesh use the same instanced call as a batch without allocating an array
    /// for each draw.
    /// </summary>
    private readonly Matrix4x4[] single = new Matrix4x4[1];
    private readonly GpuTextures textures;
    private readonly LitShader shader = new();
    private readonly UiDrawer ui;
    private readonly ParticleDrawer particles;
    private RlMaterial material;
    private readonly Texture2D white;
    /// <summary>
    /// Four parallel arrays, filled up to laterCount. Sorting moves only laterDistance and
    /// laterOrder; the other two stay in the order of adding and are reached through laterOrder.
    /// </summary>
    private Renderer[] later = new Renderer[64];
    private int[] laterMaterial = new int[64];
    private float[] laterDistance = new float[64];
    private int[] laterOrder = new int[64];
    private int laterCount;

    public SceneDrawer(GpuTextures textures, UiDrawer ui)
    {
        this.textures = textures;
        this.ui = ui;
        particles = new ParticleDrawer(textures);
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        white = new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
    }

    public void Draw(Camera camera, int width, int height)
    {
        var t = camera.Transform;
        var eye = t.Position;
        var view = new Camera3D
        {
            Position = WorldAxes.Point(eye),
            Target = WorldAxes.Point(eye + t.Forward),
            Up = WorldAxes.Direction(t.Up),
            FovY = camera.FieldOfView,
            Projection = CameraProjection.Perspective,
        };
        // Set before BeginMode3D, which builds its projection from these planes.
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);

        var sun = Light.Main;
        // Without a main light the colour is black, but the direction must still have a length, as
        // normalising a zero vector gives NaN.
        var lightDirection = sun is null ? new Vector3(0.3f, -1, 0.4f) : sun.Transform.Forward;
        var lightColor = sun is null ? Engine.Color.Black : sun.Color * sun.Intensity;
        var ambient = Lighting.Ambient;
        shader.SetFrame(WorldAxes.Direction(Vector3.Normalize(lightDirection)), Rgb(lightColor), Rgb(ambient), WorldAxes.Point(eye), new Vector2(width, height));

        var frustum = new Frustum(camera, width, height);
        laterCount = 0;
        var list = RenderLists.Meshes;
        for (var i = 0; i < list.Count; i++)
        {
            var r = list[i];
            var mesh = r.Mesh;
            if (mesh is null || r.HiddenByLod) continue;
            var toWorld = r.Transform.LocalToWorld;
            if (!frustum.Sees(mesh, toWorld, out var distance))
            {
                // A culled renderer never gets as far as TryGet, so this call is what names its
                // mesh to the GPU cache.
                meshes.Touch(mesh);
                continue;
            }
            var materials = r.SharedMaterials;
            // Negative when an odd number of axes is flipped: scale (-1, 1, 1) gives -1, while
            // (-1, -1, 1) gives 1 and counts as unmirrored.
            var mirrored = toWorld.GetDeterminant() < 0;
            for (var m = 0; m < materials.Length; m++)
            {
                // Each material draws the whole mesh again, so a renderer can land in several
                // batches and in the queue too. Outlines stay in the batches whatever their alpha.
                if (materials[m].Color.A < 0.999f && materials[m].Shading != MaterialShading.Outline) Defer(r, m, distance);
                else batches.Add(mesh, materials[m], mirrored, WorldAxes.Model(toWorld));
            }
        }
        for (var i = 0; i < batches.ActiveCount; i++)
        {
            var batch = batches[i];
            Draw(batch.Mesh, batch.Material, batch.Mirrored, batch.Models, batch.Count);
        }
        // Only after the loop above: this zeroes the counts and clears the active list the loop
        // reads.
        batches.EndFrame();
        meshes.EndFrame();

        if (laterCount > 0)
        {
            // Distances 5, 2, 9 become 2, 5, 9 and the order 0, 1, 2 becomes 1, 0, 2, so the loop
            // draws entries 2, 0, 1.
            Array.Sort(laterDistance, laterOrder, 0, laterCount);
            Rlgl.DisableDepthMask();
            // Sorted near to far; drawn far to near so nearer glass covers farther.
            for (var i = laterCount - 1; i >= 0; i--)
            {
                var k = laterOrder[i];
                var r = later[k];
                var toWorld = r.Transform.LocalToWorld;
                single[0] = WorldAxes.Model(toWorld);
                Draw(r.Mesh!, r.SharedMaterials[laterMaterial[k]], toWorld.GetDeterminant() < 0, single, 1);
            }
            Rlgl.EnableDepthMask();
            // Drops the references, so the queue does not keep destroyed renderers alive.
            Array.Clear(later, 0, laterCount);
        }

        Rlgl.DisableDepthMask();
        DrawSprites();
        particles.Draw(t.Right, t.Up);
        ui.DrawWorld();
        // Clearing the depth buffer obeys this mask too, so it must be on again before the next
        // frame's clear.
        Rlgl.EnableDepthMask();
        DrawDebugShapes();
        Raylib.EndMode3D();
    }

    private void Defer(Renderer r, int materialIndex, float distance)
    {
        // All four grow together, 64 to 128 and so on, because one index is used for them all.
        if (laterCount == later.Length)
        {
            Array.Resize(ref later, laterCount * 2);
            Array.Resize(ref laterMaterial, laterCount * 2);
            Array.Resize(ref laterDistance, laterCount * 2);
            Array.Resize(ref laterOrder, laterCount * 2);
        }
        later[laterCount] = r;
        laterMaterial[laterCount] = materialIndex;
        laterDistance[laterCount] = distance;
        // Written anew each time, since the last frame's sort left the old values shuffled.
        laterOrder[laterCount] = laterCount;
        laterCount++;
    }

    private void Draw(Engine.Mesh mesh, Material m, bool mirrored, Matrix4x4[] models, int count)
    {
        if (!meshes.TryGet(mesh, out var gpu)) return;
        var mode = m.Shading switch { MaterialShading.Lit => 0, MaterialShading.Unlit => 1, _ => 2 };
        // At least 0.5 for an outline and exactly 0 otherwise, so the width also serves below as
        // the test for a shell.
        var outline = m.Shading == MaterialShading.Outline ? MathF.Max(0.5f, m.GetFloat(Material.OutlineWidth)) : 0;
        shader.SetDraw(mode, new Vector4(m.MainTextureScale, m.MainTextureOffset.X, m.MainTextureOffset.Y), outline);
        material.Maps[0].Color = Quads.ToBytes(m.Color);
        material.Maps[0].Texture = m.MainTexture is { } sprite ? textures.Get(sprite) : white;
        // The shell shows only its inside faces, so it rims the mesh without covering it. A mirroring
        // transform (a negative scale) turns the winding round, so there the other side is the front.
        var cullFront = outline > 0 != mirrored;
        // Front faces are culled for an unmirrored shell or a mirrored ordinary mesh; a mirrored
        // shell gives true != true and keeps the usual back-face culling.
        if (cullFront) Rlgl.SetCullFace(0);
        Raylib.DrawMeshInstanced(gpu, material, models, count);
        if (cullFront) Rlgl.SetCullFace(1);
    }

    private void DrawSprites()
    {
        var sprites = RenderLists.Sprites;
        if (sprites.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (s.Sprite is not { } sprite) continue;
            var size = sprite.WorldSize;
            // The pivot is a fraction of the size: size (2, 1) with pivot (0.5, 0) spans (-1, 0)
            // to (1, 1) around the transform's origin.
            var min = -size * sprite.Pivot;
            var max = min + size;
            // Flipping swaps the texture coordinates and leaves the corners alone, so the sprite
            // turns over within its own rectangle.
            var uvMin = new Vector2(s.FlipX ? 1 : 0, s.FlipY ? 1 : 0);
            var uvMax = new Vector2(s.FlipX ? 0 : 1, s.FlipY ? 0 : 1);
            Quads.Rect(textures.Get(sprite).Id, WorldAxes.LocalToWorld(s.Transform.LocalToWorld), min, max, uvMin, uvMax, Quads.ToBytes(s.Color));
        }
        Rlgl.SetTexture(0);
        // Queued quads are drawn with the state at the time of the flush, so this comes before
        // culling is turned back on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    // Over the scene, so they read through walls; only the debug view queues them.
    private static void DrawDebugShapes()
    {
        var shapes = DebugView.Shapes;
        if (shapes.Count == 0) return;
        // Flushes what was queued earlier while the depth test still applies to it; the flush
        // after the loop does the reverse for the shapes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        for (var i = 0; i < shapes.Count; i++)
        {
            var s = shapes[i];
            var color = Quads.ToBytes(s.Color);
            if (s.Kind == DebugShapeKind.Line) Raylib.DrawLine3D(WorldAxes.Point(s.From), WorldAxes.Point(s.To), color);
            else Raylib.DrawSphere(WorldAxes.Point(s.From), s.Radius, color);
        }
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
    }

    private static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);

    public void Dispose()
    {
        // The textures and the UI drawer were handed in, so they are left to their owner.
        meshes.Dispose();
        shader.Dispose();
    }
}
