using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The moving parts of a character model, as the animation poses them.</summary>
public sealed record CharacterRig(
    Transform Model,
    Transform Hips,
    Transform Torso,
    Transform Head,
    Transform ArmLeft,
    Transform ArmRight,
    Transform LegLeft,
    Transform LegRight,
    Transform CarryAnchor);
