/*
 * Checks how the camera controller passes priority between virtual cameras, what it does with the
 * player's duplicate, and how the real level's main camera moves on a win. A chosen kind gets
 * priority 100 and the other cameras get 1. The first three tests build a controller from bare
 * scene objects through the two helpers, and the last loads the soap level and reads the camera
 * that renders it.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.presentation;

public class CameraControllerTests : GameTest
{
    private static VirtualCamera Virtual(string name) => new SceneObject(name).AddComponent<VirtualCamera>();

    /// <summary>
    /// The fields are filled before the component is attached, because the tests read priorities
    /// and the detached duplicate straight afterwards with no frame in between.
    /// </summary>
    private static CameraController Controller(CameraVariant[] cameras, Transform? duplicate = null) =>
        new SceneObject("CameraController").AddComponent(new CameraController { cameras = cameras, playerDuplicate = duplicate });

    [Fact]
    public void Two_third_person_entries_both_go_high_and_the_later_is_the_active_one()
    {
        var first = Virtual("First");
        var second = Virtual("Second");
        var victory = Virtual("Victory");
        // The victory entry stands between the two third-person ones, so the result shows that
        // both matches are raised and that list order picks the active one.
        var controller = Controller([new(CameraTypes.thirdPerson, first), new(CameraTypes.victory, victory), new(CameraTypes.thirdPerson, second)]);

        Assert.Equal((100, 100, 1), (first.Priority, second.Priority, victory.Priority));
        Assert.Same(second, controller.CurActiveCamera);
        Assert.Same(controller, CameraController.instance.Value);

        controller.SwitchToVictoryCamera();
        Assert.Equal((1, 1, 100), (first.Priority, second.Priority, victory.Priority));
        Assert.Same(victory, controller.CurActiveCamera);
    }

    [Fact]
    public void A_switch_to_a_kind_the_level_lacks_drops_every_camera_and_keeps_the_active_one()
    {
        var third = Virtual("Third");
        var controller = Controller([new(CameraTypes.thirdPerson, third)]);
        // No entry matches first person, so the third-person camera falls to 1, nothing rises to
        // 100 and the active camera stays as it was.
        controller.SwitchToFirstPerson();
        Assert.Equal(1, third.Priority);
        Assert.Same(third, controller.CurActiveCamera);
    }

    [Fact]
    public void The_player_duplicate_is_detached_keeping_its_world_pose()
    {
        var player = new SceneObject("Player");
        player.Transform.Position = new Vector3(2, 0, 3);
        player.Transform.Rotation = Rotations.Euler(new Vector3(0, 90, 0));
        var duplicate = new SceneObject("Duplicate", player.Transform);
        // A turn of 90 degrees about Y carries local +Z onto world +X, so the duplicate stands at
        // (2,0,3) + (1,0,0) = (3,0,3).
        duplicate.Transform.LocalPosition = Vector3.UnitZ;
        var rotation = duplicate.Transform.Rotation;

        var controller = Controller([], duplicate.Transform);
        // Moving the player afterwards proves the link is cut: a duplicate still attached would
        // follow.
        player.Transform.Position = Vector3.Zero;

        Assert.Null(duplicate.Transform.Parent);
        Assert.Equal(new Vector3(3, 0, 3), duplicate.Transform.Position, new ApproxVector(1e-4f));
        Assert.Equal(rotation, controller.defaultPlayerDuplicateRotation);
    }

    [Fact]
    public void The_workshop_shows_the_third_person_camera_and_the_win_blends_to_the_back_door()
    {
        SceneManager.SetBuildList(new SceneBuilder(SoapWorkshopLevel.Name, SoapWorkshopLevel.Plan.Build));
        SceneManager.Load(0);
        Frames(2);
        var controller = CameraController.instance.Value!;
        Assert.Equal("PlayerCamera", controller.CurActiveCamera!.Name);
        Assert.Same(Camera.Main, CameraController.mainCamera.Value);

        controller.SwitchToVictoryCamera();
        RunFor(3);
        Assert.Equal(new CameraBuilder.Data().VictoryPosition, Camera.Main!.Transform.Position, new ApproxVector(1e-3f));
    }
}
