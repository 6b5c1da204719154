namespace SoapWorkshop.Engine.Hosting;

/// <summary>What the host draws each frame: every live renderer, camera, light and canvas, registered as it goes live.</summary>
public static class RenderLists
{
    static RenderLists() => ClassWideState.Register(Clear);

    /// <summary>Mesh renderers and skinned-mesh renderers.</summary>
    public static RenderList<Renderer> Meshes { get; } = new();

    public static RenderList<SpriteRenderer> Sprites { get; } = new();

    public static RenderList<Camera> Cameras { get; } = new();

    public static RenderList<Light> Lights { get; } = new();

    public static RenderList<Canvas> Canvases { get; } = new();

    /// <summary>Particle effects whose particles the host draws (live effects, playing or not).</summary>
    public static RenderList<ParticleEffect> Particles { get; } = new();

    private static void Clear()
    {
        Meshes.Clear();
        Sprites.Clear();
        Cameras.Clear();
        Lights.Clear();
        Canvases.Clear();
        Particles.Clear();
    }
}
