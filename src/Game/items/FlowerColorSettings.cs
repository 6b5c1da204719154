/*
 * Binds the inherited colour lookup to flower records, which Flower reads at spawn.
 */
namespace SoapWorkshop.Game;

public sealed class FlowerColorSettings : ColorSettings<FlowerColorData>;
