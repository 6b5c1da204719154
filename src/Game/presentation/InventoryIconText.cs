using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>One row of the inventory list: the kind it counts, the row itself and its count text.</summary>
public sealed record InventoryIconText(ItemTypes ItemType, UiRect transform, UiText text);
