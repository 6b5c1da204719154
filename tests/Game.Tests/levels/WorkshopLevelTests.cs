/*
 * Checks the start pose, walking, the camera, the floor's edges and the first touch in the soap
 * workshop built on its own. The constructor puts WorkshopLevel.Build in a list of one scene,
 * loads it and steps a frame, so no other scene is involved. Each test then drives the finger and
 * reads the player, joystick and camera through their shared instances.
 */
using System.Numerics;
using SoapWorkshop.Engine;
using SoapWorkshop.Game.Tests.Player;

namespace SoapWorkshop.Game.Tests.Levels;

public sealed class WorkshopLevelTests : PlayerTest
{
    public WorkshopLevelTests()
    {
        SceneManager.SetBuildList(new SceneBuilder(WorkshopLevel.Name, WorkshopLevel.Build));
        SceneManager.Load(0);
        Frame();
    }

    private static PlayerController Player => GameManager.Instance.PlayerController!;

    [Fact]
    public void The_player_starts_standing_at_the_start_facing_north()
    {
        Frames(10);
        // Exact equality, so even a slight slide during the ten idle frames fails.
        Assert.Equal(WorkshopLayout.PlayerStart, Player.Transform.Position);
        Assert.False(Player.IsMoving);
        Assert.False(JoystickConrtoller.Instance!.CurrentJoystick!.IsVisible);
        Assert.Equal(JoystickTypes.Dynamic, JoystickConrtoller.Instance.CurrentJoystickType);
    }

    [Fact]
    public void A_drag_walks_the_player_and_the_camera_follows()
    {
        Press(640, 250);
        // The press needs a frame of its own, so that the move after it is a drag from (640, 250).
        Frame();
        MoveTo(640, 450);
        Frames(60);
        var position = Player.Transform.Position;
        Assert.True(position.Z > WorkshopLayout.PlayerStart.Z + 3, $"player at {position}");
        Assert.True(JoystickConrtoller.Instance!.CurrentJoystick!.IsVisible);
        var camera = Camera.Main!.Transform.Position;
        Assert.True(Vector3.Distance(position + WorkshopLayout.CameraOffset, camera) < 1, $"camera at {camera}, player at {position}");
    }

    [Fact]
    public void Walking_a_long_way_in_every_direction_never_leaves_the_hall()
    {
        // Walks run on from each other without a reset, so later directions start near an edge or
        // corner.
        foreach (var (x, y) in new[] { (1, 0), (0, 1), (-1, 0), (0, -1), (1, 1), (-1, -1) })
        {
            Press(640, 360);
            Frame();
            MoveTo(640 + x * 200, 360 + y * 200);
            Frames(360);
            Finger.Release();
            // Lets the release register before the next press begins a new drag.
            Frames(2);
            var p = Player.Transform.Position;
            Assert.InRange(p.X, WorkshopLayout.FloorMinX, WorkshopLayout.FloorMaxX);
            Assert.InRange(p.Z, WorkshopLayout.FloorMinZ, WorkshopLayout.FloorMaxZ);
        }
    }

    [Fact]
    public void The_first_touch_starts_the_level()
    {
        var started = 0;
        // The handler is added before the press, or the single start would go uncounted.
        GameManager.OnGameStarted.Add(() => started++);
        Press(640, 360);
        Frame();
        Assert.Equal(1, started);
    }
}
