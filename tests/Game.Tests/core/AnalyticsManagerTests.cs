/*
 * Checks which analytics calls the sell cycle produces and how its number survives a restart.
 * Touching AnalyticsManager.Instance and running a frame starts the saved cycle; each
 * SellingPoint.OnItemSold then completes it, raises sellCycle in the save data and starts the
 * next. The tests read the recorded Analytics.Calls, where A and B mark two services, except the
 * last, which installs the desktop services and reads their file.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Core;

public sealed class AnalyticsManagerTests : GameTest
{
    [Fact]
    public void Each_sale_completes_the_running_cycle_and_starts_the_next()
    {
        _ = AnalyticsManager.Instance;
        Frame();
        Assert.Equal(["A initialize", "A start 1", "B started 1"], Analytics.Calls);

        SellingPoint.OnItemSold.Invoke();
        SellingPoint.OnItemSold.Invoke();

        Assert.Equal(
            ["A initialize", "A start 1", "B started 1",
             "A complete 1", "B completed", "A start 2", "B started 2",
             "A complete 2", "B completed", "A start 3", "B started 3"],
            Analytics.Calls);
        // The number is that of the running cycle, not of the sales made: starting at 1, two sales
        // give 3.
        Assert.Equal(3, SaveSystem.Instance.Data.sellCycle);
    }

    [Fact]
    public void After_a_restart_the_saved_cycle_starts_again_without_a_complete_for_the_one_before()
    {
        _ = AnalyticsManager.Instance;
        Frame();
        // Six sales take the cycle from 1 to 7 and the focus loss saves the 7. The seventh sale
        // raises only the number in memory, so the next start sends 7 and not 8.
        for (var i = 0; i < 6; i++) SellingPoint.OnItemSold.Invoke();
        Application.SetFocus(false);
        SellingPoint.OnItemSold.Invoke(); // after the last focus loss: lost with the run

        // Resetting the engine on the same data folder acts as a restart: only what the save file
        // holds carries over, and the recorded calls begin empty.
        EngineLoop.Reset(Clock, DataFolder);
        _ = AnalyticsManager.Instance;
        Frame();

        Assert.Equal(["A initialize", "A start 7", "B started 7"], Analytics.Calls);
        SellingPoint.OnItemSold.Invoke();
        // Skips the three calls of the start, checked above.
        Assert.Equal(["A complete 7", "B completed", "A start 8", "B started 8"], Analytics.Calls.Skip(3));
    }

    // Sales and cash stop at a limit no play reaches: one past int's end would wrap negative, and the next start
    // would throw away a save holding that.
    [Fact]
    public void Sales_and_cash_stop_at_the_limit_when_read_and_when_earned_and_the_save_reads_back()
    {
        var limit = SaveData.CounterLimit;
        WriteSave(new SaveData { sellCycle = int.MaxValue, cash = int.MaxValue });
        _ = AnalyticsManager.Instance;
        var ledger = CashManager.Instance;
        Frame();
        Assert.Equal((limit, limit), (SaveSystem.Instance.Data.sellCycle, ledger.Cash));

        SellingPoint.OnItemSold.Invoke();
        // The balance already stands at the limit here, so a plain int sum would overflow.
        ledger.AddCash(int.MaxValue);
        Application.SetFocus(false);

        Assert.Equal((limit, limit), (SaveSystem.Instance.Data.sellCycle, ledger.Cash));
        Assert.Equal((limit, limit), (ReadSave()?.sellCycle, ReadSave()?.cash));
    }

    [Fact]
    public void The_start_and_finish_hooks_send_nothing()
    {
        var analytics = AnalyticsManager.Instance;
        Frame();
        Analytics.Clear();

        analytics.SendStartEvent();
        analytics.SendFinishEvent(1, AnalyticsManager.ResultParam.win);
        analytics.SendFinishEvent(0, AnalyticsManager.ResultParam.lose);

        Assert.Empty(Analytics.Calls);
    }

    [Fact]
    public void The_desktop_services_append_one_json_line_per_call_to_the_data_folder()
    {
        PlatformInstall.UseDesktop();
        _ = AnalyticsManager.Instance;
        Frame();
        SellingPoint.OnItemSold.Invoke();

        var lines = File.ReadAllLines(JsonLineAnalytics.FilePath);

        // One initialize, two lines for the start of cycle 1, two for its completion and two for
        // the start of cycle 2.
        Assert.Equal(7, lines.Length);
        // An empty status leaves two spaces, as in "B levelStarted  1"; TrimEnd only cuts the
        // spaces left when the name is empty too.
        var events = lines.Select(l => System.Text.Json.JsonDocument.Parse(l).RootElement)
            .Select(e => $"{e.GetProperty("service").GetString()} {e.GetProperty("event").GetString()} {e.GetProperty("status").GetString()} {e.GetProperty("name").GetString()}".TrimEnd())
            .ToList();
        Assert.Equal(
            ["A initialize", "A progression start 1", "B levelStarted  1", "A progression complete 1", "B levelCompleted",
             "A progression start 2", "B levelStarted  2"],
            events);
    }
}
