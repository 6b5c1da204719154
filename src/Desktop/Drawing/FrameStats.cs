using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Desktop;

/// <summary>
/// What the last frame drew: instanced mesh draws, the copies they drew, their triangles, meshes left out of
/// view, how many of the copies were merged into one mesh per batch, the camera-facing sprites and particles
/// (two triangles each), and the draw list's counts per drawing category (valid until the next frame is drawn).
/// </summary>
public readonly record struct FrameStats(int Draws, int Instances, long Triangles, int Culled, int Merged, int Sprites, int Particles,
    ReadOnlyMemory<CategoryCount> ByCategory);
