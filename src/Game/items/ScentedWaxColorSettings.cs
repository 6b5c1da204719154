/*
 * Closes the generic ColorSettings over ScentedWaxColorData, adding no members of its own.
 */
namespace SoapWorkshop.Game;

public sealed class ScentedWaxColorSettings : ColorSettings<ScentedWaxColorData>;
