namespace SoapWorkshop.Engine;

/// <summary>
/// A procedural motion: poses parts of the animated hierarchy for a normalised time of its state (0..1; a
/// looping state wraps, a one-shot state holds 1 at its end).
/// </summary>
public delegate void AnimationMotion(AnimationPose pose, float normalizedTime);
