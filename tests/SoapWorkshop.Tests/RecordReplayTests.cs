/*
 * Records runs with --record, plays them back with --replay, and compares the summaries, exit
 * statuses, error lines and files. The tests share one path, Recording, inside a temporary folder
 * that each test gets for itself: a run writes it, then the test reads its lines, replays it or
 * builds damaged versions from it. A recording is lines of text, with the version, seed, clock
 * start and save ahead of the frames and a frame count at the end. Replays are checked against the
 * summary the recorded run printed.
 */
using System.Diagnostics;
using SoapWorkshop.Game;

namespace SoapWorkshop.Tests;

/// <summary>A run recorded and replayed through the executable, and the replay's refusals.</summary>
public sealed class RecordReplayTests : IDisposable
{
    private const double Patience = 120;
    private readonly string folder = Directory.CreateTempSubdirectory("soap-replay-tests").FullName;

    private string Recording => Path.Combine(folder, "run.txt");

    [Fact]
    public void A_recorded_bot_run_replays_to_the_same_summary_headless_and_the_file_holds_what_it_should()
    {
        string recorded;
        using (var run = new ExecutableRun(["--headless", "--autoplay", "--seconds", "12", "--record", Recording]))
        {
            Assert.Equal(0, run.Exit(Patience));
            recorded = run.Output.Trim();
        }
        // No --autoplay here: the bot is not asked to play, so the same summary has to come from
        // the recorded input.
        using (var replay = new ExecutableRun(["--headless", "--replay", Recording]))
        {
            Assert.Equal(0, replay.Exit(Patience));
            Assert.Equal(recorded, replay.Output.Trim());
        }

        var lines = File.ReadAllLines(Recording);
        Assert.Equal("soap-workshop-recording 2", lines[0]);
        Assert.Equal($"version {GameBoot.Version}", lines[1]);
        Assert.StartsWith("seed ", lines[2]);
        // Matches a line of exactly eight fields, with 1 in the third, 0 in the sixth and 1280 720
        // at the end.
        Assert.Contains(lines, l => l.Split(' ') is [_, _, "1", _, _, "0", "1280", "720"]); // the bot's finger was down
        Assert.Equal("save -", lines[4]); // a fresh data folder: no save to start from
        // Seven lines are not frames, this one among them: a run of 30 frames gives 37 lines, and
        // 37 - 7 = 30.
        Assert.Equal($"end {lines.Length - 7}", lines[^1]);
    }

    // A day's recording is hundreds of megabytes: it goes to the disk as the run plays, never into the memory,
    // and only a finished one takes the place of the file it replaces.
    [Fact]
    public void A_recording_is_written_as_the_run_plays_and_replaces_the_old_one_only_when_finished()
    {
        File.WriteAllText(Recording, "the last recording\n");
        // The unfinished recording is a temporary file beside it, whatever its name.
        bool Growing() => Directory.GetFiles(folder).Any(f => f != Recording && new FileInfo(f).Length > 4 << 20);
        using (var run = new ExecutableRun(["--headless", "--autoplay", "--seconds", "1000000", "--record", Recording]))
        {
            // Growing wants more than 4 << 20 = 4194304 bytes in one file, far more than the
            // opening lines of a fresh recording, so only frames can bring it there.
            Assert.True(ExecutableRun.WaitUntil(Growing, Patience), "no frames reached the disk during the run");
            Assert.Equal("the last recording\n", File.ReadAllText(Recording));
            // KILL cannot be caught, so the game gets no chance to finish the recording or put it
            // in place.
            ExecutableRun.Signal(run.Id, "KILL");
            Assert.NotNull(run.Exit(Patience));
        }
        Assert.Equal("the last recording\n", File.ReadAllText(Recording));
    }

    [Fact]
    public void A_missing_damaged_or_foreign_recording_is_refused_in_one_line_with_status_2()
    {
        using (var run = new ExecutableRun(["--headless", "--frames", "30", "--record", Recording])) Assert.Equal(0, run.Exit(Patience));
        var good = File.ReadAllLines(Recording);
        var cases = new (string Name, string[]? Lines, string Message)[]
        {
            ("missing.txt", null, "does not exist"),
            ("cut.txt", good[..^5], "is damaged: it ends early"),
            ("edited.txt", [.. good[..8], good[8].Replace(' ', ';'), .. good[9..]], "is damaged at line 9: a frame has eight fields"),
            ("clock.txt", [.. good[..8], "5 0.1 0 0 0 0 1280 720", .. good[9..]], "is damaged at line 9: the clock does not match its step"),
            ("count.txt", [.. good[..^1], "end 3"], "is damaged at line 37: the frame count does not match"),
            ("save.txt", [.. good[..4], "save not*base64", .. good[5..]], "is damaged at line 5: the save is not base64"),
            ("other-game.txt", ["P3", "2 2", "255"], "is not a recording of this game"),
            ("empty.txt", [], "is not a recording of this game"),
            ("old.txt", [good[0], "version 0.0.1", .. good[2..]], $"was recorded by version 0.0.1 of the game; this is version {GameBoot.Version}"),
            ("backwards.txt", [.. good[..3], "start -1000", .. good[4..]], "is damaged at line 4: the clock starts below zero"),
            ("endless.txt", [new string('7', 3 << 20)], "is damaged at line 1: it is longer than 2097152 characters"),
        };
        var pipe = Path.Combine(folder, "pipe.txt");
        // Waits for mkfifo to end, so the pipe is there before a replay is pointed at it.
        using (var mkfifo = Process.Start("mkfifo", pipe)) mkfifo.WaitForExit();
        Directory.CreateDirectory(Path.Combine(folder, "folder.txt"));
        // These keep null lines because they must not be written to: writing to the pipe would
        // block the test until somebody read it.
        cases = [.. cases, ("folder.txt", null, "is not a plain file"), ("pipe.txt", null, "is not a plain file"), ("/dev/zero", null, "is not a plain file")];
        foreach (var (name, lines, message) in cases)
        {
            // Path.Combine returns a rooted second path as it is, so "/dev/zero" stays the device.
            var path = Path.Combine(folder, name);
            if (lines is not null) File.WriteAllLines(path, lines);
            using var replay = new ExecutableRun(["--headless", "--replay", path]);
            // A null exit means the replay is still running after Patience. Opening the pipe for
            // writing and closing it gives a waiting reader its end of file, so the process can
            // end and the checks below can report the case.
            if (replay.Exit(Patience) is null) using (File.OpenWrite(pipe)) { } // lets a blocked reader go

            Assert.Equal(2, replay.Exit(Patience));
            Assert.Equal($"SoapWorkshop: --replay: {path} {message}", replay.Errors.Trim());
            Assert.Equal("", replay.Output);
        }
    }

    [Fact]
    public void A_recording_keeps_the_save_it_started_from_and_a_replay_starts_from_it_but_never_over_another_save()
    {
        // The recorded run starts from a player's progress: cash and four sales made.
        var start = Path.Combine(folder, "start");
        Directory.CreateDirectory(start);
        var saveName = SaveSystem.DefaultFileName;
        // A sellCycle of 5 comes out as sales=4 in the summary checked below, one less than the
        // number stored.
        using (var file = File.Create(Path.Combine(start, saveName))) SaveFileWriter.Write(file, new SaveData { cash = 777, sellCycle = 5, tutorialPhase = 3 });
        string recorded;
        using (var run = new ExecutableRun(["--headless", "--autoplay", "--seconds", "4", "--record", Recording, "--data-dir", start]))
        {
            Assert.Equal(0, run.Exit(Patience));
            recorded = run.Output.Trim();
        }
        // The bot may pay some of the cash into a pad, but the run went on from that progress.
        Assert.Contains("sales=4 tutorialPhase=3", recorded);
        Assert.DoesNotContain("cash=0 ", recorded);

        // The replay is not told of the start folder, so the cash and sales can reach it only
        // through the save kept in the recording.
        using (var replay = new ExecutableRun(["--headless", "--replay", Recording]))
        {
            Assert.Equal(0, replay.Exit(Patience));
            Assert.Equal(recorded, replay.Output.Trim());
        }

        var other = Path.Combine(folder, "other");
        Directory.CreateDirectory(other);
        File.WriteAllText(Path.Combine(other, saveName), "somebody's progress");
        using (var refused = new ExecutableRun(["--headless", "--replay", Recording, "--data-dir", other]))
        {
            Assert.Equal(2, refused.Exit(Patience));
            Assert.Equal($"SoapWorkshop: --replay: {other} holds a save other than the one the recording started from; replay into an empty data folder", refused.Errors.Trim());
        }
        // Refusing is not enough: the other save must also keep its text.
        Assert.Equal("somebody's progress", File.ReadAllText(Path.Combine(other, saveName)));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
