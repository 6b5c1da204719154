namespace SoapWorkshop.Engine.Hosting;

/// <summary>
/// Plays a recording back as both the clock and the touch source: before each frame the host calls
/// <see cref="Advance"/>, and the frame then reads the recorded time and touch.
/// </summary>
public sealed class SessionReplay(SessionRecording recording) : IClock, ITouchSource
{
    private int frame = -1;

    public SessionRecording Recording => recording;

    public double Now => frame < 0 ? recording.Start : recording.Frames[frame].RealTime;

    /// <summary>Moves on to the next recorded frame; false when there is none left.</summary>
    public bool Advance()
    {
        if (frame + 1 >= recording.Frames.Count) return false;
        frame++;
        return true;
    }

    public PointerState Read() => frame < 0 ? PointerState.Up : recording.Frames[frame].Touch;
}
