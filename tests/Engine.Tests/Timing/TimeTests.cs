/*
 * Checks how clock time becomes game time and physics steps. Each frame's time is capped, then
 * multiplied by the scale, and the result is spent in physics steps of 0.02 s; real time ignores
 * both the cap and the scale. The clock is set by hand, so the expected step counts can be worked
 * out exactly.
 */
namespace SoapWorkshop.Engine.Tests.Timing;

public class TimeTests : EngineTest
{
    private sealed class StepCounter : Behaviour
    {
        public int Steps;
        public float StepTime;
        protected override void EveryPhysicsStep()
        {
            Steps++;
            // Inside a physics step FrameTime gives the step length, not the length of the frame.
            StepTime = Time.FrameTime;
        }
    }

    [Fact]
    public void Physics_steps_follow_scaled_time_and_read_the_step_length()
    {
        var counter = new SceneObject("c").AddComponent(new StepCounter());
        Clock.FrameStep = 0.1;
        Frames(1);
        // 0.1 / 0.02 = 5 steps. Once the frame is over, FrameTime reads 0.1 again.
        Assert.Equal(5, counter.Steps);
        Assert.Equal(0.02f, counter.StepTime);
        Assert.Equal(0.1f, Time.FrameTime, 5);

        Time.Scale = 0.5f;
        Frames(1);
        // Half of 0.1 s is 0.05 s, enough for two whole steps with 0.01 s left over.
        Assert.Equal(5 + 2, counter.Steps);
        Assert.Equal(0.05f, Time.FrameTime, 5);
        Assert.Equal(0.1f, Time.UnscaledFrameTime, 5);
    }

    [Fact]
    public void A_routine_resumed_by_a_physics_step_reads_the_step_length_as_its_frame_time()
    {
        var host = new SceneObject("h").AddComponent(new StepCounter());
        var seen = new List<float>();
        IEnumerator<Wait> EveryStep()
        {
            // Never ends by itself; the number of entries is set by how many steps the frame
            // takes.
            while (true)
            {
                yield return Wait.PhysicsStep;
                seen.Add(Time.FrameTime);
            }
        }
        host.StartRoutine(EveryStep());
        Clock.FrameStep = 0.05;
        Frames(1);
        // 0.05 s holds two whole steps, and the routine resumes after each.
        Assert.Equal([0.02f, 0.02f], seen);
        Assert.Equal(0.05f, Time.FrameTime, 5);
    }

    [Fact]
    public void Time_scale_zero_stops_physics_but_not_real_time()
    {
        var counter = new SceneObject("c").AddComponent(new StepCounter());
        Time.Scale = 0;
        Frames(60);
        Assert.Equal(0, counter.Steps);
        Assert.Equal(0, Time.GameTime);
        Assert.Equal(1f, Time.RealTimeSinceStartup, 3);
    }

    [Theory]
    [InlineData(0.1f, 5)]
    [InlineData(null, 16)] // the default cap: a third of a second
    public void A_stall_advances_the_game_by_the_cap_only(float? cap, int steps)
    {
        var counter = new SceneObject("c").AddComponent(new StepCounter());
        // Null leaves the default in place: 0.333 / 0.02 = 16.7, so 16 whole steps.
        if (cap is { } c) Time.MaximumFrameTime = c;
        // With no regular advance, the 5 s added by hand are the entire length of the next frame.
        Clock.FrameStep = 0;
        Clock.Advance(5);
        Frames(1);
        Assert.Equal(steps, counter.Steps);
        Assert.Equal(cap ?? 1 / 3.0, Time.GameTime, 5);
        Assert.Equal(5f, Time.RealTimeSinceStartup, 3);
    }

    [Fact]
    public void A_negative_time_scale_is_zero_and_unscaled_game_time_ignores_the_scale()
    {
        Time.Scale = -2;
        Assert.Equal(0, Time.Scale);
        // These 30 frames add nothing to game time but 0.5 s to unscaled time. The next 30 at half
        // scale bring the totals to 0.25 s and 1 s.
        Frames(30);
        Time.Scale = 0.5f;
        Frames(30);

        Assert.Equal(0.25, Time.GameTime, 4);
        Assert.Equal(1.0, Time.UnscaledGameTime, 4);
    }
}
