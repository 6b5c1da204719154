/*
 * Checks that session recordings survive being written, read back, replayed, damaged and cut short
 * by a full disk. RecordingWriter or TouchRecorder produces a file, Finish completes it, and
 * SessionReplay opens it and steps through its frames with Advance. Files live in a temporary
 * folder made for each test and deleted by Dispose, except in the full-disk test, which uses its
 * own mount. The class has no engine base, so the one test that uses the engine resets it itself.
 */
using SoapWorkshop.Engine.Hosting;
using SoapWorkshop.Tests.Shared;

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
        File.CreateSymbolicLink(link, target);

        Write(link, new SessionRecording("1.2.3", 42, 0) { StartingSave = [1, 2, 3] });

        // Replacing the file at the link's path would have turned the link into a plain file.
        Assert.Equal(target, new FileInfo(link).LinkTarget);
        using var read = SessionReplay.Open(link, "1.2.3");
        Assert.Equal(42, read.Recording.Seed);
        Assert.Equal([1, 2, 3], read.Recording.StartingSave);
    }

    [Fact]
    public void Touches_are_recorded_with_the_screen_they_fell_on_and_replayed_on_that_screen_whatever_the_window_is()
    {
        EngineLoop.Reset(new SimulatedClock(1.0 / 60), folder);
        var finger = new ScriptedTouches();
        var path = Path.Combine(folder, "run.txt");
        var recorder = new TouchRecorder(finger, path, "1.2.3", 7, null);
        (Screen.Width, Screen.Height) = (1000, 600);
        // The screen is set to 1000 by 600 before the touch is read, since the recorder stores the
        // size along with it.
        finger.Press(new System.Numerics.Vector2(500, 300));
        recorder.Read();
        // The recording has to be finished before it can be opened for replay.
        Assert.True(recorder.Writer.Finish());

        using var replay = SessionReplay.Open(path, "1.2.3");
        (Screen.Width, Screen.Height) = (1280, 720); // the window the replay runs in
        Assert.True(replay.Advance());
        Assert.True(replay.Read().Down);
        // The replay has put back the recorded size over the window's own.
        Assert.Equal((1000, 600), (Screen.Width, Screen.Height));
        Assert.False(replay.Advance());
    }

    // A clock starts at zero and only runs forward; positions and steps are finite.
    [Theory]
    [InlineData("start -1000", null, "is damaged at line 4: the clock starts below zero")]
    [InlineData(null, "-979.99 0 0 0 0 0 1280 720", "is damaged at line 7: the clock does not match its step")]
    [InlineData(null, "0.5 0.5 0 0 0 0 1280 720|0.25 -0.25 0 0 0 0 1280 720", "is damaged at line 8: the clock does not match its step")]
    [InlineData(null, "Infinity Infinity 0 0 0 0 1280 720", "is damaged at line 7: \"Infinity\" is not a number")]
    [InlineData(null, "NaN 0 0 0 0 0 1280 720", "is damaged at line 7: \"NaN\" is not a number")]
    [InlineData(null, "1e309 1e309 0 0 0 0 1280 720", "is damaged at line 7: \"1e309\" is not a number")]
    [InlineData(null, "0.5 0.5 1 1e300 0 0 1280 720", "is damaged at line 7: \"1e300\" is not a number")]
    [InlineData("start 1e308", "1e308 0 0 0 0 0 1280 720", null)]
    public void A_clock_that_runs_backwards_or_is_not_finite_is_damage(string? start, string? frames, string? refusal)
    {
        var path = Path.Combine(folder, "run.txt");
        Write(path, new SessionRecording("1.2.3", 1, 0));
        var lines = File.ReadAllLines(path).ToList();
        if (start is not null) lines[3] = start;
        if (frames is not null) lines.InsertRange(6, frames.Split('|'));
        // The end line carries the number of frames. An empty recording has 7 lines and gives 0;
        // two added frames make 9 and give 2. Keeping it right leaves the clock or number as the
        // only damage.
        lines[^1] = $"end {lines.Count - 7}";
        File.WriteAllLines(path, lines);

        // The exception is null when the file opens, which is the expected result for the row
        // without a refusal. In the other rows, 1e309 is too large for a double, and 1e300 is too
        // large for a float position.
        var error = Record.Exception(() => SessionReplay.Open(path, "1.2.3").Dispose());

        Assert.Equal(refusal is null ? null : $"--replay: {path} {refusal}", error?.Message);
    }

    [Fact]
    public void A_line_or_a_file_longer_than_a_recording_can_hold_is_refused_without_reading_it_all()
    {
        var path = Path.Combine(folder, "endless.txt");
        using (var file = File.Create(path))
        {
            file.Write("soap-workshop-recording 2\nversion 1.2.3\n"u8);
            var noBreaks = new byte[1 << 20];
            Array.Fill(noBreaks, (byte)'7');
            // Three blocks of 1,048,576 characters exceed the line limit of 2,097,152.
            for (var i = 0; i < 3; i++) file.Write(noBreaks);
        }
        var error = Assert.Throws<RecordingRefusedException>(() => SessionReplay.Open(path, "1.2.3"));
        Assert.Equal($"--replay: {path} is damaged at line 3: it is longer than {1 << 21} characters", error.Message);

        // The overlong line is still in the file, so the size message shows that the length is
        // checked before the lines are read.
        using (var file = File.OpenWrite(path)) file.SetLength(SessionRecording.MaximumLength + 1); // sparse: no disk used
        error = Assert.Throws<RecordingRefusedException>(() => SessionReplay.Open(path, "1.2.3"));
        Assert.Equal($"--replay: {path} is larger than a recording may be ({SessionRecording.MaximumLength} bytes)", error.Message);
    }

    [Fact]
    public void The_longest_starting_save_still_reads_back()
    {
        var path = Path.Combine(folder, "run.txt");
        var save = new byte[1 << 20];
        // The fixed seed gives the same bytes on every run.
        new Random(3).NextBytes(save);
        Write(path, new SessionRecording("1.2.3", 1, 0) { StartingSave = save });

        using var replay = SessionReplay.Open(path, "1.2.3");
        Assert.Equal(save, replay.Recording.StartingSave);
    }

    // A full disk mid-run ends the recording, not the run, and leaves the last recording where it was.
    [Fact]
    public void A_recording_that_fills_the_disk_stops_and_leaves_the_old_file_whole()
    {
        using var mount = ScratchMount.Full();
        // Shrinking the filler frees 16 KiB, enough for the old recording and the start of a new
        // one but not for all the frames.
        using (var filler = File.OpenWrite(Path.Combine(mount.Folder, "filler"))) filler.SetLength(filler.Length - (16 << 10));
        var path = Path.Combine(mount.Folder, "run.txt");
        File.WriteAllText(path, "the last recording");
        using var writer = new RecordingWriter(path, new SessionRecording("1.2.3", 1, 0));

        // Each step matches its clock: frame 0 has no step and later ones advance by 1. The loop
        // ends at the first failure, and the count only bounds it.
        for (var i = 0; i < 100_000 && writer.Failure is null; i++) writer.Add(new RecordedFrame(i, i == 0 ? 0 : 1, PointerState.Up, 1280, 720));

        Assert.Contains("No space left on device", writer.Failure);
        Assert.False(writer.Finish());
        Assert.Equal("the last recording", File.ReadAllText(path));
        // No partly written file may remain beside the old recording, even before the writer is
        // disposed.
        Assert.Equal(["filler", "run.txt"], Directory.GetFiles(mount.Folder).Select(Path.GetFileName).Order());
    }

    // The file is checked whole when the replay opens, then read as it plays: damage that comes later ends it, with why.
    [Fact]
    public void A_recording_damaged_while_it_plays_ends_the_replay_with_the_reason()
    {
        var path = Path.Combine(folder, "run.txt");
        using (var writer = new RecordingWriter(path, new SessionRecording("1.2.3", 1, 0)))
        {
            for (var i = 1; i <= 20_000; i++) writer.Add(new RecordedFrame(i, 1, PointerState.Up, 1280, 720));
            Assert.True(writer.Finish());
        }
        using var replay = SessionReplay.Open(path, "1.2.3");
        Assert.True(replay.Advance());
        // The replay still has the file open, so this handle must share reading and writing.
        using (var file = new FileStream(path, FileMode.Open, FileAccess.Write, FileShare.ReadWrite))
        {
            // The middle lies well past the first frame, and overwriting there leaves the file's
            // length unchanged.
            file.Position = file.Length / 2;
            file.Write("not a frame\n"u8);
        }

        // Starts at 1 for the frame already advanced above.
        var frames = 1;
        while (replay.Advance()) frames++;

        // Some frames must play after the damage is done, but not all 20,000.
        Assert.InRange(frames, 2, 19_999);
        Assert.StartsWith($"--replay: {path} is damaged at line ", replay.Failure);
    }

    private static void Write(string path, SessionRecording recording)
    {
        using var writer = new RecordingWriter(path, recording);
        // The writer's own failure becomes the message if finishing does not succeed.
        Assert.True(writer.Finish(), writer.Failure);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
