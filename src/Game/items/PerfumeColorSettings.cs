/*
 * Gives Perfume its mesh by colour; with no records the lookup throws.
 */
namespace SoapWorkshop.Game;

public sealed class PerfumeColorSettings : ColorSettings<PerfumeColorData>;
