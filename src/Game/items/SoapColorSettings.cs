/*
 * Fixes the generic colour settings to soap entries, adding no members.
 */
namespace SoapWorkshop.Game;

public sealed class SoapColorSettings : ColorSettings<SoapColorData>;
