namespace SoapWorkshop.Engine.Hosting;

/// <summary>Passes touch 0 on from another source and notes it, with the frame's clock reading and screen size, into a recording.</summary>
public sealed class TouchRecorder : ITouchSource
{
    private readonly ITouchSource? inner;
    private double last;

    /// <summary>Starts a recording of the engine's run from now on, over <paramref name="inner"/>'s touches, into <paramref name="path"/>.</summary>
    public TouchRecorder(ITouchSource? inner, string path, string version, int seed, byte[]? startingSave)
    {
        this.inner = inner;
        last = Time.Clock.Now;
        Writer = new RecordingWriter(path, new SessionRecording(version, seed, last) { StartingSave = startingSave });
    }

    public RecordingWriter Writer { get; }

    public PointerState Read()
    {
        var state = inner?.Read() ?? PointerState.Up;
        var now = Time.Clock.Now;
        Writer.Add(new RecordedFrame(now, now - last, state, Screen.Width, Screen.Height));
        last = now;
        return state;
    }
}
