using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Economy;

/// <summary>Counts physics steps, so a test can advance exactly to the next one.</summary>
public sealed class StepCounter : Behaviour
{
    public int Steps { get; private set; }

    protected override void EveryPhysicsStep() => Steps++;

    /// <summary>Runs frames until at least one more physics step has run; returns how many ran.</summary>
    public int NextStep()
    {
        var before = Steps;
        for (var frames = 0; Steps == before; frames++)
        {
            if (frames > 10) throw new InvalidOperationException("No physics step ran.");
            EngineLoop.RunFrame();
        }
        return Steps - before;
    }
}
