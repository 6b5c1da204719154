using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The main camera with its rig, the third-person camera behind the player, the victory camera over the back
/// door, and the controller that knows them by kind (third person live at start).
/// </summary>
public static class WorkshopCameras
{
    /// <summary>Where the victory camera stands and what it looks at: the opened back door from inside the hall.</summary>
    public static readonly Vector3 VictoryPosition = new(0, 9, 1.5f);
    public static readonly Vector3 VictoryLookAt = new(WorkshopLayout.BackDoorX, 1, WorkshopLayout.FloorMaxZ);
    public const float VictoryFieldOfView = 45;

    public static CameraController Build(PlayerController player)
    {
        var playerTransform = player.Transform;
        var main = new SceneObject("MainCamera") { Tag = Camera.MainCameraTag };
        main.Transform.Position = playerTransform.Position + WorkshopLayout.CameraOffset;
        main.Transform.Rotation = Rotations.LookRotation(-WorkshopLayout.CameraOffset, Vector3.UnitY);
        var camera = main.AddComponent<Camera>();
        camera.FieldOfView = WorkshopLayout.CameraFieldOfView;
        camera.ClearColor = Palette.Sky;
        main.AddComponent<CameraRig>();

        var follow = new SceneObject("PlayerCamera");
        var thirdPerson = follow.AddComponent<VirtualCamera>();
        thirdPerson.Follow = playerTransform;
        thirdPerson.LookAt = playerTransform;
        thirdPerson.FollowOffset = WorkshopLayout.CameraOffset;
        thirdPerson.FollowDamping = 0.12f;
        thirdPerson.FieldOfView = WorkshopLayout.CameraFieldOfView;
        follow.Transform.Position = playerTransform.Position + WorkshopLayout.CameraOffset;
        var fov = follow.AddComponent<CameraFOVHandler>();
        fov.targetCamera = thirdPerson;

        var door = new SceneObject("VictoryCamera");
        door.Transform.Position = VictoryPosition;
        door.Transform.Rotation = Rotations.LookRotation(VictoryLookAt - VictoryPosition, Vector3.UnitY);
        var victory = door.AddComponent<VirtualCamera>();
        victory.FieldOfView = VictoryFieldOfView;

        // A stand-in for the player that stays where the player started: nothing follows it yet.
        var duplicate = new SceneObject("PlayerDuplicate", playerTransform);

        var controllerObject = new SceneObject("CameraController");
        var controller = new CameraController
        {
            camera = camera,
            cameras = [new CameraVariant(CameraTypes.thirdPerson, thirdPerson), new CameraVariant(CameraTypes.victory, victory)],
            playerDuplicate = duplicate.Transform,
        };
        return controllerObject.AddComponent(controller);
    }
}
