using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Player;

/// <summary>The game fixture with a few words for steering the scripted finger.</summary>
public abstract class PlayerTest : GameTest
{
    protected void Press(float x, float y) => Finger.Press(new Vector2(x, y));

    protected void MoveTo(float x, float y) => Finger.MoveTo(new Vector2(x, y));

    protected static PlayerInput AddPlayerInput() => new SceneObject("Input").AddComponent<PlayerInput>();
}
