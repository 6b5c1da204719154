using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Opens and closes a flower box's lid through its controller's "Open" flag.</summary>
public sealed class FlowerBoxLid : Behaviour
{
    private static readonly int OpenId = Animator.ParameterId(StationAnimations.Open);

    public Animator animator = null!;

    public void Open(bool value) => animator.SetBool(OpenId, value);
}
