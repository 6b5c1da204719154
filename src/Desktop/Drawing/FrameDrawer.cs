using System.Numerics;
using Raylib_cs;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop;

/// <summary>Draws one frame of the model: the scene from the main camera over its clear colour, then the screen UI.</summary>
internal sealed class FrameDrawer : IDisposable
{
    private readonly GpuTextures textures = new();
    private readonly GameFont font = new();
    private readonly UiDrawer ui;
    private readonly SceneDrawer scene;

    public FrameDrawer()
    {
        ui = new UiDrawer(textures, font);
        scene = new SceneDrawer(textures, ui);
    }

    /// <summary>The game's font, also for the host's own text.</summary>
    public GameFont Font => font;

    /// <summary>Drawn over the UI, inside the frame (the pause menu).</summary>
    public Action? Overlay { get; set; }

    /// <summary>What the last frame drew.</summary>
    public FrameStats Stats { get; private set; }

    /// <summary>Draws the frame; with a path, also writes it as a PNG before it is shown.</summary>
    public void Draw(string? screenshot = null)
    {
        var width = Raylib.GetScreenWidth();
        var height = Raylib.GetScreenHeight();
        Raylib.BeginDrawing();
        var camera = Engine.Camera.Main;
        var clear = camera?.ClearColor ?? new Engine.Color(0.12f, 0.13f, 0.16f);
        Raylib.ClearBackground(Quads.ToBytes(clear));
        // What moves in physics steps is drawn between its last two step poses, then put back.
        FrameInterpolation.ShowBlended();
        if (camera is not null)
        {
            LodGroup.ShowLevelsFor(camera);
            scene.Draw(camera, width, height);
            var list = scene.List;
            Stats = new FrameStats(scene.Draws, list.Instances, list.Triangles, list.Culled.Count, scene.Merged, scene.Sprites, scene.Particles, list.ByCategory);
        }
        var mouse = Raylib.GetMousePosition();
        ui.DrawScreen(height, Raylib.IsCursorOnScreen() ? new Vector2(mouse.X, height - mouse.Y) : null);
        FrameInterpolation.ShowStepped();
        Overlay?.Invoke();
        if (screenshot is not null) Save(screenshot);
        Raylib.EndDrawing();
        textures.EndFrame();
    }

    // Encoded in memory and written as the save is, so the picture replaces only a regular file (or none).
    private static unsafe void Save(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        var size = 0;
        byte* png;
        fixed (byte* type = ".png\0"u8) png = Raylib.ExportImageToMemory(image, (sbyte*)type, &size);
        Raylib.UnloadImage(image);
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null) Directory.CreateDirectory(folder);
            if (png is null) throw new IOException("the picture could not be encoded");
            var bytes = new ReadOnlySpan<byte>(png, size).ToArray();
            RegularFile.Replace(path, file => file.Write(bytes));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not write the screenshot \"{path}\": {e.Message}");
        }
        finally
        {
            if (png is not null) Raylib.MemFree(png);
        }
    }

    public void Dispose()
    {
        scene.Dispose();
        textures.Dispose();
        font.Dispose();
    }
}
