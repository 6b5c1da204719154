/*
 * Checks how GameManager.BeginLevel arms a level so that the next touch starts it. The constructor
 * puts a PlayerInput into the scene and counts OnGameStarted in a field. The tests then arm the
 * level and look at that count, at the callbacks still held by OnFirstTouch, at the level cash or
 * at the recorded analytics calls.
 */
namespace SoapWorkshop.Game.Tests.Core;

public sealed class LevelStartTests : GameTest
{
    private int started;

    public LevelStartTests()
    {
        Add<PlayerInput>("Input");
        GameManager.OnGameStarted.Add(() => started++);
    }

    [Fact]
    public void One_arming_starts_the_level_once_at_the_first_touch()
    {
        GameManager.Instance.BeginLevel();
        Frame();
        Assert.Equal(0, started);

        Tap();
        Tap();

        Assert.Equal(1, started);
        Assert.Equal(0, PlayerInput.OnFirstTouch.Count);
    }

    [Fact]
    public void Arming_twice_runs_all_four_registrations_and_leaves_none()
    {
        var manager = GameManager.Instance;
        manager.BeginLevel();
        manager.BeginLevel();

        // Each BeginLevel registers two callbacks, so two armings give 4. The one tap runs them
        // all, which raises the start event twice and empties the list.
        Assert.Equal(4, PlayerInput.OnFirstTouch.Count);

        Tap();

        Assert.Equal(2, started);
        Assert.Equal(0, PlayerInput.OnFirstTouch.Count);
    }

    [Fact]
    public void Arming_clears_the_level_cash_at_once()
    {
        CashManager.Instance.AddLevelCash(80);

        GameManager.Instance.BeginLevel();

        Assert.Equal(0, CashManager.Instance.LevelCash);
    }

    [Fact]
    public void The_first_touch_creates_the_analytics_service_which_then_reports_the_saved_cycle()
    {
        WriteSave(new SaveData { sellCycle = 4 });
        GameManager.Instance.BeginLevel();
        Assert.Empty(Analytics.Calls);

        Tap();

        Assert.Equal(["A initialize", "A start 4", "B started 4"], Analytics.Calls);
    }
}
