namespace SoapWorkshop.Desktop;

/// <summary>What the last frame drew: instanced mesh draws, the copies they drew, their triangles, and meshes left out of view.</summary>
public readonly record struct FrameStats(int Draws, int Instances, long Triangles, int Culled);
