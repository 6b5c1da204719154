using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// A demonstration cube steered by a joystick: each frame it reads the joystick on the view's object (its
/// centre, the finger and the deflection, screen up as world forward), and each physics step it moves by them.
/// </summary>
public abstract class CubeController : Behaviour
{
    /// <summary>Level data.</summary>
    public JoystickUI joystick = null!;
    public float speed = 10;
    protected Vector3 circleCenter;
    protected Vector3 lastFingerPos;
    protected Vector3 fingerDirection;
    protected float moveCoef;
    protected Vector3 moveDirection;
    private Joystick? input;

    public Vector3 MoveDirection => moveDirection;

    protected override void BeforeFirstFrame() => input = joystick.GetComponent<Joystick>();

    protected override void EveryFrame()
    {
        if (input is null) return;
        circleCenter = input.Center;
        var screen = input.NormalizedMoveDir;
        fingerDirection = screen;
        lastFingerPos = input.Center + screen * input.MoveCoef * joystick.JoystickScaledBackgroundRadius;
        moveCoef = input.MoveCoef;
        moveDirection = new Vector3(screen.X, 0, screen.Y);
    }

    protected override void EveryPhysicsStep() =>
        Transform.Position += moveDirection * moveCoef * speed * Time.PhysicsStepLength;
}
