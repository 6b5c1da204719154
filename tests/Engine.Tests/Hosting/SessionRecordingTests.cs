/*
 * Saves session recordings to disk and loads them back, once through a symbolic link and once by
 * replaying a recorded touch. The folder belongs to one test instance and is deleted with its
 * contents afterwards. There is no engine base class here, so the touch test resets the engine
 * itself before using the screen.
 */
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Engine.Tests.Hosting;

public sealed class SessionRecordingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("soap-recording-tests").FullName;

    [Fact]
    public void A_recording_named_by_a_link_is_written_through_to_its_target_and_reads_back()
    {
        var target = Path.Combine(folder, "kept", "run.txt");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        var link = Path.Combine(folder, "run.txt");
        // The target's folder exists but the target does not, so the link points at nothing until
        // Save creates the file through it.
        File.CreateSymbolicLink(link, target);

        new SessionRecording("1.2.3", 42, 0) { StartingSave = [1, 2, 3] }.Save(link);

        // Had Save replaced the link with an ordinary file, LinkTarget would be null here.
        Assert.Equal(target, new FileInfo(link).LinkTarget);
        var read = SessionRecording.Load(link, "1.2.3");
        Assert.Equal(42, read.Seed);
        Assert.Equal([1, 2, 3], read.StartingSave);
    }

    [Fact]
    public void Touches_are_recorded_with_the_screen_they_fell_on_and_replayed_on_that_screen_whatever_the_window_is()
    {
        EngineLoop.Reset(new SimulatedClock(1.0 / 60), folder);
        var finger = new ScriptedTouches();
        var recorder = new TouchRecorder(finger, "1.2.3", 7);
        (Screen.Width, Screen.Height) = (1000, 600);
        finger.Press(new System.Numerics.Vector2(500, 300));
        // Reading is what records: the press is stored together with the 1000 by 600 screen in
        // force at this moment.
        recorder.Read();
        var path = Path.Combine(folder, "run.txt");
        recorder.Recording.Save(path);

        var replay = new SessionReplay(SessionRecording.Load(path, "1.2.3"));
        (Screen.Width, Screen.Height) = (1280, 720); // the window the replay runs in
        Assert.True(replay.Advance());
        Assert.True(replay.Read().Down);
        // The recorded size has displaced the 1280 by 720 set just before the replay, so the touch
        // at (500, 300) still means the middle of the screen.
        Assert.Equal((1000, 600), (Screen.Width, Screen.Height));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
