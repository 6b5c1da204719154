using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The scenes by build index: 0 the loader, then the levels.</summary>
public static class BuildList
{
    public const int Loader = 0;
    public const int Workshop = 1;
    public const int PerfumeWorkshop = 2;
    public const int CandleWorkshop = 3;

    public static SceneBuilder[] Scenes() =>
    [
        new(LoaderScene.Name, LoaderScene.Build),
        new(WorkshopLevel.Name, WorkshopLevel.Build),
        new(PerfumeWorkshopLevel.Name, PerfumeWorkshopLevel.Build),
        new(CandleWorkshopLevel.Name, CandleWorkshopLevel.Build),
    ];
}
