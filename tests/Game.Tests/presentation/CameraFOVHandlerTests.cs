/*
 * Checks how CameraFOVHandler drives the FieldOfView of a VirtualCamera on the same scene object.
 * Each test starts from a camera at 50, issues bounces, timed changes or resets, lets game time
 * pass with RunFor, and compares the camera's live value with the handler's CurrentFOV. The two
 * differ during a bounce, which is temporary, and agree during a timed change.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.presentation;

public class CameraFOVHandlerTests : GameTest
{
    private readonly VirtualCamera camera;
    private readonly CameraFOVHandler handler;

    public CameraFOVHandlerTests()
    {
        var obj = new SceneObject("Camera");
        camera = obj.AddComponent<VirtualCamera>();
        // Set before the handler is added, because the handler takes its reset value from the
        // camera at creation.
        camera.FieldOfView = 50;
        handler = obj.AddComponent(new CameraFOVHandler { targetCamera = camera });
    }

    [Fact]
    public void A_bounce_goes_out_and_comes_back_without_moving_the_current_value()
    {
        handler.DoFOVBounce(70, 1, 1);
        RunFor(0.5);
        Assert.InRange(camera.FieldOfView, 55, 65);
        // 1.05 s in, the way back has just begun, so the value is slightly under the peak of 70.
        RunFor(0.55);
        Assert.InRange(camera.FieldOfView, 66, 70);
        RunFor(1.1);
        Assert.Equal(50, camera.FieldOfView);
        Assert.Equal(50, handler.CurrentFOV);
    }

    [Fact]
    public void A_bounce_interrupted_by_an_instant_change_snaps_back_then_jumps()
    {
        handler.DoFOVBounce(70, 1, 1);
        RunFor(0.5);
        handler.ChangeFOV(30);
        Assert.Equal((30f, 30f), (camera.FieldOfView, handler.CurrentFOV));
        RunFor(2);
        Assert.Equal(30, camera.FieldOfView);
    }

    [Fact]
    public void A_timed_change_interrupted_by_another_snaps_to_the_first_target_and_tweens_on_from_there()
    {
        handler.ChangeFOV(70, 1, null);
        RunFor(0.5);
        Assert.InRange(handler.CurrentFOV, 55, 65);
        Assert.Equal(camera.FieldOfView, handler.CurrentFOV);

        // The interrupted tween is completed, not dropped: the value jumps from about 60 to 70,
        // and the new tween runs from 70 to 90.
        handler.ChangeFOV(90, 1, null);
        Assert.Equal((70f, 70f), (camera.FieldOfView, handler.CurrentFOV));
        RunFor(0.5);
        Assert.InRange(handler.CurrentFOV, 75, 85);
        RunFor(0.6);
        Assert.Equal((90f, 90f), (camera.FieldOfView, handler.CurrentFOV));
    }

    [Fact]
    public void Reset_returns_to_the_value_found_at_creation()
    {
        handler.ChangeFOV(20);
        handler.DoFOVBounce(80, 0.2f, 0.2f);
        handler.ChangeFOV(65, 0.3f, null);
        RunFor(1);
        handler.ResetFOV();
        Assert.Equal((50f, 50f), (camera.FieldOfView, handler.CurrentFOV));

        handler.ChangeFOV(20);
        handler.ResetFOV(0.5f, null);
        RunFor(0.6);
        Assert.Equal(50, camera.FieldOfView);
    }
}
