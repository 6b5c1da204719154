/*
 * Walks a player diagonally into a box wall for 150 steps and checks that the wall blocks only the
 * motion towards it.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Player;

public sealed class PlayerWallTests : PlayerTest
{
    [Fact]
    public void Walking_into_a_wall_leaves_the_player_outside_it_and_sliding_along()
    {
        Clock.FrameStep = 0.02;
        // A wall 0.4 thick whose near face is at z = 2, and the player walking north-east into it.
        var wall = new SceneObject("Wall");
        wall.Transform.Position = new Vector3(0, 0, 2.2f);
        var box = wall.AddComponent<BoxCollider>();
        box.Size = new Vector3(20, 1.2f, 0.4f);
        box.Center = new Vector3(0, 0.6f, 0);
        var rig = new PlayerRig(Vector3.Zero);
        Frame();

        Press(500, 300);
        Frame();
        MoveTo(700, 500);
        Frames(150);

        // The capsule's centre must stay one radius from the face, so z may reach 2 - 0.5 = 1.5,
        // plus a small tolerance.
        Assert.True(rig.Position.Z <= 2 - PlayerRig.ColliderRadius + 0.01f, $"player at {rig.Position}");
        // On a diagonal path x is also only about 1.5 at contact, so passing 5 proves the slide.
        Assert.True(rig.Position.X > 5, $"player at {rig.Position} did not slide along the wall");
        Assert.Equal(0, rig.Position.Y, 4);
    }
}
