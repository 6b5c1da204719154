/*
 * Drives static and dynamic joysticks with a scripted finger and checks both the steering values
 * and the circles drawn for them. Input takes effect frame by frame: a test enables the joystick,
 * presses or moves the finger, runs a frame, and only then reads the rig. The joysticks listen
 * through the static lists of PlayerInput, which is why the constructor adds that component before
 * a rig exists. Expected positions are in screen pixels, with a radius of 100 unless the test
 * changes the screen size.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Player;

public sealed class JoystickTests : PlayerTest
{
    public JoystickTests() => AddPlayerInput();

    /// <summary>
    /// The offset (30, 40) is 50 pixels long, half the radius, so the deflection is 0.5 and the
    /// direction (0.6, 0.8). An offset of 200 passes the rim and the deflection stops at 1: the
    /// static knob is held at 500 + 100 = 600, while the dynamic centre follows to 700 - 100 = 600
    /// and its knob stays under the finger.
    /// </summary>
    public static TheoryData<bool, float, float, float, float, float, float, float, float, float> FingerPlacements => new()
    {
        // dynamic?, finger offset (x, y), direction (x, y), deflection, centre after (x, y), knob (x, y)
        { false, 0, 0, 0, 0, 0, 500, 300, 500, 300 },
        { false, 30, 40, 0.6f, 0.8f, 0.5f, 500, 300, 530, 340 },
        { false, 200, 0, 1, 0, 1, 500, 300, 600, 300 },
        { true, 0, 0, 0, 0, 0, 500, 300, 500, 300 },
        { true, 30, 40, 0.6f, 0.8f, 0.5f, 500, 300, 530, 340 },
        { true, 200, 0, 1, 0, 1, 600, 300, 700, 300 },
    };

    [Theory]
    [MemberData(nameof(FingerPlacements))]
    public void The_finger_sets_direction_deflection_centre_and_knob(
        bool isDynamic, float dx, float dy, float dirX, float dirY, float coef, float centreX, float centreY, float knobX, float knobY)
    {
        var rig = new JoystickRig(isDynamic ? new JoystickDynamic() : new JoystickStatic());
        var joystick = rig.Joystick;
        joystick.EnableJoystickInput(true);
        Press(500, 300);
        Frame();
        // This small step away makes the last move a real one in the rows with a zero offset too,
        // so they test a return to the centre and not a finger that never moved.
        MoveTo(501, 300);
        Frame();
        MoveTo(500 + dx, 300 + dy);
        Frame();

        AssertNear(new Vector3(dirX, dirY, 0), joystick.NormalizedMoveDir);
        Assert.Equal(coef, joystick.MoveCoef, 4);
        AssertNear(new Vector3(centreX, centreY, 0), joystick.Center);
        AssertNear(new Vector2(centreX, centreY), rig.BackgroundPixels);
        AssertNear(new Vector2(knobX, knobY), rig.KnobPixels);
        AssertNear(new Vector3(dirX, dirY, 0) * coef, joystick.DeltaMove);
    }

    [Fact]
    public void A_dragged_centre_reports_its_move_scaled_and_only_in_that_update()
    {
        var rig = new JoystickRig(new JoystickDynamic());
        rig.Joystick.EnableJoystickInput(true);
        Press(500, 300);
        Frame();
        MoveTo(700, 300);
        Frame();
        // The finger is 200 pixels out and the radius is 100, so the centre is dragged by 100
        // pixels, which the 2/3 scale turns into about 66.7.
        AssertNear(new Vector3(100 * JoystickRig.PixelsPerUnit, 0, 0), rig.Joystick.CenterDeltaMoveScaled);
        // The centre now lies at 600, so the finger at 650 is inside the radius and drags nothing.
        // The reported move must fall back to zero and not keep its last value.
        MoveTo(650, 300);
        Frame();
        Assert.Equal(Vector3.Zero, rig.Joystick.CenterDeltaMoveScaled);
    }

    [Fact]
    public void A_touch_without_moving_shows_both_circles_at_the_touch_and_hides_them_on_release()
    {
        var rig = new JoystickRig(new JoystickStatic());
        rig.Joystick.EnableJoystickInput(true);
        Assert.False(rig.Joystick.IsVisible);

        Press(400, 200);
        // Several frames pass without a move, so the circles must be placed by the touch itself.
        Frames(3);
        Assert.True(rig.Joystick.IsVisible);
        Assert.Equal(1, rig.Group.Alpha);
        AssertNear(new Vector2(400, 200), rig.BackgroundPixels);
        AssertNear(new Vector2(400, 200), rig.KnobPixels);
        Assert.Equal(Vector3.Zero, rig.Joystick.NormalizedMoveDir);
        Assert.Equal(0, rig.Joystick.MoveCoef);

        MoveTo(450, 200);
        Frame();
        Finger.Release();
        Frame();
        Assert.False(rig.Joystick.IsVisible);
        Assert.Equal(0, rig.Group.Alpha);
        Assert.Equal(Vector3.Zero, rig.Joystick.NormalizedMoveDir);
        Assert.Equal(0, rig.Joystick.MoveCoef);
        // Release clears the direction and the deflection but leaves the centre where the touch
        // began.
        AssertNear(new Vector3(400, 200, 0), rig.Joystick.Center);
    }

    [Fact]
    public void Without_centring_on_touch_the_centre_stays_where_it_was_set()
    {
        var rig = new JoystickRig(new JoystickStatic(), JoystickRig.Data with { UpdateCenterOnTouchBegan = false });
        rig.Joystick.EnableJoystickInput(true);
        Press(400, 200);
        Frame();
        Assert.Equal(Vector3.Zero, rig.Joystick.Center);

        Finger.Release();
        Frame();
        // The centre is set between two touches, so the second press shows that a touch does not
        // overwrite it.
        rig.Joystick.SetCenter(new Vector2(100, 100));
        Press(400, 200);
        Frame();
        Assert.Equal(new Vector3(100, 100, 0), rig.Joystick.Center);
    }

    [Fact]
    public void Enabling_twice_subscribes_once_and_disabling_twice_is_harmless()
    {
        var rig = new JoystickRig(new JoystickDynamic());
        rig.Joystick.EnableJoystickInput(true);
        rig.Joystick.EnableJoystickInput(true);
        Assert.True(rig.Joystick.isEnabled);
        // The lists are static, so a second subscription by the same joystick would show up here
        // as a count of 2.
        Assert.Equal(1, PlayerInput.OnTouchBegan.Count);
        Assert.Equal(1, PlayerInput.OnTouchEnded.Count);
        Assert.Equal(1, PlayerInput.OnTouchMoved.Count);

        Press(500, 300);
        Frame();
        rig.Joystick.EnableJoystickInput(false);
        rig.Joystick.EnableJoystickInput(false);
        Assert.False(rig.Joystick.isEnabled);
        Assert.False(rig.Joystick.IsVisible);
        Assert.Equal(0, PlayerInput.OnTouchBegan.Count);
        Assert.Equal(0, PlayerInput.OnTouchEnded.Count);
        Assert.Equal(0, PlayerInput.OnTouchMoved.Count);

        // The finger is still down from before the joystick was disabled, so this move would steer
        // if a listener were left behind.
        MoveTo(700, 300);
        Frame();
        Assert.Equal(Vector3.Zero, rig.Joystick.NormalizedMoveDir);
    }

    /// <summary>
    /// Disabling the view deactivates its scene object, but the joystick keeps receiving input. A
    /// move of 100 pixels, one full radius, therefore gives a deflection of 1 while the knob stays
    /// at the touch point.
    /// </summary>
    [Fact]
    public void A_disabled_view_keeps_its_circles_still_while_the_joystick_still_steers()
    {
        var rig = new JoystickRig(new JoystickStatic());
        rig.Joystick.EnableJoystickInput(true);
        Press(500, 300);
        Frame();
        rig.View.IsEnabled = false;
        Assert.False(rig.View.SceneObject.ActiveSelf);
        MoveTo(500, 400);
        Frame();
        AssertNear(new Vector3(0, 1, 0), rig.Joystick.NormalizedMoveDir);
        Assert.Equal(1, rig.Joystick.MoveCoef);
        AssertNear(new Vector2(500, 300), rig.KnobPixels);
    }

    /// <summary>
    /// IsVisible and the group's alpha part ways here. Hiding clears both, the next touch sets
    /// IsVisible again while the alpha stays 0, and unhiding then brings the alpha back to 1
    /// without a new touch.
    /// </summary>
    [Fact]
    public void Hiding_stops_counting_the_touch_as_visible_until_the_next_touch_and_draws_nothing()
    {
        var rig = new JoystickRig(new JoystickStatic());
        rig.Joystick.EnableJoystickInput(true);
        Press(500, 300);
        Frame();

        rig.Joystick.IngoreVisibility(true);
        Assert.False(rig.Joystick.IsVisible);
        Assert.Equal(0, rig.Group.Alpha);

        Finger.Release();
        Frame();
        Press(500, 300);
        Frame();
        Assert.True(rig.Joystick.IsVisible);
        Assert.Equal(0, rig.Group.Alpha);

        rig.Joystick.IngoreVisibility(false);
        Assert.True(rig.Joystick.IsVisible);
        Assert.Equal(1, rig.Group.Alpha);
    }

    [Fact]
    public void Unhiding_without_a_finger_shows_nothing()
    {
        var rig = new JoystickRig(new JoystickStatic());
        rig.Joystick.EnableJoystickInput(true);
        rig.Joystick.IngoreVisibility(true);
        rig.Joystick.IngoreVisibility(false);
        Assert.False(rig.Joystick.IsVisible);
        Assert.Equal(0, rig.Group.Alpha);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1600, 720)]
    [InlineData(720, 1280)]
    public void Lengths_scale_with_the_screen_height_against_the_reference(int width, int height)
    {
        // The size is set before the rig is built. Only the height counts: 720 gives 150 * 2/3 =
        // 100 pixels at either width, and 1280 gives about 177.8. The circles' own sizes are in
        // canvas units, twice the radius, and do not change.
        Screen.Width = width;
        Screen.Height = height;
        var rig = new JoystickRig(new JoystickStatic());
        var factor = height / 1080f;
        Assert.Equal(factor, rig.View.ResolutionScaleFactor.X, 4);
        Assert.Equal(factor, rig.View.ResolutionScaleFactor.Y, 4);
        Assert.Equal(150 * factor, rig.View.JoystickScaledBackgroundRadius, 3);
        Assert.Equal(new Vector2(300, 300), rig.Background.SizeDelta);
        Assert.Equal(new Vector2(120, 120), rig.Knob.SizeDelta);
    }

    [Fact]
    public void After_the_window_is_resized_the_knob_stays_under_the_finger()
    {
        var rig = new JoystickRig(new JoystickDynamic());
        rig.Joystick.EnableJoystickInput(true);
        // The rig was built at the default size, so the radius and the positions below come out
        // right only if the scale follows the screen after the build.
        Screen.Width = 1920;
        Screen.Height = 1080;

        Press(400, 300);
        Frame();
        MoveTo(700, 300);
        Frame();

        Assert.Equal(150, rig.View.JoystickScaledBackgroundRadius, 3);
        Assert.Equal(new Vector2(700, 300), rig.Knob.AnchoredPosition); // one canvas unit per pixel at the reference size
        Assert.Equal(new Vector2(550, 300), rig.Background.AnchoredPosition); // dragged along, one radius behind
    }

    [Fact]
    public void A_view_without_a_group_still_tracks_visibility()
    {
        var rig = new JoystickRig(new JoystickStatic());
        rig.Group.Alpha = 0.5f;
        // Without a group there is nothing to fade, so the alpha set above must survive while the
        // flag still changes.
        rig.View.canvasGroup = null;
        rig.View.IsVisible = true;
        Assert.True(rig.View.IsVisible);
        Assert.Equal(0.5f, rig.Group.Alpha);
    }

    /// <summary>
    /// Compares by distance, since normalised directions and the 2/3 scale leave small rounding
    /// errors.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
