/*
 * Fills the active scene with a fixed load for the window benchmark. Build lifts the frame limits,
 * attaches the caller's probe, sets light and camera, then lays out a grid of count items. After
 * the grid come a HUD, a world-space label, a sprite, particles, glass panes and a skinned body,
 * which stay the same whatever the count is. The caller reads Triangles once the run is over, so
 * the sum must be kept in step with each mesh or material added here.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop.Bench;

/// <summary>A 25 x 20 field of boxes (or boxes, spheres and capsules) under one light, with a small HUD, all in view.</summary>
internal static class BenchScene
{
    /// <summary>
    /// Mesh triangles, counted once per material they are drawn with; HUD, sprite and particle
    /// geometry is left out. With a count of 0 it still holds the eight panes and the body.
    /// </summary>
    public static int Triangles { get; private set; }

    public static void Build(FrameProbe probe, int count, bool mixed)
    {
        // With a cap or vertical sync in force the probe would time the waiting, not the drawing.
        Time.TargetFrameRate = 0;
        Time.VSyncCount = 0;
        new SceneObject("Probe").AddComponent(probe);
        new SceneObject("Sun").AddComponent<Light>().Transform.Rotation = Rotations.Euler(55, -35, 0);
        var camera = new SceneObject("Camera") { Tag = Camera.MainCameraTag }.AddComponent(new Camera { FieldOfView = 50 });
        camera.Transform.Position = new Vector3(0, 22, -20);
        camera.Transform.LookAt(new Vector3(0, 0, 4));

        // The box comes first in both lists because the glass panes below take meshes[0]. Three
        // meshes against four materials give 12 pairs before the mixed field repeats: item 5 is a
        // yellow capsule (5 % 3 = 2, 5 % 4 = 1).
        Mesh[] meshes = mixed ? [Meshes.Box(0.8f, 0.8f, 0.8f), Meshes.Sphere(0.45f), Meshes.Capsule(0.3f, 1)] : [Meshes.Box(0.8f, 0.8f, 0.8f)];
        Material[] materials = [new("Red", Color.FromHex("#E8505B")), new("Yellow", Color.FromHex("#F9D56E")), new("Blue", Color.FromHex("#4F9DDE")), new("Lime", Color.FromHex("#9BDE7E"))];
        Triangles = 0;
        for (var i = 0; i < count; i++)
        {
            // Rows of 25, spaced 1.3 apart: item 27 is column 2, row 1, so x = (2 - 12) * 1.3 =
            // -13 and z = (1 - 6) * 1.3 = -6.5. A count above 500 adds rows behind z = 16.9.
            var obj = SceneObject.Create("Item", new Vector3((i % 25 - 12) * 1.3f, 0.5f, (i / 25 - 6) * 1.3f));
            var mesh = meshes[i % meshes.Length];
            obj.AddComponent<MeshSlot>().Mesh = mesh;
            obj.AddComponent<MeshRenderer>().SharedMaterial = materials[i % materials.Length];
            Triangles += mesh.TriangleCount;
        }

        var hud = new SceneObject("HUD");
        hud.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1920, 1080), MatchWidthOrHeight = 1 });
        hud.AddComponent<Canvas>();
        var cash = new SceneObject("Cash", hud.Transform).AddComponent(new UiText { Text = "12345", FontSize = 64, OutlineColor = Color.Black });
        cash.Rect.SetAnchorAndPivot(new Vector2(0, 1));
        cash.Rect.SizeDelta = new Vector2(400, 100);
        var ring = new SceneObject("Ring", hud.Transform).AddComponent(new UiImage { Fill = ImageFill.Radial, FillAmount = 0.6f });
        ring.Rect.SetAnchorAndPivot(Vector2.One);

        // The other drawing paths, so the allocation figure covers them too: a price label, an icon sprite, bubbles.
        var label = SceneObject.Create("Price", new Vector3(0, 2, 0));
        // Brings the 300 x 100 canvas down to 3 x 1 world units.
        label.Transform.LocalScale = new Vector3(0.01f);
        label.AddComponent(new Canvas { Mode = CanvasMode.WorldSpace }).Rect.SizeDelta = new Vector2(300, 100);
        new SceneObject("Text", label.Transform).AddComponent(new UiText { Text = "$ 600", FontSize = 80 }).Rect.Stretch();
        SceneObject.Create("Icon", new Vector3(-4, 2, 0)).AddComponent(new SpriteRenderer { Sprite = SpritePaint.Circle("Icon", 64, Color.White) });
        SceneObject.Create("Bubbles", new Vector3(4, 1, 0)).AddComponent(new ParticleEffect { Loop = true, EmissionRate = 60, StartLifetime = 2, StartSpeed = 2 });

        // Glass sorted far to near, outline shells, a skinned body, and a faded panel with a sliced frame and a bar.
        var glass = new Material("Glass", new Color(0.6f, 0.85f, 1f, 0.4f));
        var outline = new Material("Outline", Color.Black, MaterialShading.Outline);
        outline.SetFloat(Material.OutlineWidth, 2);
        for (var i = 0; i < 8; i++)
        {
            var pane = SceneObject.Create("Glass", new Vector3(i - 4, 1.5f, 2));
            pane.AddComponent<MeshSlot>().Mesh = meshes[0];
            pane.AddComponent<MeshRenderer>().SharedMaterials = [glass, outline];
            // Two materials on one mesh mean two draws, so its triangles count twice.
            Triangles += 2 * meshes[0].TriangleCount;
        }
        var body = Meshes.Capsule(0.4f, 1.6f);
        SceneObject.Create("Body", new Vector3(0, 1, -2)).AddComponent(new SkinnedMeshRenderer { SharedMesh = body }).SharedMaterials = [materials[0], outline];
        Triangles += 2 * body.TriangleCount;
        var panel = new SceneObject("Panel", hud.Transform);
        panel.AddComponent<UiGroup>().Alpha = 0.5f;
        var frame = SpritePaint.Circle("Frame", 32, Color.White);
        frame.Border = new Vector4(12);
        panel.AddComponent(new UiImage { Sprite = frame, Sliced = true }).Rect.SizeDelta = new Vector2(500, 200);
        new SceneObject("Bar", panel.Transform).AddComponent(new UiImage { Fill = ImageFill.Horizontal, FillAmount = 0.3f }).Rect.Stretch(20);
    }
}
