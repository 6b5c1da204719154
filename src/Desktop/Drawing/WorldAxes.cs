using System.Numerics;

namespace SoapWorkshop.Desktop;

/// <summary>
/// The one place where the engine's world (x right, y up, z forward: left-handed) meets the graphics
/// library's (right-handed): z is mirrored. A mirror turns every triangle's winding round, so meshes are
/// uploaded with two corners of each triangle swapped (see <see cref="GpuMeshes"/>).
/// </summary>
internal static class WorldAxes
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1, 1, -1);

    public static Vector3 Point(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    public static Vector3 Direction(Vector3 engine) => new(engine.X, engine.Y, -engine.Z);

    /// <summary>Engine local coordinates to the library's world, for vertices placed on the CPU (row vectors).</summary>
    public static Matrix4x4 LocalToWorld(Matrix4x4 engineLocalToWorld) => engineLocalToWorld * Mirror;

    /// <summary>The same as the library's model matrix for uploaded meshes: stored transposed, for column vectors.</summary>
    public static Matrix4x4 Model(Matrix4x4 engineLocalToWorld) => Matrix4x4.Transpose(engineLocalToWorld * Mirror);
}
