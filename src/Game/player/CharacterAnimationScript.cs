/*
 * Forwards movement, carrying and speed values to the Animator, which must be assigned before any
 * setter is called. AtCreation resolves parameter names to ids once. The setters that write
 * through those ids need it to have run first.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The only writer of a character's animation parameters: movement, carrying and speed.</summary>
public sealed class CharacterAnimationScript : Behaviour
{
    internal Animator animator = null!;
    internal int isMovingID;
    internal int speedXId;
    internal int speedZId;
    internal int isCarryingID;
    internal int anyStateTriggerID;

    public Animator AnimatorComponent => animator;

    public void SetIsMoving(bool isMoving) => animator.SetBool(isMovingID, isMoving);

    public void SetIsCarrying(bool isCarrying) => animator.SetBool(isCarryingID, isCarrying);

    public void SetSpeed(Vector2 speed)
    {
        animator.SetFloat(speedXId, speed.X);
        // Y feeds the Z parameter: a stick pushed straight up, (0, 1), gives speed X 0 and speed Z
        // 1.
        animator.SetFloat(speedZId, speed.Y);
    }

    /// <summary>
    /// Writes by name, not id, so PlayerController can call it from its own AtCreation without
    /// waiting for this one.
    /// </summary>
    public void SetSpeed(float speed) => animator.SetFloat(CharacterAnimations.MovementSpeed, speed);

    /// <summary>The normalised time of the state playing on the first layer.</summary>
    public float GetCurrentStateNormalizedTime() => animator.GetCurrentStateNormalizedTime(0);

    protected override void AtCreation()
    {
        isMovingID = Animator.ParameterId(CharacterAnimations.IsMoving);
        speedXId = Animator.ParameterId(CharacterAnimations.SpeedX);
        speedZId = Animator.ParameterId(CharacterAnimations.SpeedZ);
        isCarryingID = Animator.ParameterId(CharacterAnimations.IsCarrying);
        anyStateTriggerID = Animator.ParameterId(CharacterAnimations.ChangeState);
    }
}
