using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Player;

/// <summary>A clean engine on a simulated clock of 60 frames a second, with a scripted finger.</summary>
public abstract class PlayerTest
{
    protected readonly SimulatedClock Clock = new(1.0 / 60.0);
    protected readonly ScriptedTouches Finger = new();

    protected PlayerTest()
    {
        Log.ToConsole = false;
        EngineLoop.Reset(Clock, Path.Combine(Path.GetTempPath(), "soap-tests", Guid.NewGuid().ToString("N")));
        TouchInput.Source = Finger;
    }

    protected static void Frames(int count) => EngineLoop.RunFrames(count);

    protected static void Frame() => EngineLoop.RunFrame();

    protected void Press(float x, float y) => Finger.Press(new Vector2(x, y));

    protected void MoveTo(float x, float y) => Finger.MoveTo(new Vector2(x, y));

    protected static PlayerInput AddPlayerInput() => new SceneObject("Input").AddComponent<PlayerInput>();
}
