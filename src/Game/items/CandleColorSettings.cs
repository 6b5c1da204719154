/*
 * Binds the generic ColorSettings to candle entries, adding no members itself.
 */
namespace SoapWorkshop.Game;

public sealed class CandleColorSettings : ColorSettings<CandleColorData>;
