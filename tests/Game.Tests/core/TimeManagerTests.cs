/*
 * Drives TimeManager's slow motion frame by frame and watches Time.Scale and
 * Time.PhysicsStepLength. DoSlowMotion takes the lowest scale, then the attack, hold, release and
 * starting delay in seconds. While it runs, the physics step shrinks with the scale, and at the
 * end or on a stop both return to 1 and 0.02. The constructor sets the frame length and creates
 * the shared service before each test.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Core;

public sealed class TimeManagerTests : GameTest
{
    private readonly TimeManager time;

    public TimeManagerTests()
    {
        Clock.FrameStep = 0.02; // one physics step a frame at the default scale
        time = TimeManager.Instance;
    }

    private static void AssertDefaults()
    {
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(0.02f, Time.PhysicsStepLength);
    }

    [Fact]
    public void Without_attack_or_release_the_scale_drops_holds_in_real_time_and_comes_back_at_once()
    {
        time.DoSlowMotion(0.1f, 0, 2, 0, 0);
        Frame();

        Assert.True(time.IsInSlowMotion);
        Assert.Equal(0.1f, Time.Scale);
        // The step follows the scale: 0.1 × 0.02 = 0.002.
        Assert.Equal(0.002f, Time.PhysicsStepLength, 6);
        // At scale 0.1 a hold of 2 seconds in game time would last 20 real seconds. The loop
        // checks up to about 1.95 real seconds, and the five further frames of 0.02 pass the
        // 2-second mark.
        var start = Time.RealTimeSinceStartup;
        while (Time.RealTimeSinceStartup < start + 1.95f) Frame();
        Assert.Equal(0.1f, Time.Scale);

        Frames(5);
        AssertDefaults();
        Assert.False(time.IsInSlowMotion);
    }

    [Fact]
    public void The_attack_starts_at_the_default_scale_and_reaches_the_bottom_after_its_game_time()
    {
        time.DoSlowMotion(0.1f, 0.5f, 10, 0, 0);
        Frame();
        Assert.Equal(1f, Time.Scale); // p = 0 for the first physics step
        var attackStart = Time.GameTime;

        var scales = new List<float>();
        // The cap ends the loop if the bottom is never reached, and the next assertion then fails.
        while (Time.Scale > 0.1f && scales.Count < 1000)
        {
            Frame();
            scales.Add(Time.Scale);
        }

        Assert.Equal(0.1f, Time.Scale);
        // Equal to its own descending sort, so the scale never rises on the way down.
        Assert.Equal(scales.OrderByDescending(s => s), scales);
        Assert.True(scales[^2] > 0.1f);
        // The range leaves room around 0.5 because the ramp moves in whole physics steps.
        Assert.InRange(Time.GameTime - attackStart, 0.45, 0.6);
        Assert.Equal(Time.Scale * 0.02f, Time.PhysicsStepLength, 6);
    }

    [Fact]
    public void Half_way_through_its_physics_steps_the_attack_is_half_way_down_on_an_in_out_sine()
    {
        const float attack = 0.5f;
        time.DoSlowMotion(0.1f, attack, 10, 0, 0);
        Frame();

        // Each step moves the ramp on by its own length over the attack; the scale set before a step is the
        // in-out sine of the way done so far, from 1 down to 0.1.
        var done = 0f;
        var samples = new List<(float Done, float Scale)>();
        while (Time.Scale > 0.1f && samples.Count < 1000)
        {
            // Taken before the frame runs, so each scale is paired with the progress it was
            // computed from.
            samples.Add((done, Time.Scale));
            done += Time.PhysicsStepLength / attack;
            Frame();
        }

        var middle = samples.MinBy(s => MathF.Abs(s.Done - 0.5f));
        Assert.InRange(middle.Done, 0.45f, 0.55f);
        Assert.Equal(1 - 0.9f * (1 - MathF.Cos(MathF.PI * middle.Done)) / 2, middle.Scale, 3);
        var quarter = samples.MinBy(s => MathF.Abs(s.Done - 0.25f));
        Assert.Equal(1 - 0.9f * (1 - MathF.Cos(MathF.PI * quarter.Done)) / 2, quarter.Scale, 3);
    }

    [Fact]
    public void The_release_eases_back_and_restores_both_defaults()
    {
        time.DoSlowMotion(0.2f, 0, 0.1f, 0.3f, 0);
        var seen = new List<float>();
        // The count test makes at least one frame run, and the limit of 2000 ends the loop if slow
        // motion never finishes.
        for (var i = 0; i < 2000 && (seen.Count == 0 || time.IsInSlowMotion); i++)
        {
            Frame();
            seen.Add(Time.Scale);
        }

        AssertDefaults();
        // A value strictly between 0.2 and 1 shows a gradual return rather than a jump.
        Assert.Contains(seen, s => s > 0.2f && s < 1f);
    }

    [Fact]
    public void A_second_envelope_during_the_hold_restores_the_defaults_then_starts_over()
    {
        time.DoSlowMotion(0.1f, 0, 5, 0, 0);
        Frames(10);
        Assert.Equal(0.1f, Time.Scale);

        time.DoSlowMotion(0.5f, 0, 1, 0, 0.2f);

        // The defaults are back within the call itself, before any frame. Slow motion already
        // counts as running during the 0.2-second delay, and after 0.25 seconds the new scale of
        // 0.5 holds.
        AssertDefaults();
        Assert.True(time.IsInSlowMotion);
        RunFor(0.25);
        Assert.Equal(0.5f, Time.Scale);
        Assert.Equal(0.01f, Time.PhysicsStepLength, 6);
    }

    [Fact]
    public void Stopping_during_the_attack_restores_the_defaults()
    {
        time.DoSlowMotion(0.1f, 1, 1, 1, 0);
        Frames(10);
        Assert.True(Time.Scale < 1f);

        time.StopSlowMotion();

        AssertDefaults();
        Assert.False(time.IsInSlowMotion);
        // More frames show that the stopped envelope does not go on changing the scale.
        Frames(10);
        AssertDefaults();
    }

    [Fact]
    public void Unfreezing_restores_the_scale_but_leaves_the_physics_step()
    {
        time.DoSlowMotion(0.1f, 0, 5, 0, 0);
        Frame();

        time.FreezeTime(true);
        Assert.Equal(0f, Time.Scale);
        time.FreezeTime(false);

        // Unfreezing sets the scale to 1, not to the 0.1 from before, while the step keeps its
        // slow-motion length and the envelope still counts as running.
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(0.002f, Time.PhysicsStepLength, 6);
        Assert.True(time.IsInSlowMotion);
    }

    [Fact]
    public void Destroying_the_service_in_slow_motion_restores_the_defaults_and_at_the_default_scale_changes_nothing()
    {
        time.DoSlowMotion(0.1f, 0, 5, 0, 0);
        Frame();
        time.SceneObject.Destroy();
        Frame();
        AssertDefaults();

        var other = TimeManager.Instance;
        // A step other than 0.02 at scale 1 shows whether destruction writes the defaults; it may
        // do so only in slow motion.
        Time.PhysicsStepLength = 0.01f;
        other.SceneObject.Destroy();
        Frame();
        Assert.Equal(0.01f, Time.PhysicsStepLength);
    }

    [Fact]
    public void A_copy_that_goes_at_creation_leaves_the_time_scale_alone()
    {
        // The constructor's service is registered first, so this added one is the copy that goes.
        Add<TimeManager>("TimeManager");
        Frame();

        AssertDefaults();
        Assert.False(time.IsDestroyed);
    }
}
