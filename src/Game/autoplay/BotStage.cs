namespace SoapWorkshop.Game;

/// <summary>
/// One step of a workshop's chain as a player learns it: where items of a kind are picked up, and the machine
/// (with what it takes) that fills those places.
/// </summary>
public sealed record BotStage(ItemTypes Kind, PickUpItemsPoint[] Sources, ItemTransformer? Machine, ItemTypes[] Inputs);
