using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The parts of the hall that other placements link to: the storeroom's fence and the back door.</summary>
public sealed record Hall(SceneObject StoreroomFence, SceneObject BackDoor);
