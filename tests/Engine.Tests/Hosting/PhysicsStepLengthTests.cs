namespace SoapWorkshop.Engine.Tests.Hosting;

public sealed class PhysicsStepLengthTests : EngineTest
{
    private sealed class Probe : Behaviour;

    [Fact]
    public void A_step_length_changed_after_a_step_applies_to_the_next_step_of_the_same_frame()
    {
        Clock.FrameStep = 0.04;
        var steps = new List<float>();
        IEnumerator<Wait> HalveAfterFirstStep()
        {
            for (var i = 0; i < 10; i++)
            {
                yield return Wait.PhysicsStep;
                steps.Add(Time.PhysicsStepLength);
                Time.PhysicsStepLength = 0.01f;
            }
        }
        var probe = new SceneObject().AddComponent<Probe>();
        probe.StartRoutine(HalveAfterFirstStep());

        EngineLoop.RunFrame();

        // 0.04 s of frame time: one step of 0.02, then two of 0.01.
        Assert.Equal([0.02f, 0.01f, 0.01f], steps);
    }

    private sealed class StepCounter : Behaviour
    {
        public int Steps;

        protected override void EveryPhysicsStep() => Steps++;
    }

    [Theory]
    [InlineData(0.1, 3, 3, 1)] // five steps due, three run, the rest of the debt is dropped
    [InlineData(0.06, 3, 3, 0)] // exactly at the cap: not counted as capped
    [InlineData(1.0, null, 16, 0)] // the default cap leaves the longest frame (1/3 s) its 16 steps
    public void Physics_steps_per_frame_are_capped_and_capped_frames_counted(double frame, int? cap, int steps, int capped)
    {
        Time.MaximumFrameTime = frame < 1 ? 1 : 1f / 3f;
        if (cap is { } c) Time.MaximumPhysicsStepsPerFrame = c;
        var counter = new SceneObject().AddComponent<StepCounter>();
        Clock.FrameStep = frame;

        EngineLoop.RunFrame();
        Assert.Equal(steps, counter.Steps);
        Assert.Equal(capped, Time.CappedPhysicsFrames);

        Clock.FrameStep = 0.02;
        EngineLoop.RunFrame();
        Assert.Equal(steps + 1, counter.Steps);
    }
}
