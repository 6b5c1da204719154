using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Hides its object at level start, right after the behaviours placed before it on the object have set
/// themselves up (an object that starts inactive would put their set-up off to its first showing).
/// </summary>
public sealed class HiddenAfterSetUp : Behaviour
{
    protected override void AtCreation() => SceneObject.SetActive(false);
}
