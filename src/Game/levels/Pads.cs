using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A workshop's three unlock pads, and the group of helpers that the second one brings in.</summary>
public sealed record Pads(UnlockNewZonePoint Storeroom, UnlockNewZonePoint Helpers, UnlockNewZonePoint BackDoor, SceneObject HelperGroup);
