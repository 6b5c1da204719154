/*
 * Drives the UIManager of a HUD built without a level and checks which screens show, when they
 * show and what is logged. Requests arrive through GameManager.Win and Lose, through the manager's
 * own methods, and through class-wide events such as the first touch and a new customer request.
 * The constructor builds the HUD and runs one frame before a test starts. Screen delays run on
 * scaled game time, so the tests move the clock with RunFor and count bare frames where time
 * stands still.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.presentation;

public class UIManagerTests : GameTest
{
    private readonly HudFixture hud;

    public UIManagerTests()
    {
        hud = new HudFixture();
        Frame();
    }

    /// <summary>
    /// Matches the whole text, so a message reworded in the manager must be reworded here too: the
    /// checks for a count of 0 would go on passing.
    /// </summary>
    private static int Warnings(string text) => Log.Recent.Count(e => e.Level == LogLevel.Warning && e.Text == text);

    [Fact]
    public void A_second_win_within_the_delay_is_refused_and_the_screen_shows_once_at_the_first_call_s_time()
    {
        GameManager.Instance.Win(2);
        RunFor(1);
        GameManager.Instance.Win(2);
        Assert.Equal(1, Warnings("It's already called"));
        // This brings the clock to 1.95 seconds and the next step to 2.05, either side of the
        // first call's two. Had the second call restarted the delay, the screen would come at 3.
        RunFor(0.95);
        Assert.False(hud.Manager.winScreen.ActiveSelf);
        RunFor(0.1);
        Assert.True(hud.Manager.winScreen.ActiveSelf);

        // With the screen up another guard answers, with its own warning, even for a delay of 0.
        GameManager.Instance.Win(0);
        Assert.Equal(1, Warnings("Win screen enabled already!"));
    }

    [Fact]
    public void Lose_waits_for_a_later_frame_and_a_pending_lose_is_refused()
    {
        GameManager.Instance.Lose(0);
        // A delay of 0 still leaves the screen hidden until the next frame, so a second call in
        // the same frame finds the first one pending.
        Assert.False(hud.Manager.looseScreen.ActiveSelf);
        GameManager.Instance.Lose(0);
        Assert.Equal(1, Warnings("It's already called"));
        Frame();
        Assert.True(hud.Manager.looseScreen.ActiveSelf);

        // Shown, the lose path has no guard: a new request shows it again after its delay, silently.
        Log.ClearRecent();
        hud.Manager.ShowLooseScreen(0.5f);
        Assert.Equal(0, Warnings("It's already called"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Delayed_screens_stand_still_at_time_scale_zero(bool win)
    {
        Time.Scale = 0;
        if (win) hud.Manager.ShowWinScreen(1);
        else hud.Manager.ShowLooseScreen(1);
        var screen = win ? hud.Manager.winScreen : hud.Manager.looseScreen;
        // Counted in frames because game time does not move here; at sixty a second these would be
        // three seconds, well past the delay of one.
        Frames(180);
        Assert.False(screen.ActiveSelf);
        Time.Scale = 1;
        RunFor(1.05);
        Assert.True(screen.ActiveSelf);
    }

    [Fact]
    public void Continue_hides_the_lose_screen_and_restores_time_only_when_it_shows()
    {
        // Half speed differs from both 0 and 1, so an unwanted reset to normal speed would be
        // seen.
        Time.Scale = 0.5f;
        hud.Manager.ContinueGame();
        Assert.Equal(0.5f, Time.Scale);

        // Called without a delay the screen shows within the call, as no frame runs before
        // ContinueGame hides it and sets the time scale to 1.
        hud.Manager.ShowLooseScreen();
        Time.Scale = 0;
        hud.Manager.ContinueGame();
        Assert.False(hud.Manager.looseScreen.ActiveSelf);
        Assert.Equal(1, Time.Scale);
    }

    [Fact]
    public void The_first_touch_hides_the_start_hint_once()
    {
        Tap();
        Assert.False(hud.Manager.infinityTutor!.ActiveSelf);
        // The hint is turned on again by hand, so a second tap that still hid it would fail the
        // next check.
        hud.Manager.infinityTutor.SetActive(true);
        Tap();
        Assert.True(hud.Manager.infinityTutor.ActiveSelf);
        Assert.Equal(0, Warnings("There is no Infinity Tutor!"));
    }

    [Fact]
    public void The_start_hint_keeps_its_words_and_names_the_keys_below_them()
    {
        var texts = new List<UiText>();
        hud.Manager.infinityTutor!.GetComponentsInChildren(texts);
        var drag = texts.Single(t => t.Text == "Hold and drag to move");
        var keys = texts.Single(t => t.Text.Contains("arrow keys", StringComparison.Ordinal) && t.Text.Contains("WASD", StringComparison.Ordinal));
        // The keys' position plus their height must not pass the position of the words, so a
        // taller text or a smaller gap fails here.
        Assert.True(keys.Rect.AnchoredPosition.Y + keys.Rect.SizeDelta.Y <= drag.Rect.AnchoredPosition.Y, "the keys' line overlaps the words or stands above them");
    }

    [Fact]
    public void A_hud_without_a_start_hint_warns_once_at_the_first_touch()
    {
        hud.Manager.infinityTutor = null;
        Tap();
        Tap();
        Assert.Equal(1, Warnings("There is no Infinity Tutor!"));
    }

    [Fact]
    public void The_level_label_cash_counter_and_request_icon_follow_the_save_the_ledger_and_the_counter()
    {
        Assert.Equal("Level 1", hud.Manager.levelText!.Text);
        CashManager.Instance.AddCash(37);
        Assert.Equal("37", hud.Manager.cashText!.Text);

        var icon = HudScreensArt.ItemIcon(ItemTypes.Soap, ItemColors.Blue);
        SellingPoint.OnRequestUpdated.Invoke(ItemTypes.Soap, ItemColors.Blue, icon);
        Assert.Same(icon, hud.Manager.requestIcon.Sprite);
        Assert.Equal(new Vector2(1920, 1080), hud.Manager.ReferenceResolution);
    }

    [Fact]
    public void A_copy_goes_while_a_hud_lives_and_the_next_level_s_hud_takes_over_with_its_number()
    {
        var copy = new HudFixture();
        Frame();
        Assert.Same(hud.Manager, UIManager.instance.Value);
        Assert.True(copy.Manager.IsDestroyed);

        // The old HUD has to be gone before the next is built, or the new one would be removed as
        // a copy, as happened above.
        hud.Manager.SceneObject.Destroy();
        Frame();
        // The level number is written first because the label takes it from the save when the new
        // HUD comes up.
        SaveSystem.Instance.Data.actualLevelNumber = 12;
        var next = new HudFixture();
        Frame();
        Assert.Same(next.Manager, UIManager.instance.Value);
        Assert.Equal("Level 12", next.Manager.levelText!.Text);
    }

    [Fact]
    public void A_destroyed_hud_stops_hearing_the_class_wide_events()
    {
        hud.Manager.SceneObject.Destroy();
        Frame();
        var icon = HudScreensArt.ItemIcon(ItemTypes.Soap, ItemColors.Lime);
        SellingPoint.OnRequestUpdated.Invoke(ItemTypes.Soap, ItemColors.Lime, icon);
        // The fixture still holds the destroyed manager, so its icon can be read to see that the
        // event no longer reached it.
        Assert.NotSame(icon, hud.Manager.requestIcon.Sprite);
        // No tap was made in this test, so the empty list comes from the destruction and not from
        // a first touch having been used up.
        Assert.Equal(0, PlayerInput.OnFirstTouch.Count);
    }
}
