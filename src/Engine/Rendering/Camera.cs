using System.Numerics;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Engine;

/// <summary>
/// A perspective view from the object's transform along its forward axis. The main camera is the first live
/// one tagged "MainCamera", or else the first live one.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    /// <summary>Vertical field of view in degrees. A <see cref="CameraRig"/> on the object sets it every frame from the live virtual camera; change that one's instead.</summary>
    public float FieldOfView { get; set; } = 60;

    public float NearClip { get; set; } = 0.3f;

    public float FarClip { get; set; } = 1000;

    public Color ClearColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    public static Camera? Main
    {
        get
        {
            var cameras = RenderLists.Cameras;
            for (var i = 0; i < cameras.Count; i++)
                if (cameras[i].SceneObject.CompareTag(MainCameraTag)) return cameras[i];
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    public float Aspect => Screen.Height > 0 ? (float)Screen.Width / Screen.Height : 1;

    /// <summary>
    /// Where a world point appears: x and y in pixels from the bottom-left corner, z the distance in front of
    /// the camera (negative behind it).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Transform.InverseTransformDirection(world - Transform.Position);
        var depth = local.Z;
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var safeDepth = MathF.Abs(depth) < 1e-6f ? 1e-6f : depth;
        var ndcX = local.X / (safeDepth * tan * Aspect);
        var ndcY = local.Y / (safeDepth * tan);
        return new Vector3((ndcX + 1) * 0.5f * Screen.Width, (ndcY + 1) * 0.5f * Screen.Height, depth);
    }

    /// <summary>The ray from the camera through a screen point (pixels from the bottom-left): origin and unit direction.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        var tan = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var ndcX = screen.X / Math.Max(1, Screen.Width) * 2 - 1;
        var ndcY = screen.Y / Math.Max(1, Screen.Height) * 2 - 1;
        var local = new Vector3(ndcX * tan * Aspect, ndcY * tan, 1);
        return (Transform.Position, Vector3.Normalize(Transform.TransformDirection(local)));
    }

    protected override void WhenEnabled() => RenderLists.Cameras.Add(this);

    protected override void WhenDisabled() => RenderLists.Cameras.Remove(this);
}
