/*
 * Sets up the sandbox in one pass: Build places the room, props, figure, camera and HUD. Solid
 * makes a plain coloured object, and Outlined takes one from Solid and adds a second material. Y
 * points up and the floor's top is at 0, so the centre of a standing prop lies at half its height.
 * HUD sizes are in canvas units, while the sprites are painted in pixels by the methods at the
 * end. The figure has to exist before the virtual camera, which follows its transform.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Sandbox;

/// <summary>
/// A small lit test scene for the window host: a floor, coloured boxes and spheres, a capsule figure, a price
/// label in the world, a HUD panel with text, and a camera rig with one virtual camera.
/// </summary>
public static class SandboxScene
{
    private static readonly Color Wood = Color.FromHex("#E9CFA4");
    private static readonly Color Wall = Color.FromHex("#A8D8E8");

    public static void Build()
    {
        Time.TargetFrameRate = 120;
        Time.VSyncCount = 0;

        var sun = new SceneObject("Sun");
        sun.Transform.Rotation = Rotations.Euler(55, -35, 0);
        sun.AddComponent<Light>();

        // The slab is 0.2 thick with its centre at -0.1, so its top is at 0. Along Z it runs from
        // 1 - 11 = -10 to 1 + 11 = 12, where the back wall stands.
        var floor = Solid("Floor", Meshes.Box(20, 0.2f, 22), new Vector3(0, -0.1f, 1), Wood);
        _ = floor;
        Solid("Back wall", Meshes.Box(20, 1.2f, 0.4f), new Vector3(0, 0.6f, 12), Wall);
        Solid("Left wall", Meshes.Box(0.4f, 1.2f, 22), new Vector3(-10, 0.6f, 1), Wall);
        Solid("Right wall", Meshes.Box(0.4f, 1.2f, 22), new Vector3(10, 0.6f, 1), Wall);

        var outline = new Material("Outline", Color.FromHex("#3A2E39"), MaterialShading.Outline);
        outline.SetFloat(Material.OutlineWidth, 2);
        Outlined("Red crate", Meshes.Box(1.6f, 1.6f, 1.6f), new Vector3(-4, 0.8f, 4), Color.FromHex("#E8505B"), outline).Transform.Rotation = Rotations.Euler(0, 20, 0);
        Outlined("Yellow crate", Meshes.Box(1.2f, 1.2f, 1.2f), new Vector3(-1.5f, 0.6f, 6), Color.FromHex("#F9D56E"), outline);
        Outlined("Blue crate", Meshes.Box(1, 2, 1), new Vector3(5, 1, 5), Color.FromHex("#4F9DDE"), outline);
        Outlined("Lime ball", Meshes.Sphere(0.7f), new Vector3(2, 0.7f, 3), Color.FromHex("#9BDE7E"), outline);
        Outlined("Pink ball", Meshes.Sphere(0.5f), new Vector3(-2.5f, 0.5f, 1.5f), Color.FromHex("#F7A1C4"), outline);
        Outlined("Purple ball", Meshes.Sphere(0.9f), new Vector3(6.5f, 0.9f, 8), Color.FromHex("#A77BCA"), outline);
        Outlined("Flask", Meshes.Cone(0.6f, 1.4f), new Vector3(4, 0.7f, 1.5f), Color.White, outline);
        // The flask is 1.4 high, so 1.45 puts the source just above its tip. At 24 a second, each
        // living 1.6 seconds, about 38 bubbles are in the air at once.
        SceneObject.Create("Bubbles", new Vector3(4, 1.45f, 1.5f)).AddComponent(new ParticleEffect
        {
            StartColor = ParticleColor.Between(Color.FromHex("#F7A1C4"), Color.FromHex("#A8D8E8")),
            Loop = true,
            EmissionRate = 24,
            StartSpeed = 2.2f,
            StartSize = 0.25f,
            StartLifetime = 1.6f,
            Gravity = 0.15f,
        });

        // The blue crate's top is at 2, so the bubble's tail hangs just over it. The sprite's
        // pivot is its bottom centre, which makes this position the foot of the bubble and the
        // point it tilts about.
        var bubble = SceneObject.Create("Request bubble", new Vector3(5, 2.15f, 4.6f));
        bubble.Transform.Rotation = Rotations.Euler(40, 0, 0);
        bubble.AddComponent(new SpriteRenderer { Sprite = RequestBubble() });

        var figure = Figure(new Vector3(0, 0, -1), outline);
        var shadow = new Material("Shadow", new Color(0.1f, 0.08f, 0.15f, 0.22f), MaterialShading.Unlit);
        // Each entry repeats the X and Z of the figure or a ball, with a radius 0.05 to 0.1 wider,
        // so move an entry along with its object. The discs span heights 0.005 to 0.015, clear of
        // the floor's top, so the two surfaces do not flicker through each other.
        foreach (var (x, z, r) in new[] { (0f, -1f, 0.55f), (2f, 3f, 0.75f), (-2.5f, 1.5f, 0.55f), (6.5f, 8f, 0.95f) })
            Solid("Shadow", Meshes.Cylinder(r, 0.01f, 32), new Vector3(x, 0.01f, z), Color.White).GetComponent<MeshRenderer>()!.SharedMaterial = shadow;
        var pad = Solid("Unlock pad", Meshes.Cylinder(1.3f, 0.06f, 40), new Vector3(-5, 0.03f, -2), Color.FromHex("#FFFFFF"));
        PriceLabel(pad.Transform, "$ 200");

        var camera = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        camera.AddComponent(new Camera { FieldOfView = 50, ClearColor = Color.FromHex("#9FC7E6"), FarClip = 200 });
        camera.AddComponent<CameraRig>();
        var follow = new SceneObject("Third person camera").AddComponent<VirtualCamera>();
        follow.Follow = figure;
        follow.LookAt = figure;
        // 12 up and 9 back is 15 units from the figure's feet, looking down at about 53 degrees.
        follow.FollowOffset = new Vector3(0, 12, -9);
        follow.FieldOfView = 50;

        Hud();
    }

    private static SceneObject Solid(string name, Mesh mesh, Vector3 position, Color color)
    {
        var obj = SceneObject.Create(name, position);
        obj.AddComponent<MeshSlot>().Mesh = mesh;
        obj.AddComponent<MeshRenderer>().SharedMaterial = new Material(name, color);
        return obj;
    }

    private static SceneObject Outlined(string name, Mesh mesh, Vector3 position, Color color, Material outline)
    {
        var obj = Solid(name, mesh, position, color);
        var renderer = obj.GetComponent<MeshRenderer>()!;
        // The fill material from Solid stays first and the outline comes second. Setting the list
        // replaces what was there, so the fill has to be read back and passed again.
        renderer.SharedMaterials = [renderer.SharedMaterial!, outline];
        return obj;
    }

    // A soft toy of a worker: body, head, two eyes and a cap, merged into one coloured mesh.
    private static Transform Figure(Vector3 position, Material outline)
    {
        // Part positions are measured from the feet. The eye centres lie about 0.37 from the
        // centre of the head, whose radius is 0.38, so roughly half of each eye sticks out.
        var eye = Meshes.Sphere(0.07f, 10, 8);
        var body = Meshes.Merge("Figure",
            new MeshPart(Meshes.Capsule(0.45f, 1.3f), new Vector3(0, 0.65f, 0), Color.FromHex("#FF9F43")),
            new MeshPart(Meshes.Sphere(0.38f), new Vector3(0, 1.55f, 0), Color.FromHex("#FFE0C2")),
            new MeshPart(eye, new Vector3(-0.13f, 1.6f, 0.34f), Color.FromHex("#2D2A32")),
            new MeshPart(eye, new Vector3(0.13f, 1.6f, 0.34f), Color.FromHex("#2D2A32")),
            new MeshPart(Meshes.Cylinder(0.4f, 0.18f), new Vector3(0, 1.85f, 0), Color.FromHex("#4F9DDE")));
        var obj = SceneObject.Create("Figure", position);
        obj.AddComponent<MeshSlot>().Mesh = body;
        obj.AddComponent<MeshRenderer>().SharedMaterials = [new Material("Figure", Color.White), outline];
        return obj.Transform;
    }

    private static void PriceLabel(Transform pad, string price)
    {
        var label = new SceneObject("Price", pad);
        // The pad is 0.06 thick, so its top is 0.03 above its centre, and 0.05 leaves the text
        // 0.02 clear of it.
        label.Transform.LocalPosition = new Vector3(0, 0.05f, 0);
        // Lying on the pad, readable from the camera behind and above it.
        label.Transform.LocalRotation = Rotations.Euler(90, 0, 0);
        // At 0.01 the canvas of 220 by 120 becomes 2.2 by 1.2 units, with a diagonal of about 2.5,
        // which fits the pad's width of 2.6.
        label.Transform.LocalScale = new Vector3(0.01f);
        var canvas = label.AddComponent(new Canvas { Mode = CanvasMode.WorldSpace });
        canvas.Rect.SizeDelta = new Vector2(220, 120);
        var text = new SceneObject("Text", label.Transform).AddComponent(new UiText { Text = price, FontSize = 64, Color = Color.FromHex("#3A2E39") });
        text.Rect.Stretch();
    }

    private static void Hud()
    {
        var hud = new SceneObject("HUD");
        // With a match of 1 the height alone sets the scale: in a window 720 high one canvas unit
        // is 720 / 1080 = 0.67 pixels, whatever the width.
        hud.AddComponent(new CanvasScaler { ReferenceResolution = new Vector2(1920, 1080), MatchWidthOrHeight = 1 });
        hud.AddComponent<Canvas>();

        var panel = new SceneObject("Cash panel", hud.Transform);
        var panelImage = panel.AddComponent(new UiImage { Sprite = SpritePaint.RoundedRect("Panel", 64, 64, 24, Color.White), Sliced = true, Color = new Color(1, 1, 1, 0.9f) });
        panelImage.Rect.SetAnchorAndPivot(new Vector2(0, 1));
        panelImage.Rect.AnchoredPosition = new Vector2(40, -40);
        panelImage.Rect.SizeDelta = new Vector2(320, 110);

        var coin = new SceneObject("Bill icon", panel.Transform).AddComponent(new UiImage { Sprite = Bill() });
        coin.Rect.SetAnchorAndPivot(new Vector2(0, 0.5f));
        coin.Rect.AnchoredPosition = new Vector2(20, 0);
        coin.Rect.SizeDelta = new Vector2(96, 64);

        var cash = new SceneObject("Cash", panel.Transform).AddComponent(new UiText { Text = "1250", FontSize = 60, Alignment = TextAlignment.MiddleLeft, Color = Color.FromHex("#3A2E39") });
        // After Stretch the size delta is relative to the panel: 320 - 140 = 180 wide. Shifted
        // right by 70, the text spans 140 to 320 and clears the icon, which ends at 20 + 96 = 116.
        cash.Rect.Stretch();
        cash.Rect.AnchoredPosition = new Vector2(70, 0);
        cash.Rect.SizeDelta = new Vector2(-140, 0);

        var title = new SceneObject("Level", hud.Transform).AddComponent(new UiText { Text = "Level 1", FontSize = 64, Color = Color.White, OutlineColor = Color.FromHex("#3A2E39") });
        title.Rect.SetAnchorAndPivot(new Vector2(0.5f, 1));
        title.Rect.AnchoredPosition = new Vector2(0, -50);
        title.Rect.SizeDelta = new Vector2(600, 90);

        var ring = new SceneObject("Timer", hud.Transform).AddComponent(new UiImage { Sprite = Ring(), Fill = ImageFill.Radial, FillAmount = 0.7f, Color = Color.FromHex("#F9C74F") });
        ring.Rect.SetAnchorAndPivot(new Vector2(1, 1));
        ring.Rect.AnchoredPosition = new Vector2(-50, -40);
        ring.Rect.SizeDelta = new Vector2(120, 120);

        var hint = new SceneObject("Hint", hud.Transform).AddComponent(new UiText { Text = "Hold and drag to move", FontSize = 52, Color = Color.White, OutlineColor = new Color(0.2f, 0.16f, 0.22f, 0.8f) });
        hint.Rect.SetAnchorAndPivot(new Vector2(0.5f, 0));
        hint.Rect.AnchoredPosition = new Vector2(0, 80);
        hint.Rect.SizeDelta = new Vector2(900, 80);
    }

    private static Sprite Bill()
    {
        var s = new Sprite("Bill", 96, 64);
        s.FillRoundedRect(new Vector2(4, 8), new Vector2(92, 56), 8, Color.FromHex("#4CAF50"));
        s.FillRoundedRect(new Vector2(12, 16), new Vector2(84, 48), 5, Color.FromHex("#81C784"));
        s.FillCircle(new Vector2(48, 32), 11, Color.FromHex("#2E7D32"));
        return s;
    }

    // A speech bubble with a soap bar and an arrow pointing right, so a mirrored drawing would show at once.
    private static Sprite RequestBubble()
    {
        var s = new Sprite("Bubble", 128, 112) { Pivot = new Vector2(0.5f, 0), PixelsPerUnit = 80 };
        s.FillRoundedRect(new Vector2(4, 24), new Vector2(124, 108), 26, Color.White);
        // The tail's base is at 26, 2 pixels inside the body's lower edge at 24, so no gap shows
        // between them.
        s.FillTriangle(new Vector2(52, 26), new Vector2(76, 26), new Vector2(64, 4), Color.White);
        s.FillRoundedRect(new Vector2(26, 46), new Vector2(78, 86), 10, Color.FromHex("#E8505B"));
        s.FillTriangle(new Vector2(88, 52), new Vector2(88, 80), new Vector2(110, 66), Color.FromHex("#3A2E39"));
        return s;
    }

    private static Sprite Ring()
    {
        var s = new Sprite("Ring", 128, 128);
        // White lets the image's own colour tint the ring. The outer radius of 62 stays 2 pixels
        // inside the sprite's edge.
        s.FillRing(new Vector2(64, 64), 44, 62, Color.White);
        return s;
    }
}
