using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The main camera with its rig, the virtual camera that follows a target from behind and above, the victory
/// camera over the back door, and the controller that knows them by kind (third person live at start).
/// </summary>
public static class CameraBuilder
{
    public sealed record Data
    {
        public Vector3 FollowOffset { get; init; } = WorkshopLayout.CameraOffset;
        public float FieldOfView { get; init; } = WorkshopLayout.CameraFieldOfView;
        public float FollowDamping { get; init; } = 0.12f;
        public Color ClearColor { get; init; } = Palette.Sky;
        /// <summary>Where the victory camera stands and what it looks at: the opened back door from inside the hall.</summary>
        public Vector3 VictoryPosition { get; init; } = new(0, 9, 1.5f);
        public Vector3 VictoryLookAt { get; init; } = new(WorkshopLayout.BackDoorPad.X, 1, WorkshopLayout.FloorMaxZ);
        public float VictoryFieldOfView { get; init; } = 45;
    }

    /// <summary>Builds the cameras around <paramref name="target"/> (the player); returns the following one.</summary>
    public static VirtualCamera Build(Data data, Transform target) => Template.Build(() =>
    {
        var start = target.Position + data.FollowOffset;
        var main = new SceneObject("MainCamera") { Tag = Camera.MainCameraTag };
        main.Transform.Position = start;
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
        follow.AddComponent(new CameraFOVHandler { targetCamera = view });

        var door = new SceneObject("VictoryCamera");
        door.Transform.Position = data.VictoryPosition;
        door.Transform.Rotation = Rotations.LookRotation(data.VictoryLookAt - data.VictoryPosition, Vector3.UnitY);
        var victory = door.AddComponent<VirtualCamera>();
        victory.FieldOfView = data.VictoryFieldOfView;

        // A stand-in for the player left where the player started; nothing follows it yet.
        var duplicate = new SceneObject("PlayerDuplicate", target);
        new SceneObject("CameraController").AddComponent(new CameraController
        {
            camera = camera,
            cameras = [new CameraVariant(CameraTypes.thirdPerson, view), new CameraVariant(CameraTypes.victory, victory)],
            playerDuplicate = duplicate.Transform,
        });
        return view;
    });
}
