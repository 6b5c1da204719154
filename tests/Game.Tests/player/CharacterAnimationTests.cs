/*
 * Checks that the animation follows the speeds and the carrying flag it is given, by state name
 * and by the pose of the body parts. The constructor builds a bare player rig at the origin and
 * steps one frame. Tests set values straight on the animation script, with no finger or walking,
 * then step frames so the pose can change before it is measured. Extremes does the measuring for
 * movement that swings back and forth.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Player;

public sealed class CharacterAnimationTests : PlayerTest
{
    private readonly PlayerRig rig;

    public CharacterAnimationTests()
    {
        rig = new PlayerRig(Vector3.Zero);
        Frame();
    }

    // The state follows the speeds the movement writes, as a helper that writes only speeds walks too.
    [Theory]
    [InlineData(0, 0, false, "Idle", false)]
    [InlineData(0, 1, false, "Walk", false)]
    [InlineData(-1, 0, false, "Walk", false)]
    [InlineData(0.6, -0.8, false, "Walk", false)]
    [InlineData(0, 0, true, "CarryIdle", true)]
    [InlineData(1, 1, true, "CarryWalk", true)]
    [InlineData(0, -1, true, "CarryWalk", true)]
    public void Speeds_and_carrying_pick_the_state_and_carrying_holds_the_arms_forward(float x, float z, bool carrying, string state, bool armsForward)
    {
        var animation = rig.Controller.characterAnimationScript;
        animation.SetSpeed(new Vector2(x, z));
        animation.SetIsCarrying(carrying);
        // Time for the change of state to finish, so the arms are measured in their final pose.
        Frames(30);
        Assert.Equal(state, rig.Animator.GetCurrentStateName());
        // An arm hangs along its own down axis; held forward, that axis points where the model faces.
        foreach (var arm in new[] { rig.Part("ArmLeft"), rig.Part("ArmRight") })
        {
            // The dot product is 1 for an arm pointing straight ahead and 0 for one hanging down.
            // Above 0.9 is within about 26 degrees of forward, and below 0.6 is more than about 53
            // degrees away, which leaves room for arms that swing while walking.
            var reach = Vector3.Dot(-arm.Up, rig.Model.Forward);
            Assert.True(armsForward ? reach > 0.9f : reach < 0.6f, $"{arm.SceneObject.Name} reach {reach}");
        }
    }

    [Fact]
    public void Walking_swings_the_legs_and_bobs_the_body_and_standing_still_does_not()
    {
        rig.Controller.characterAnimationScript.SetSpeed(new Vector2(0, 1));
        var (swing, bob) = Extremes(40);
        Assert.True(swing > 25, $"leg swing {swing}");
        Assert.True(bob > 0.03f, $"bob {bob}");

        rig.Controller.characterAnimationScript.SetSpeed(Vector2.Zero);
        // The walk has to fade out first, or its last swings would count as movement at rest.
        Frames(20);
        (swing, bob) = Extremes(40);
        Assert.True(swing < 1, $"leg swing {swing}");
        Assert.True(bob < 0.005f, $"bob {bob}");
    }

    [Fact]
    public void Speed_writes_its_parameters()
    {
        var animation = rig.Controller.characterAnimationScript;
        animation.SetSpeed(new Vector2(0.6f, -0.8f));
        // The two overloads write different parameters, so this call must leave SpeedX and SpeedZ
        // as the vector set them.
        animation.SetSpeed(7);
        Assert.Equal(0.6f, rig.Animator.GetFloat("SpeedX"));
        Assert.Equal(-0.8f, rig.Animator.GetFloat("SpeedZ"));
        Assert.Equal(7, rig.Animator.GetFloat("MovementSpeed"));
        Assert.Same(rig.Animator, animation.AnimatorComponent);
    }

    /// <summary>Over some frames: the largest leg angle from hanging straight (degrees) and the hips' rise and fall.</summary>
    private (float Swing, float Bob) Extremes(int frames)
    {
        // The bounds start at the opposite extremes, so the first frame's height replaces both.
        float swing = 0, low = float.MaxValue, high = float.MinValue;
        for (var i = 0; i < frames; i++)
        {
            Frame();
            var leg = rig.Part("LegLeft");
            // A leg hanging straight has its up axis along the model's, which gives 0 degrees
            // whether it later swings forward or back.
            swing = Math.Max(swing, Vectors.Angle(leg.Up, rig.Model.Up));
            var y = rig.Part("Hips").LocalPosition.Y;
            (low, high) = (Math.Min(low, y), Math.Max(high, y));
        }
        // Hips that range from 0.90 to 0.94 give a bob of 0.04.
        return (swing, high - low);
    }
}
