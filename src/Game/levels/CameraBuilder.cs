/*
 * Creates a main camera, which carries the CameraRig, and a virtual camera, which holds the target
 * and the follow settings. Both start from the same point and field of view, so they agree before
 * any following begins.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The main camera with its rig, and the virtual camera that follows a target from behind and above.</summary>
public static class CameraBuilder
{
    public sealed record Data
    {
        public Vector3 FollowOffset { get; init; } = WorkshopLayout.CameraOffset;
        public float FieldOfView { get; init; } = WorkshopLayout.CameraFieldOfView;
        public float FollowDamping { get; init; } = 0.12f;
        public Color ClearColor { get; init; } = Palette.Sky;
    }

    /// <summary>Builds both cameras looking at <paramref name="target"/>; returns the following one.</summary>
    public static VirtualCamera Build(Data data, Transform target) => Template.Build(() =>
    {
        // Read once, so the target must already stand at its starting place.
        var start = target.Position + data.FollowOffset;
        var main = new SceneObject("MainCamera") { Tag = Camera.MainCameraTag };
        main.Transform.Position = start;
        // The camera stands at target plus offset, so the negated offset points back at the
        // target: an offset of (0, 10, -6) gives the direction (0, -10, 6).
        main.Transform.Rotation = Rotations.LookRotation(-data.FollowOffset, Vector3.UnitY);
        var camera = main.AddComponent<Camera>();
        camera.FieldOfView = data.FieldOfView;
        camera.ClearColor = data.ClearColor;
        main.AddComponent<CameraRig>();

        var follow = new SceneObject("PlayerCamera");
        follow.Transform.Position = start;
        var view = follow.AddComponent<VirtualCamera>();
        view.Follow = target;
        view.LookAt = target;
        view.FollowOffset = data.FollowOffset;
        view.FollowDamping = data.FollowDamping;
        view.FieldOfView = data.FieldOfView;
        return view;
    });
}
