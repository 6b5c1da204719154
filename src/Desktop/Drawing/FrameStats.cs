namespace SoapWorkshop.Desktop;

/// <summary>
/// What the last frame drew: instanced mesh draws, the copies they drew, their triangles, meshes left out of
/// view, and how many of the copies were merged into one mesh per batch.
/// </summary>
public readonly record struct FrameStats(int Draws, int Instances, long Triangles, int Culled, int Merged);
