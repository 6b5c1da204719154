using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// What a pad's opening may use: the hall, the placed workshop (player, counter, machines, helpers), the player's
/// stack, the level's flow, its number, and the helpers' hidden group.
/// </summary>
public sealed record PadSite(Hall Hall, PlacedWorkshop Workshop, Inventory PlayerStack, SceneManagement Flow, int Level, SceneObject HelperGroup);
