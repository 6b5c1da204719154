/*
 * Checks how the simulated clock's frame step becomes game time, real time and fixed physics
 * steps. The tests set the clock or the time settings first, run frames, then compare the steps
 * counted by a behaviour or seen by a routine with the times the engine reports.
 */
namespace SoapWorkshop.Engine.Tests.Core;

public class TimeTests : EngineTest
{
    /// <summary>
    /// StepTime is sampled inside the step, where the frame time reads as the step length and not
    /// as the length of the whole frame.
    /// </summary>
    private sealed class StepCounter : Behaviour
    {
        public int Steps;
        public float StepTime;
        protected override void EveryPhysicsStep()
        {
            Steps++;
            StepTime = Time.FrameTime;
        }
    }

    [Fact]
    public void PhysicsStepsFollowScaledTimeAndReadTheStepLength()
    {
        var counter = new SceneObject("c").AddComponent(new StepCounter());
        Clock.FrameStep = 0.1;
        Frames(1);
        Assert.Equal(5, counter.Steps);
        Assert.Equal(0.02f, counter.StepTime);
        Assert.Equal(0.1f, Time.FrameTime, 5);

        Time.Scale = 0.5f;
        Frames(1);
        // At half scale the 0.1 s frame is worth 0.05 s: two whole steps of 0.02, with 0.01 left
        // over.
        Assert.Equal(5 + 2, counter.Steps);
        Assert.Equal(0.05f, Time.FrameTime, 5);
        Assert.Equal(0.1f, Time.UnscaledFrameTime, 5);
    }

    [Fact]
    public void ARoutineResumedByAPhysicsStepReadsTheStepLengthAsItsFrameTime()
    {
        var host = new SceneObject("h").AddComponent(new StepCounter());
        var seen = new List<float>();
        IEnumerator<Wait> EveryStep()
        {
            while (true)
            {
                yield return Wait.PhysicsStep;
                seen.Add(Time.FrameTime);
            }
        }
        host.StartRoutine(EveryStep());
        Clock.FrameStep = 0.05;
        Frames(1);
        Assert.Equal([0.02f, 0.02f], seen);
        Assert.Equal(0.05f, Time.FrameTime, 5);
    }

    [Fact]
    public void TimeScaleZeroStopsPhysicsButNotRealTime()
    {
        var counter = new SceneObject("c").AddComponent(new StepCounter());
        Time.Scale = 0;
        Frames(60);
        Assert.Equal(0, counter.Steps);
        Assert.Equal(0, Time.GameTime);
        Assert.Equal(1f, Time.RealTimeSinceStartup, 3);
    }

    [Fact]
    public void AStallAdvancesTheGameByTheCapOnly()
    {
        var counter = new SceneObject("c").AddComponent(new StepCounter());
        Time.MaximumFrameTime = 0.1f;
        Clock.FrameStep = 0;
        // With a frame step of zero, this jump is all the time the next frame sees. The cap turns
        // 5 s into 0.1 s, which is five steps.
        Clock.Advance(5);
        Frames(1);
        Assert.Equal(5, counter.Steps);
        Assert.Equal(0.1, Time.GameTime, 5);
        Assert.Equal(5f, Time.RealTimeSinceStartup, 3);
    }
}
