/*
 * Runs the inherited level checks on the soap workshop's scene and look.
 */
namespace SoapWorkshop.Game.Tests.Levels;

public sealed class SoapWorkshopTests() : LevelTests(BuildList.Workshop)
{
    protected override HallLook Look => HallLook.Soap;
}
