using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A figure in the buyers' queue; the queue reaches its animation controller through this.</summary>
public sealed class Buyer : Behaviour
{
    /// <summary>Level data.</summary>
    public CharacterAnimationScript characterAnimationScript = null!;

    private static readonly int walkingId = Animator.ParameterId(BuyerAnimations.Walking);
    private static readonly int happyId = Animator.ParameterId(BuyerAnimations.Happy);

    /// <summary>The queue the buyer stands in; set by the queue at its creation.</summary>
    internal BuyersQueue? Queue { get; set; }

    internal void SetWalking(bool walking) => characterAnimationScript.AnimatorComponent.SetBool(walkingId, walking);

    internal void Cheer() => characterAnimationScript.AnimatorComponent.SetTrigger(happyId);
}
