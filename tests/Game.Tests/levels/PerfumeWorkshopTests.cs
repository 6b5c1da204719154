/*
 * Runs the inherited level checks on the perfume workshop's scene and look.
 */
namespace SoapWorkshop.Game.Tests.Levels;

public sealed class PerfumeWorkshopTests() : LevelTests(BuildList.PerfumeWorkshop)
{
    protected override HallLook Look => HallLook.Perfume;
}
