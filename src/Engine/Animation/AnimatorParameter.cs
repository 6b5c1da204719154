namespace SoapWorkshop.Engine;

/// <summary>A named parameter of an animation controller; <see cref="Id"/> is <see cref="Animator.ParameterId"/> of the name.</summary>
public readonly record struct AnimatorParameter(string Name, int Id, AnimatorParameterType Type, float DefaultValue);
