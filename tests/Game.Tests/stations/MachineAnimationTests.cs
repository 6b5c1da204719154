/*
 * Checks that SetAnimationRunning drives two things together: the animator's Running flag and the
 * scrolling of the belt's second material. A hand-assembled machine is run, stopped and run again,
 * and the texture offset is compared after each phase, so every phase builds on the offset left by
 * the one before.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Stations;

public sealed class MachineAnimationTests : GameTest
{
    [Fact]
    public void The_belt_scrolls_only_while_running_and_resumes_from_where_it_stopped()
    {
        var (machine, belt) = Template.Build(() =>
        {
            var root = new SceneObject("Machine");
            var animator = root.AddComponent<Animator>();
            animator.Controller = StationAnimations.MoldController;
            var belt = StationParts.Belt(root.Transform, Vector3.Zero, new Vector3(2, 0, 0), 0.3f);
            var machine = root.AddComponent<MachineAnimation>();
            machine.animator = animator;
            machine._renderer = belt;
            return (machine, belt);
        });
        machine.SetAnimationRunning(true);
        RunFor(1);
        var scrolled = belt.Materials[1].MainTextureOffset;
        // One second of running moves the texture by 0.3; the tolerance leaves room for the size
        // of a frame.
        Assert.Equal(0.3f, scrolled.X, 0.02f);
        Assert.Equal(0, scrolled.Y);
        Assert.True(machine.animator.GetBool(StationAnimations.Running));

        machine.SetAnimationRunning(false);
        RunFor(1);
        Assert.Equal(scrolled, belt.Materials[1].MainTextureOffset);
        Assert.False(machine.animator.GetBool(StationAnimations.Running));

        machine.SetAnimationRunning(true);
        RunFor(0.5);
        // Half a second at 0.3 per second adds 0.15 to the kept offset, giving about 0.45. A belt
        // that restarted from zero would show about 0.15.
        Assert.Equal(scrolled.X + 0.15f, belt.Materials[1].MainTextureOffset.X, 0.02f);
        // The belt's material is its own copy: the shared one never moves.
        Assert.Equal(Vector2.Zero, StationMaterials.Belt.MainTextureOffset);
    }
}
