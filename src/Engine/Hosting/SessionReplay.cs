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

    /// <summary>
    /// The recorded touch, on the recorded screen: the game reads the screen's size from here on in the frame,
    /// so a replay in a window of another size (or a headless one) plays as the recorded run did.
    /// </summary>
    public PointerState Read()
    {
        if (frame < 0) return PointerState.Up;
        var f = recording.Frames[frame];
        Screen.Width = f.ScreenWidth;
        Screen.Height = f.ScreenHeight;
        return f.Touch;
    }
}
