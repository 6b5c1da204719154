/*
 * Tests how an animator moves between states and writes poses to a scene object. A controller
 * holds parameters, states with pose functions, and transitions; the animator sits on the figure
 * and poses its child, which the controller refers to by the name Body. A test sets parameters,
 * advances time with Frames, then reads the state name, normalised time and the body's local
 * transform. Transitions are taken while a frame runs, so a parameter change shows only after the
 * next Frames call.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Engine.Tests.Animation;

public class AnimatorTests : EngineTest
{
    private static readonly int IsMoving = Animator.ParameterId("IsMoving");
    private static readonly int MovementSpeed = Animator.ParameterId("MovementSpeed");
    private static readonly int Happy = Animator.ParameterId("Happy");

    private readonly SceneObject figure = new("Figure");
    private readonly Transform body;

    public AnimatorTests() => body = new SceneObject("Body", figure.Transform).Transform;

    // Idle stands still; Walk turns the body a quarter turn over each play; Happy is a one-shot hop.
    private static AnimatorController Character()
    {
        var c = new AnimatorController();
        c.AddBool("IsMoving");
        c.AddFloat("SpeedX");
        c.AddFloat("SpeedZ");
        c.AddBool("IsCarrying");
        // Starts at 1 so that Walk, whose speed follows this parameter, plays at its normal rate
        // in tests that never set it.
        c.AddFloat("MovementSpeed", 1);
        c.AddTrigger("ChangeState");
        c.AddTrigger("Happy");
        var bodyPart = c.Part("Body");
        var layer = c.AddLayer();
        var idle = layer.AddState("Idle", 1, loop: true, (pose, t) => pose.SetLocalRotation(bodyPart, Quaternion.Identity));
        var walk = layer.AddState("Walk", 1, loop: true, (pose, t) => pose.SetLocalRotation(bodyPart, Rotations.Euler(0, 90 * t, 0)));
        walk.SpeedParameterId = MovementSpeed;
        var happy = layer.AddState("Happy", 0.5f, loop: false, (pose, t) => pose.SetLocalPosition(bodyPart, new Vector3(0, MathF.Sin(MathF.PI * t), 0)));
        layer.AddTransition(idle, walk).When(IsMoving);
        layer.AddTransition(walk, idle).WhenNot(IsMoving);
        layer.AddAnyStateTransition(happy).When(Happy);
        // Happy lasts 0.5 s, does not loop and returns by itself once its normalised time reaches
        // 1.
        layer.AddTransition(happy, idle).AtExitTime(1);
        return c;
    }

    private Animator Animated(AnimatorController controller)
    {
        var animator = figure.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }

    [Fact]
    public void Parameter_ids_come_from_the_name_alone()
    {
        // A fixed expected value means an id must be the same in every run, which
        // string.GetHashCode would not give, as .NET seeds it per process.
        Assert.Equal(-478160425, Animator.ParameterId("IsMoving"));
        Assert.Equal(Animator.ParameterId("SpeedX"), Animator.ParameterId("Speed" + "X"));
        Assert.NotEqual(Animator.ParameterId("SpeedX"), Animator.ParameterId("SpeedZ"));
    }

    [Fact]
    public void Bool_conditions_switch_states_and_a_speed_parameter_scales_the_state_s_time()
    {
        var animator = Animated(Character());
        Clock.FrameStep = 0.1;
        Frames(3);
        Assert.Equal("Idle", animator.GetCurrentStateName());
        Assert.Equal(0.3f, animator.GetCurrentStateNormalizedTime(), 4);

        animator.SetBool("IsMoving", true);
        animator.SetFloat(MovementSpeed, 2);
        Frames(1); // the transition is taken; Walk starts at 0
        Assert.Equal("Walk", animator.GetCurrentStateName());
        Frames(2);
        // Two frames of 0.1 s at speed 2 on a state 1 s long give 0.4, and Walk then poses 90 *
        // 0.4 = 36 degrees.
        Assert.Equal(0.4f, animator.GetCurrentStateNormalizedTime(), 4);
        Assert.True(Rotations.Angle(body.LocalRotation, Rotations.Euler(0, 36, 0)) < 0.01f);
        Frames(4); // looping: normalised time counts on past 1, the pose wraps
        // Four more frames add 0.8, so the time reads 1.2 while the pose is sampled at 0.2: 90 *
        // 0.2 = 18 degrees.
        Assert.Equal(1.2f, animator.GetCurrentStateNormalizedTime(), 4);
        Assert.True(Rotations.Angle(body.LocalRotation, Rotations.Euler(0, 18, 0)) < 0.01f);

        animator.SetBool(IsMoving, false);
        Frames(1);
        Assert.Equal("Idle", animator.GetCurrentStateName());
        Assert.Equal(Quaternion.Identity, body.LocalRotation);
    }

    [Fact]
    public void A_trigger_stays_set_until_a_transition_takes_it_and_is_taken_once()
    {
        var animator = Animated(Character());
        Clock.FrameStep = 0.1;
        // While disabled, the animator takes no transitions, so the trigger has to survive the
        // five frames below.
        animator.Enabled = false;
        animator.SetTrigger(Happy);
        animator.SetTrigger(Happy); // setting it twice still makes one hop
        Frames(5);
        Assert.True(animator.IsTriggerSet(Happy));
        Assert.Equal("Idle", animator.GetCurrentStateName());

        animator.Enabled = true;
        Frames(1);
        Assert.Equal("Happy", animator.GetCurrentStateName());
        Assert.False(animator.IsTriggerSet(Happy));
        Frames(5); // the one-shot state reaches its exit time and returns to idle
        Assert.Equal("Idle", animator.GetCurrentStateName());
        Assert.Equal(Vector3.Zero, body.LocalPosition); // the hop's channel goes back to rest
        // Ten more frames would expose a second hop if the repeated SetTrigger had been queued.
        Frames(10);
        Assert.Equal("Idle", animator.GetCurrentStateName());
    }

    [Fact]
    public void A_disabled_animator_is_frozen_and_resumes_where_it_was()
    {
        var animator = Animated(Character());
        animator.SetBool(IsMoving, true);
        // At the default step of 1/60 s the first frame takes the transition and the other 19
        // advance Walk, so it is stopped in mid-turn, where a stray update would show.
        Frames(20);
        var time = animator.GetCurrentStateNormalizedTime();
        var rotation = body.LocalRotation;

        animator.Enabled = false;
        Frames(30);
        Assert.Equal(time, animator.GetCurrentStateNormalizedTime());
        Assert.Equal(rotation, body.LocalRotation);

        animator.Enabled = true;
        Frames(1);
        // Only the single frame after enabling is added; the 30 frozen ones are not caught up.
        Assert.Equal(time + 1 / 60f, animator.GetCurrentStateNormalizedTime(), 4);
    }

    [Fact]
    public void A_blend_mixes_the_two_poses_and_a_channel_only_one_poses_blends_with_the_rest_pose()
    {
        var c = new AnimatorController();
        var go = c.AddTrigger("Go");
        var part = c.Part("Body");
        var layer = c.AddLayer();
        var from = layer.AddState("From", 1, true, (pose, t) => pose.SetLocalRotation(part, Quaternion.Identity));
        var to = layer.AddState("To", 1, true, (pose, t) =>
        {
            pose.SetLocalRotation(part, Rotations.Euler(0, 90, 0));
            pose.SetLocalPosition(part, pose.RestPosition(part) + new Vector3(0, 2, 0));
        });
        layer.AddTransition(from, to).When(go).BlendOver(0.4f);
        // Moved off the origin before the animator is attached, so that the rest position differs
        // from zero. From never poses the position, so it blends from rest (1, 0, 0) towards (1,
        // 2, 0).
        body.LocalPosition = new Vector3(1, 0, 0);
        var animator = Animated(c);
        Clock.FrameStep = 0.1;
        Frames(1);

        animator.SetTrigger(go);
        Frames(1); // taken; blending starts at weight 0
        Frames(2); // weight 0.5
        // Two frames of 0.1 s out of a 0.4 s blend give 0.5: the rotation is 45 of 90 degrees and
        // the position has risen 1 of 2. The current state stays From until the blend ends.
        Assert.True(animator.IsInTransition());
        Assert.Equal("From", animator.GetCurrentStateName());
        Assert.True(Rotations.Angle(body.LocalRotation, Rotations.Euler(0, 45, 0)) < 0.01f);
        Assert.Equal(new Vector3(1, 1, 0), body.LocalPosition);
        Frames(2);

        Assert.False(animator.IsInTransition());
        Assert.Equal("To", animator.GetCurrentStateName());
        Assert.Equal(new Vector3(1, 2, 0), body.LocalPosition);
    }

    [Fact]
    public void An_unknown_parameter_is_warned_about_once_and_ignored()
    {
        var animator = Animated(Character());

        animator.SetBool("Walking", true);
        animator.SetBool("Walking", true);
        animator.SetFloat("IsMoving", 1); // the right name with the wrong kind

        // Assert.Single fails on a second match, so this also proves that the repeated call stayed
        // silent.
        Assert.Single(Log.Recent, e => e.Text == "Animator on \"Figure\" has no bool parameter \"Walking\".");
        Assert.Contains(Log.Recent, e => e.Text == "Animator on \"Figure\" has no float parameter \"IsMoving\".");
        // IsMoving exists as a bool, so the float write of 1 must not leak into it.
        Assert.False(animator.GetBool(IsMoving));
    }

    [Theory]
    [InlineData("WaterToBlender", "Water")]
    [InlineData("PowderToBlender", "Powder")]
    [InlineData("Mix", "Mixing")]
    [InlineData("SwitchToEmptyBlender", "Empty")]
    public void Machine_triggers_from_any_state_pick_their_state(string trigger, string state)
    {
        var c = new AnimatorController();
        var layer = c.AddLayer();
        var empty = layer.AddState("Empty", 1, false, null);
        foreach (var (t, s) in new[] { ("WaterToBlender", "Water"), ("PowderToBlender", "Powder"), ("Mix", "Mixing") })
            layer.AddAnyStateTransition(layer.AddState(s, 1, false, null)).When(c.AddTrigger(t));
        layer.AddAnyStateTransition(empty).When(c.AddTrigger("SwitchToEmptyBlender"));
        var animator = Animated(c);
        // Leaves Empty first, so the last case has to make a real move back to it instead of
        // passing on the starting state.
        animator.SetTrigger("Mix");
        Frames(1);

        animator.SetTrigger(trigger);
        Frames(1);

        Assert.Equal(state, animator.GetCurrentStateName());
    }
}
