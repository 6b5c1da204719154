/*
 * Runs the built executable as a separate process and judges it by exit status, printed text and
 * save file. ExecutableRun starts it with a data folder of its own, which disposing the run
 * deletes. The tests that stop a run first wait for a save, then send a signal or take the display
 * away, and only after the exit read what was left behind.
 */
namespace SoapWorkshop.Tests;

/// <summary>How the executable starts and ends, seen from outside: exit status, output, the save on disk.</summary>
public sealed class ExecutableTests
{
    /// <summary>
    /// Seconds to wait for each step. Exit gives null when they run out, so a hung process fails
    /// the assertion instead of blocking the tests.
    /// </summary>
    private const double Patience = 60;

    [Theory]
    [InlineData("")]
    [InlineData(":87")]
    public void Without_a_display_the_window_run_says_what_to_do_and_exits_with_2(string display)
    {
        // WAYLAND_DISPLAY is cleared as well, or a Wayland session on the machine could still
        // offer the run a display.
        using var run = new ExecutableRun(["--frames", "5"], new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null });

        Assert.Equal(2, run.Exit(Patience));
        var errors = run.Errors.Trim();
        Assert.DoesNotContain('\n', errors);
        Assert.Contains("--headless", errors);
        Assert.Contains("xvfb-run", errors);
        Assert.Equal("", run.Output);
    }

    [Fact]
    public void A_bad_option_exits_with_2_and_one_line()
    {
        using var run = new ExecutableRun(["--seed", "abc"]);

        Assert.Equal(2, run.Exit(Patience));
        Assert.Equal("SoapWorkshop: --seed takes a whole number from -2147483648 to 2147483647 (see --help)", run.Errors.Trim());
    }

    [Fact]
    public void A_data_folder_that_cannot_be_made_is_refused_before_the_run_in_one_line()
    {
        // ExecutableRun has already passed a --data-dir of its own, so this one is the second, and
        // the error expected below shows that the later one counts.
        using var run = new ExecutableRun(["--headless", "--frames", "120", "--data-dir", "/proc/no-such-folder"]);

        Assert.Equal(2, run.Exit(Patience));
        Assert.StartsWith("SoapWorkshop: --data-dir: /proc/no-such-folder cannot be made:", run.Errors.Trim());
        Assert.DoesNotContain('\n', run.Errors.Trim());
        Assert.Equal("", run.Output);
    }

    [Theory]
    [InlineData("TERM", false)]
    [InlineData("INT", false)]
    [InlineData("INT", true)]
    public void A_headless_run_stopped_by_a_signal_saves_and_prints_its_summary(string signal, bool interruptIgnoredByParent)
    {
        // The limit of 1e9 seconds is out of reach, which leaves the signal as the only thing
        // expected to end the run.
        using var run = new ExecutableRun(["--headless", "--seconds", "1e9"], interruptIgnored: interruptIgnoredByParent);
        // The first save is made while the game opens, after the signals are caught: from then on a signal ends the run.
        Assert.True(run.WaitForSave(Patience), "the game did not start");
        var opened = File.GetLastWriteTimeUtc(run.SavePath);
        // So that the final save's time can differ from the first one's.
        Thread.Sleep(100);

        ExecutableRun.Signal(run.Id, signal);

        Assert.Equal(0, run.Exit(Patience));
        Assert.StartsWith("frames=", run.Output.Trim().Split('\n')[^1]);
        Assert.True(File.GetLastWriteTimeUtc(run.SavePath) > opened, "no final save");
    }

    [Fact]
    public void A_run_killed_during_play_keeps_the_progress_its_save_had_reached()
    {
        using var run = new ExecutableRun(["--headless", "--autoplay", "--seconds", "1e9"]);
        // Written during play, with no focus lost: the bot's sales reach the file.
        Assert.True(ExecutableRun.WaitUntil(() => (Saved(run.SavePath)?.sellCycle ?? 1) > 3, Patience), "no sale reached the save during play");

        // KILL cannot be caught, so the process gets no chance to write a last save.
        ExecutableRun.Signal(run.Id, "KILL");
        Assert.NotNull(run.Exit(Patience));
        var kept = Saved(run.SavePath)!;

        // Reuses the first run's folder, which still exists because using declarations are
        // disposed in reverse order: next goes before run.
        using var next = new ExecutableRun(["--headless", "--frames", "1", "--data-dir", run.DataFolder]);
        Assert.Equal(0, next.Exit(Patience));
        // A stored sellCycle of 4 is printed as sales=3. The space at the end keeps phase 1 from
        // matching 10.
        Assert.Contains($"cash={kept.cash} sales={kept.sellCycle - 1} tutorialPhase={kept.tutorialPhase} ", next.Output);
    }

    private static Game.SaveData? Saved(string path)
    {
        // The file is polled while the game may be writing it, so an IOException means no save yet
        // and the caller tries again.
        try
        {
            using var file = File.OpenRead(path);
            return Game.SaveFileReader.Read(file);
        }
        catch (IOException)
        {
            return null;
        }
    }

    [Fact]
    public async Task A_window_run_whose_display_goes_away_saves_and_prints_its_summary()
    {
        using var screen = await VirtualScreen.Start();
        using var run = new ExecutableRun(["--seconds", "600", "--size", "320x180"], new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });
        if (!run.WaitForSave(Patience))
        {
            // Errors waits for the stream to close, so the process is killed first; otherwise a
            // failed start could hold the test for the run's 600 seconds.
            run.Dispose();
            Assert.Fail($"the game did not start: {run.Errors}");
        }
        var opened = File.GetLastWriteTimeUtc(run.SavePath);
        Thread.Sleep(300);

        screen.Kill();

        Assert.Equal(0, run.Exit(Patience));
        Assert.StartsWith("frames=", run.Output.Trim().Split('\n')[^1]);
        Assert.True(File.GetLastWriteTimeUtc(run.SavePath) > opened, "no final save");
    }
}
