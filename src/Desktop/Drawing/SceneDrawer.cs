using System.Numerics;
using Raylib_cs;
using SoapWorkshop.Engine;
using Camera = SoapWorkshop.Engine.Camera;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Desktop;

/// <summary>
/// Draws the 3D scene from the main camera: opaque meshes (with outline shells) in one instanced draw per mesh
/// and material, then see-through meshes far to near (neighbours in that order of one mesh and material in one
/// draw), sprites, particles and world-space canvases.
/// Meshes outside the view are skipped by their bounds.
/// </summary>
internal sealed class SceneDrawer : IDisposable
{
    private readonly GpuMeshes meshes = new();
    private readonly DrawList list = new();
    private readonly GpuTextures textures;
    private readonly LitShader shader = new();
    private readonly BatchDrawer drawer;
    private readonly UiDrawer ui;
    private readonly ParticleDrawer particles;

    public SceneDrawer(GpuTextures textures, UiDrawer ui)
    {
        this.textures = textures;
        this.ui = ui;
        particles = new ParticleDrawer(textures);
        drawer = new BatchDrawer(meshes, textures, shader);
    }

    /// <summary>The draw list of the last frame, for the benchmark's counts.</summary>
    public DrawList List => list;

    /// <summary>Instanced mesh draws of the last frame.</summary>
    public int Draws { get; private set; }

    /// <summary>Copies the last frame drew merged into one mesh per batch.</summary>
    public int Merged { get; private set; }

    /// <summary>Camera-facing sprites the last frame drew.</summary>
    public int Sprites { get; private set; }

    /// <summary>Particles the last frame drew.</summary>
    public int Particles => particles.Drawn;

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
        Rlgl.SetClipPlanes(camera.NearClip, camera.FarClip);
        Raylib.BeginMode3D(view);

        var sun = Light.Main;
        var lightDirection = sun is null ? new Vector3(0.3f, -1, 0.4f) : sun.Transform.Forward;
        var lightColor = sun is null ? Engine.Color.Black : sun.Color * sun.Intensity;
        var ambient = Lighting.Ambient;
        shader.SetFrame(WorldAxes.Direction(Vector3.Normalize(lightDirection)), Rgb(lightColor), Rgb(ambient), WorldAxes.Point(eye), new Vector2(width, height));

        list.Build(camera, width, height);
        var culled = list.Culled;
        for (var i = 0; i < culled.Count; i++) meshes.Touch(culled[i]);

        drawer.Begin(view);
        var batches = list.Batches;
        for (var i = 0; i < batches.Count; i++)
        {
            // The backdrop is filled by the renderer's threads while this one prepares the small triangles. Handing
            // those over every few thousand as well made a software renderer's late workshop 0.1 to 0.6 ms slower
            // (every 3,000 to 12,000), its opening no faster; without this one, frames took 0.5 to 1.6 ms longer.
            if (i == list.BackdropCount && i > 0) drawer.Flush();
            drawer.Draw(batches[i]);
        }
        if (list.SeeThroughCount > 0)
        {
            Rlgl.DisableDepthMask();
            var later = list.SeeThrough;
            for (var i = 0; i < later.Length;)
            {
                var run = 1;
                while (i + run < later.Length && BatchDrawer.DrawnTogether(later[i], later[i + run])) run++;
                drawer.DrawSeeThrough(later.Slice(i, run));
                i += run;
            }
            Rlgl.EnableDepthMask();
        }
        drawer.End();
        Draws = drawer.Draws;
        Merged = drawer.Merged;
        drawer.EndFrame();
        meshes.EndFrame();

        Rlgl.DisableDepthMask();
        DrawSprites();
        particles.Draw(t.Right, t.Up);
        ui.DrawWorld();
        Rlgl.EnableDepthMask();
        DrawDebugShapes();
        Raylib.EndMode3D();
    }
    private void DrawSprites()
    {
        var sprites = RenderLists.Sprites;
        Sprites = 0;
        if (sprites.Count == 0) return;
        Rlgl.DisableBackfaceCulling();
        DrawSprites(sprites, throughOnly: false);
        // Then the see-through ones again, faintly, over what hides them.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthTest();
        DrawSprites(sprites, throughOnly: true);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthTest();
        Rlgl.SetTexture(0);
        Rlgl.EnableBackfaceCulling();
    }

    private const float ThroughAlpha = 0.4f;

    private void DrawSprites(RenderList<SpriteRenderer> sprites, bool throughOnly)
    {
        for (var i = 0; i < sprites.Count; i++)
        {
            var s = sprites[i];
            if (s.Sprite is not { } sprite || (throughOnly && !s.ShowsThrough)) continue;
            if (!throughOnly) Sprites++;
            var size = sprite.WorldSize;
            var min = -size * sprite.Pivot;
            var max = min + size;
            var uvMin = new Vector2(s.FlipX ? 1 : 0, s.FlipY ? 1 : 0);
            var uvMax = new Vector2(s.FlipX ? 0 : 1, s.FlipY ? 0 : 1);
            var color = throughOnly ? s.Color with { A = s.Color.A * ThroughAlpha } : s.Color;
            Quads.Rect(textures.Get(sprite).Id, WorldAxes.LocalToWorld(s.Transform.LocalToWorld), min, max, uvMin, uvMax, Quads.ToBytes(color));
        }
        Rlgl.DrawRenderBatchActive();
    }

    // Over the scene, so they read through walls; only the debug view queues them.
    private static void DrawDebugShapes()
    {
        var shapes = DebugView.Shapes;
        if (shapes.Count == 0) return;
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
        drawer.Dispose();
        meshes.Dispose();
        shader.Dispose();
    }
}
