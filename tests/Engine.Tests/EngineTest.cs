using SoapWorkshop.Engine;

namespace SoapWorkshop.Engine.Tests;

/// <summary>Each test starts from a clean engine on a simulated clock of 60 frames a second.</summary>
public abstract class EngineTest
{
    protected readonly SimulatedClock Clock = new(1.0 / 60.0);

    protected EngineTest()
    {
        Log.ToConsole = false;
        EngineLoop.Reset(Clock, Path.Combine(Path.GetTempPath(), "soap-tests", Guid.NewGuid().ToString("N")));
    }

    protected static void Frames(int count) => EngineLoop.RunFrames(count);
}
