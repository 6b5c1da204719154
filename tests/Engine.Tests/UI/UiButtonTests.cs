/*
 * Drives a button with scripted touches to check when it clicks, when it shows as pressed and
 * which button holds the focus. The constructor places one button at the screen centre and counts
 * its clicks. Tests then tap at pixel positions or switch buttons on and off, and look at the
 * count or at UiButton.Focused. Focus is shared by all buttons, so the tests on it depend on the
 * order in which buttons become active.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.UI;

public class UiButtonTests : UiFixture
{
    private readonly ScriptedTouches touches = new();
    private readonly UiButton button;
    private int clicks;

    public UiButtonTests()
    {
        TouchInput.Source = touches;
        // 300x150 canvas units at the screen centre: pixels 540..740 by 310..410.
        var rect = Rect("Next", anchor: new Vector2(0.5f, 0.5f), size: new Vector2(300, 150));
        button = rect.SceneObject.AddComponent<UiButton>();
        button.OnClick.AddListener(() => clicks++);
    }

    /// <summary>
    /// Press, move and release each get a frame of their own, so the button sees every stage of the
    /// touch.
    /// </summary>
    private void Tap(Vector2 down, Vector2 up)
    {
        touches.Press(down);
        Frames(1);
        touches.MoveTo(up);
        Frames(1);
        touches.Release();
        Frames(1);
    }

    /// <summary>
    /// The second case goes between opposite corners, 5 pixels inside the edges, and still clicks.
    /// The last two stay 5 pixels outside the left edge (535 against 540) and beyond the vertical
    /// range (415 against 410).
    /// </summary>
    [Theory]
    [InlineData(640, 360, 640, 360, 1)]
    [InlineData(545, 315, 735, 405, 1)]
    [InlineData(640, 360, 900, 360, 0)]
    [InlineData(900, 360, 640, 360, 0)]
    [InlineData(535, 360, 535, 360, 0)]
    [InlineData(640, 415, 640, 415, 0)]
    public void A_click_needs_the_touch_to_begin_and_end_inside(float x0, float y0, float x1, float y1, int expected)
    {
        Tap(new Vector2(x0, y0), new Vector2(x1, y1));
        Assert.Equal(expected, clicks);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void Pressed_shows_while_held_and_a_cancelled_touch_does_not_click()
    {
        touches.Press(new Vector2(640, 360));
        Frames(1);
        Assert.True(button.IsPressed);
        touches.Cancel();
        Frames(2);
        Assert.False(button.IsPressed);
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void Hidden_or_not_interactable_buttons_do_not_click()
    {
        button.Interactable = false;
        Tap(new Vector2(640, 360), new Vector2(640, 360));
        // Made interactable again before it is hidden, so the second tap tests hiding alone.
        button.Interactable = true;
        button.SceneObject.SetActive(false);
        Tap(new Vector2(640, 360), new Vector2(640, 360));
        Assert.Equal(0, clicks);

        // The same tap now clicks, which shows that the zero above came from the button's state
        // and not from a tap that missed.
        button.SceneObject.SetActive(true);
        Tap(new Vector2(640, 360), new Vector2(640, 360));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void A_rotated_button_is_hit_in_its_own_frame()
    {
        // Each tap would give the opposite result on an unturned button. The first is 90 pixels
        // from the centre vertically, beyond the unturned half height of 50; the second is 80
        // pixels sideways, within the unturned half width of 100 but outside the turned one of 50.
        button.Transform.LocalRotation = Rotations.Euler(0, 0, 90);
        // Turned a quarter, the button is 100 pixels wide and 200 tall.
        Tap(new Vector2(640, 450), new Vector2(640, 450));
        Assert.Equal(1, clicks);
        Tap(new Vector2(720, 360), new Vector2(720, 360));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void The_button_enabled_last_that_can_be_pressed_has_the_focus()
    {
        var revive = Rect("Revive").SceneObject.AddComponent<UiButton>();
        Assert.Same(revive, UiButton.Focused);

        revive.Interactable = false;
        Assert.Same(button, UiButton.Focused);

        revive.Interactable = true;
        revive.SceneObject.SetActive(false); // its screen went away
        Assert.Same(button, UiButton.Focused);

        revive.SceneObject.SetActive(true); // shown again: it takes the focus back
        Assert.Same(revive, UiButton.Focused);

        button.SceneObject.SetActive(false);
        revive.SceneObject.SetActive(false);
        Assert.Null(UiButton.Focused);
    }

    [Fact]
    public void A_button_that_takes_the_focus_when_shown_keeps_it_over_later_ones_and_the_focus_moves_only_towards_a_button()
    {
        button.SceneObject.SetActive(false);
        var screen = Rect("Screen").SceneObject;
        // Both buttons are added while their screen is hidden, so they become active together when
        // it is shown. Next is added last and would take the focus if Offer did not claim it.
        screen.SetActive(false);
        var offer = Rect("Offer", screen.Transform, position: new Vector2(0, 60)).SceneObject.AddComponent(new UiButton { FocusWhenShown = true });
        var next = Rect("Next", screen.Transform, position: new Vector2(0, -100)).SceneObject.AddComponent<UiButton>();
        screen.SetActive(true);
        Assert.Same(offer, UiButton.Focused);

        // Offer sits straight above Next, so only up and down can lead anywhere. A move with no
        // button in its direction leaves the focus where it is, as the second move down does.
        foreach (var (towards, focused) in new[] { (new Vector2(1, 0), offer), (new Vector2(-1, 0), offer), (new Vector2(0, 1), offer),
                     (new Vector2(0, -1), next), (new Vector2(0, -1), next), (new Vector2(1, 0), next), (new Vector2(0, 1), offer) })
        {
            UiButton.MoveFocus(towards);
            Assert.Same(focused, UiButton.Focused);
        }

        // Moved to a button that then stops taking presses: the focus goes back to a live one.
        UiButton.MoveFocus(new Vector2(0, -1));
        next.Interactable = false;
        Assert.Same(offer, UiButton.Focused);
        // Next can take presses again before the screen is reshown, so Offer has to win the focus
        // against a live rival.
        next.Interactable = true;
        screen.SetActive(false);
        screen.SetActive(true);
        Assert.Same(offer, UiButton.Focused);
    }
}
