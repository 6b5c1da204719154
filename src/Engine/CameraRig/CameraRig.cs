using System.Numerics;

namespace SoapWorkshop.Engine;

/// <summary>
/// Put on the main camera: after every frame's late calls it shows the live virtual camera (highest priority)
/// by copying its pose and field of view. When another one becomes live it blends there with an ease-in-out
/// over <see cref="BlendTime"/> seconds of game time, or cuts when that is 0. A blend interrupted by a third
/// camera starts again from wherever the view is.
/// </summary>
public sealed class CameraRig : Behaviour
{
    private VirtualCamera? blendFrom;
    private Vector3 fromPosition;
    private Quaternion fromRotation = Quaternion.Identity;
    private float fromFieldOfView;
    private float blendElapsed;

    public float BlendTime { get; set; } = 2;

    /// <summary>The virtual camera shown (or being blended to).</summary>
    public VirtualCamera? LiveCamera { get; private set; }

    public bool IsBlending { get; private set; }

    /// <summary>Eased progress of the current blend, 0..1 (1 when not blending).</summary>
    public float BlendWeight { get; private set; } = 1;

    /// <summary>The live virtual camera now: the highest priority, and of equal ones the one raised last.</summary>
    public static VirtualCamera? ChooseLive()
    {
        VirtualCamera? best = null;
        var live = VirtualCamera.Live;
        for (var i = 0; i < live.Count; i++)
        {
            var c = live[i];
            if (best is null || c.Priority > best.Priority || (c.Priority == best.Priority && c.RaisedAt > best.RaisedAt)) best = c;
        }
        return best;
    }

    protected override void LateInFrame()
    {
        var dt = Time.FrameTime;
        var chosen = ChooseLive();
        if (chosen is null) return;
        if (chosen != LiveCamera) Switch(chosen);
        chosen.UpdatePose(dt, snap: false);

        var t = Transform;
        var camera = GetComponent<Camera>();
        if (IsBlending)
        {
            blendElapsed += dt;
            if (blendFrom is { IsActiveAndEnabled: true } from)
            {
                from.UpdatePose(dt, snap: false);
                fromPosition = from.Transform.Position;
                fromRotation = from.Transform.Rotation;
                fromFieldOfView = from.FieldOfView;
            }
            // A hair of tolerance so frames that add up to the blend time finish it despite rounding.
            var linear = blendElapsed >= BlendTime - 1e-4f ? 1 : blendElapsed / BlendTime;
            BlendWeight = linear * linear * (3 - 2 * linear);
            if (linear >= 1) IsBlending = false;
        }
        var w = IsBlending ? BlendWeight : 1;
        var target = chosen.Transform;
        t.Position = Vector3.Lerp(fromPosition, target.Position, w);
        t.Rotation = Quaternion.Slerp(fromRotation, target.Rotation, w);
        if (camera is not null) camera.FieldOfView = fromFieldOfView + (chosen.FieldOfView - fromFieldOfView) * w;
    }

    private void Switch(VirtualCamera next)
    {
        var first = LiveCamera is null;
        // Blend from the camera that was live while it keeps moving; from a frozen view if a blend was cut short.
        blendFrom = IsBlending ? null : LiveCamera;
        fromPosition = Transform.Position;
        fromRotation = Transform.Rotation;
        fromFieldOfView = GetComponent<Camera>()?.FieldOfView ?? next.FieldOfView;
        LiveCamera = next;
        blendElapsed = 0;
        IsBlending = !first && BlendTime > 0;
        BlendWeight = IsBlending ? 0 : 1;
        if (!IsBlending) next.UpdatePose(0, snap: true);
    }
}
