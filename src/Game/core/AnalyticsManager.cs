using System.Globalization;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Reports progress as a chain of sell cycles: each sale completes the running cycle and starts the next.
/// The cycle number lives in the save, so the count goes on across restarts.
/// </summary>
public sealed class AnalyticsManager : Behaviour
{
    private static readonly ClassWide<AnalyticsManager?> instance = new();

    private int currentSellCycle = 1;

    public static AnalyticsManager Instance => SingleInstance.Get(instance);

    public enum ResultParam
    {
        leave = 0,
        win = 1,
        lose = 2,
    }

    protected override void AtCreation() => SingleInstance.Claim(this, instance);

    protected override void BeforeFirstFrame()
    {
        PlatformServices.ProgressionAnalytics.Initialize();
        currentSellCycle = SaveSystem.Instance.Data.sellCycle;
        ReportStart();
        SellingPoint.OnItemSold.AddListener(CompleteSellCycle);
    }

    public void SendStartEvent()
    {
    }

    public void SendFinishEvent(float progress, ResultParam result)
    {
    }

    private void CompleteSellCycle()
    {
        PlatformServices.ProgressionAnalytics.ProgressionEvent(ProgressionStatus.Complete, CycleName);
        PlatformServices.LevelAnalytics.LevelCompleted();
        currentSellCycle = SaveData.Counted(currentSellCycle + 1L);
        SaveSystem.Instance.Data.sellCycle = currentSellCycle;
        ReportStart();
    }

    private void ReportStart()
    {
        PlatformServices.ProgressionAnalytics.ProgressionEvent(ProgressionStatus.Start, CycleName);
        PlatformServices.LevelAnalytics.LevelStarted(CycleName);
    }

    private string CycleName => currentSellCycle.ToString(CultureInfo.InvariantCulture);
}
