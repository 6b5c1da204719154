namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// What one frame's draw list holds of one <see cref="DrawCategory"/>: the triangles (also those merged into
/// another category's meshes), the copies, and the draws of meshes in it (one per batch, one per see-through copy).
/// </summary>
public struct CategoryCount
{
    public long Triangles;
    public int Instances;
    public int Draws;
}
