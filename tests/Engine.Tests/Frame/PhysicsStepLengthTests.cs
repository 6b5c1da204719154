/*
 * Runs a single 0.04 s frame in which a routine shortens the physics step after the first step,
 * proving that the length is looked up again between steps and not fixed for the frame.
 */
namespace SoapWorkshop.Engine.Tests.Frame;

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
            // Ten rounds are more than the frame needs, so a surplus step would show up as an
            // extra entry in the list.
            for (var i = 0; i < 10; i++)
            {
                yield return Wait.PhysicsStep;
                // Recorded before the change below, so the first entry is still 0.02.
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
}
