/*
 * Gives LiquidSoap its record at spawn; an unlisted colour gets the first.
 */
namespace SoapWorkshop.Game;

public sealed class LiquidSoapColorSettings : ColorSettings<LiquidSoapColorData>;
