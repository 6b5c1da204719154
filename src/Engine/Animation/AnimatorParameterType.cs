namespace SoapWorkshop.Engine;

public enum AnimatorParameterType
{
    Bool,
    Float,
    Int,
    /// <summary>A flag that stays set until a transition that tests it is taken.</summary>
    Trigger,
}
