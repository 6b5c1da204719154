using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Shows the rate of a single frame, refreshed every <c>_hudRefreshRate</c> seconds of unscaled time.</summary>
public sealed class Simple_FPS_Counter : Behaviour
{
    /// <summary>Level data.</summary>
    public UiText _fpsText = null!;
    public float _hudRefreshRate = 1;
    private float _timer;
    private int fps;

    protected override void EveryFrame()
    {
        var now = (float)Time.UnscaledGameTime;
        if (now <= _timer) return;
        fps = (int)(1 / Time.UnscaledFrameTime);
        _fpsText.Text = FpsText.Of(fps);
        _timer = now + _hudRefreshRate;
    }
}
