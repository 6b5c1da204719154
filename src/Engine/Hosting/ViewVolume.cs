using System.Numerics;
namespace SoapWorkshop.Engine.Hosting;

/// <summary>The camera's view volume in engine space, for skipping meshes whose bounding sphere lies outside it.</summary>
public readonly struct ViewVolume
{
    private readonly Vector3 eye, forward, right, up;
    private readonly float tanX, tanY, secX, secY, near, far;

    public ViewVolume(Camera camera, int width, int height)
    {
        var t = camera.Transform;
        eye = t.Position;
        forward = t.Forward;
        right = t.Right;
        up = t.Up;
        tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        tanX = tanY * (height > 0 ? (float)width / height : 1);
        secX = MathF.Sqrt(1 + tanX * tanX);
        secY = MathF.Sqrt(1 + tanY * tanY);
        near = camera.NearClip;
        far = camera.FarClip;
    }

    /// <summary>
    /// Whether any of the mesh can be seen; <paramref name="distance"/> is how far its centre is along the view,
    /// <paramref name="radius"/> that of its bounding sphere.
    /// </summary>
    public bool Sees(Mesh mesh, in Matrix4x4 toWorld, out float distance, out float radius)
    {
        var centre = Vector3.Transform(mesh.BoundsCenter, toWorld);
        var scale = MathF.Max(new Vector3(toWorld.M11, toWorld.M12, toWorld.M13).Length(),
            MathF.Max(new Vector3(toWorld.M21, toWorld.M22, toWorld.M23).Length(), new Vector3(toWorld.M31, toWorld.M32, toWorld.M33).Length()));
        radius = mesh.BoundsExtents.Length() * scale;
        var d = centre - eye;
        distance = Vector3.Dot(d, forward);
        if (distance < near - radius || distance > far + radius) return false;
        if (MathF.Abs(Vector3.Dot(d, right)) > distance * tanX + radius * secX) return false;
        return MathF.Abs(Vector3.Dot(d, up)) <= distance * tanY + radius * secY;
    }
}
