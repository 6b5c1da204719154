using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>The scenes by build index: 0 the loader, then the workshops in the order the levels cycle through them.</summary>
public static class BuildList
{
    public const int Loader = 0;
    public const int Workshop = 1;
    public const int PerfumeWorkshop = 2;
    public const int CandleWorkshop = 3;

    /// <summary>The workshops at build indices 1, 2, …: a new workshop is its plan and one line here.</summary>
    public static readonly WorkshopPlan[] Workshops =
    [
        SoapWorkshopLevel.Plan,
        PerfumeWorkshopLevel.Plan,
        CandleWorkshopLevel.Plan,
        BathBombWorkshopLevel.Plan,
    ];

    public static SceneBuilder[] Scenes() => [new(LoaderScene.Name, LoaderScene.Build), .. Workshops.Select(static w => w.Scene())];

    /// <summary>The build index of the workshop that level <paramref name="level"/> (from 1) opens in, as the levels cycle.</summary>
    public static int IndexOfLevel(int level) => Workshop + (level - 1) % Workshops.Length;
}
