using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>Shows the mean frame rate over the last few frames, refreshed every <c>_maxPassedFrames</c> frames.</summary>
public sealed class Average_FPS_Counter : Behaviour
{
    /// <summary>Level data.</summary>
    public UiText _fpsText = null!;
    public int _maxPassedFrames = 5;
    private int _average_fps;
    private float _passedFramesTime;
    private int _passedFrames;

    protected override void EveryFrame()
    {
        _passedFrames++;
        _passedFramesTime += Time.UnscaledFrameTime;
        if (_passedFrames != _maxPassedFrames) return;
        _average_fps = (int)(_passedFrames / _passedFramesTime);
        _fpsText.Text = FpsText.Of(_average_fps);
        _passedFrames = 0;
        _passedFramesTime = 0;
    }
}
