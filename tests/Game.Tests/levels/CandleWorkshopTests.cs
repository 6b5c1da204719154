/*
 * Runs the checks inherited from LevelTests on the candle workshop, expecting the candle look.
 */
namespace SoapWorkshop.Game.Tests.Levels;

public sealed class CandleWorkshopTests() : LevelTests(BuildList.CandleWorkshop)
{
    protected override HallLook Look => HallLook.Candle;
}
