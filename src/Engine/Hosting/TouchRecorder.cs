namespace SoapWorkshop.Engine.Hosting;

/// <summary>Passes touch 0 on from another source and notes it, with the frame's clock reading and screen size, into a recording.</summary>
public sealed class TouchRecorder : ITouchSource
{
    private readonly ITouchSource? inner;
    private readonly SessionRecording recording;
    private double last;

    /// <summary>Starts a recording of the engine's run from now on, over <paramref name="inner"/>'s touches.</summary>
    public TouchRecorder(ITouchSource? inner, string version, int seed)
    {
        this.inner = inner;
        last = Time.Clock.Now;
        recording = new SessionRecording(version, seed, last);
    }

    public SessionRecording Recording => recording;

    public PointerState Read()
    {
        var state = inner?.Read() ?? PointerState.Up;
        var now = Time.Clock.Now;
        recording.Frames.Add(new RecordedFrame(now, now - last, state, Screen.Width, Screen.Height));
        last = now;
        return state;
    }
}
