/*
 * Supplies GrindedFlower's heap mesh by colour, through the lookup inherited from ColorSettings.
 */
namespace SoapWorkshop.Game;

public sealed class GrindedFlowerColorSettings : ColorSettings<GrindedFlowerColorData>;
