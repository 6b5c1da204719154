using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Levels;

/// <summary>Walks the workshop's player through points by dragging the joystick, as a player's finger would.</summary>
public sealed class FingerWalk(ScriptedTouches finger)
{
    private static readonly Vector2 Centre = new(640, 360);

    private static PlayerController Player => GameManager.Instance.PlayerController!;

    /// <summary>Drags towards each point in turn, steering every frame, and lets go at the last.</summary>
    public void Through(params Vector3[] points)
    {
        finger.Press(Centre);
        EngineLoop.RunFrame();
        foreach (var point in points)
        {
            var end = Time.GameTime + 15;
            while (Flat(point - Player.Transform.Position).Length() > 0.2f)
            {
                Assert.True(Time.GameTime < end, $"stuck at {Player.Transform.Position} on the way to {point}");
                finger.MoveTo(Centre + Vector2.Normalize(Flat(point - Player.Transform.Position)) * 120);
                EngineLoop.RunFrame();
            }
        }
        finger.Release();
        EngineLoop.RunFrame();
        Until(() => !Player.IsMoving);
    }

    public static void Until(Func<bool> done, double seconds = 10)
    {
        var end = Time.GameTime + seconds;
        while (!done())
        {
            Assert.True(Time.GameTime < end, "timed out waiting");
            EngineLoop.RunFrame();
        }
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
