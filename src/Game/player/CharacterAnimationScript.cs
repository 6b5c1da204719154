using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The only writer of a character's animation parameters: movement, carrying and speed.</summary>
public sealed class CharacterAnimationScript : Behaviour
{
    private const string MovementSpeed = "MovementSpeed";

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
        animator.SetFloat(speedZId, speed.Y);
    }

    public void SetSpeed(float speed) => animator.SetFloat(MovementSpeed, speed);

    /// <summary>The normalised time of the state playing on the first layer.</summary>
    public float GetCurrentStateNormalizedTime() => animator.GetCurrentStateNormalizedTime(0);

    protected override void AtCreation()
    {
        isMovingID = Animator.ParameterId("IsMoving");
        speedXId = Animator.ParameterId("SpeedX");
        speedZId = Animator.ParameterId("SpeedZ");
        isCarryingID = Animator.ParameterId("IsCarrying");
        anyStateTriggerID = Animator.ParameterId("ChangeState");
    }
}
