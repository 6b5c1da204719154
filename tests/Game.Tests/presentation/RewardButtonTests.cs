/*
 * Tests the reward offers on the HUD's end screens: the multiplier on the win screen and the timed
 * revive on the lose screen. Each test shows a screen through GameManager or UIManager, finds the
 * button component in it, and checks the cash, texts, sound or time scale that follow.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.presentation;

public class RewardButtonTests : GameTest
{
    private readonly HudFixture hud;

    public RewardButtonTests()
    {
        hud = new HudFixture();
        Frame();
    }

    private static int Cash => CashManager.Instance.Cash;

    [Fact]
    public void Each_showing_credits_the_reward_and_each_click_the_multiplied_sum()
    {
        GameManager.Instance.Win(0);
        Frame();
        var offer = hud.Find<MultiplyButton>(hud.Manager.winScreen);
        // Showing the screen is enough to pay the 500; no click is involved.
        Assert.Equal(500, Cash);
        Assert.Equal(("500", "x5", "2500"), (offer.levelCashText.Text, offer.multipierText.Text, offer.multipliedCashText.Text));

        offer.AddMultipiedCash();
        offer.AddMultipiedCash();
        // Each click pays the full 2500 on top: 500 + 2 × 2500 = 5500.
        Assert.Equal(5500, Cash);

        hud.Manager.winScreen.SetActive(false);
        // Raises the level's reward from 500 to 540, which is paid when the screen shows again,
        // and five times that is 2700.
        CashManager.Instance.AddLevelCash(40);
        hud.Manager.ShowWinScreen();
        Assert.Equal(5500 + 540, Cash);
        Assert.Equal("2700", offer.multipliedCashText.Text);
    }

    [Fact]
    public void The_revive_countdown_drains_on_real_time_ticks_and_hides_itself_even_at_time_scale_zero()
    {
        var revive = hud.Find<ReviveButton>(hud.Manager.looseScreen);
        hud.Manager.ShowLooseScreen();
        Time.Scale = 0;
        Assert.True(revive.audioSource.IsPlaying);
        Assert.True(revive.audioSource.Loop);
        Assert.Same(revive.clockSound, revive.audioSource.Clip);

        Frame();
        Assert.Equal(1, revive.goldBackground.FillAmount);
        // 150 frames of a sixtieth are 2.5 of the 5 seconds, so half the fill is left.
        Frames(150);
        Assert.Equal(0.5f, revive.goldBackground.FillAmount, 2);
        Frames(149);
        Assert.True(revive.SceneObject.ActiveSelf);
        // Hidden in the first frame that starts with more than five seconds counted (300 frames sum to about 5).
        Frames(2);
        Assert.False(revive.SceneObject.ActiveSelf);
        Assert.False(revive.audioSource.IsPlaying);
    }

    [Fact]
    public void Clicking_revive_continues_the_game()
    {
        hud.Manager.ShowLooseScreen();
        // Time is stopped so that the final check shows the click setting the scale back to 1.
        Time.Scale = 0;
        var button = hud.Find<ReviveButton>(hud.Manager.looseScreen).GetComponent<UiButton>()!;
        button.OnClick.Invoke();
        Assert.False(hud.Manager.looseScreen.ActiveSelf);
        Assert.Equal(1, Time.Scale);
    }
}
