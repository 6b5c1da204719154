using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Turns the touch positions into a direction and a deflection. The view on the same object draws it; the
/// concrete joysticks decide what happens when the finger goes past the rim.
/// </summary>
public abstract class Joystick : Behaviour
{
    protected JoystickUI joystickUI = null!;
    protected bool enabledBehaviour;
    public bool updateCenterOnTouchBegan = true;
    protected Vector3 normalizedMoveDir;
    protected Vector3 center;
    protected float moveCoef;

    /// <summary>Whether the joystick's input is enabled (its touch callbacks are subscribed).</summary>
    public bool isEnabled => enabledBehaviour;

    public bool IsVisible => joystickUI.IsVisible;

    /// <summary>A unit vector in screen axes from the centre towards the finger, or zero.</summary>
    public Vector3 NormalizedMoveDir => normalizedMoveDir;

    public Vector3 Center => center;

    /// <summary>How far the dynamic centre was dragged in the last move, times the resolution scale factor; else zero.</summary>
    public Vector3 CenterDeltaMoveScaled { get; protected set; }

    public float MoveCoef => moveCoef;

    public Vector3 DeltaMove => normalizedMoveDir * moveCoef;

    public void IngoreVisibility(bool hide) => joystickUI.HideAndIngoreVisibility(hide);

    public void SetCenter(Vector2 pos) => center = new Vector3(pos.X, pos.Y, 0);

    public abstract void EnableJoystickInput(bool active);

    protected override void AtCreation() => joystickUI = GetComponent<JoystickUI>()!;

    // The touch lists outlive the level: a joystick that goes with its scene must not hear the next level's touches.
    protected override void WhenDestroyed()
    {
        if (enabledBehaviour) EnableJoystickInput(false);
    }

    /// <summary>Subscribes or unsubscribes the three touch callbacks; disabling also releases the joystick.</summary>
    protected void SwitchInput(bool active, Action updateJoystick)
    {
        if (enabledBehaviour && active) return;
        enabledBehaviour = active;
        if (active)
        {
            PlayerInput.OnTouchBegan.Add(EnableJoystick);
            PlayerInput.OnTouchEnded.Add(DisableJoystick);
            PlayerInput.OnTouchMoved.Add(updateJoystick);
        }
        else
        {
            DisableJoystick();
            PlayerInput.OnTouchBegan.Remove(EnableJoystick);
            PlayerInput.OnTouchEnded.Remove(DisableJoystick);
            PlayerInput.OnTouchMoved.Remove(updateJoystick);
        }
    }

    /// <summary>Direction and distance from the centre to the finger.</summary>
    protected (Vector3 Direction, float Distance) TowardsFinger()
    {
        var d = PlayerInput.LastTouchPos - center;
        var dist = d.Length();
        return (dist > 0.00001f ? d / dist : Vector3.Zero, dist);
    }

    private void EnableJoystick()
    {
        if (updateCenterOnTouchBegan) center = PlayerInput.FirstTouchPos;
        joystickUI.IsVisible = true;
        joystickUI.UpdatePositions(new Vector2(center.X, center.Y), center);
    }

    private void DisableJoystick()
    {
        moveCoef = 0;
        normalizedMoveDir = Vector3.Zero;
        joystickUI.IsVisible = false;
    }
}
