/*
 * Starts real copies of the game on one data folder and checks which of them may run. The first is
 * headless with a run time meant to outlast the test, and it counts as started once its save
 * exists; only then is the second started, which must end with status 2 and the refusal line. One
 * test then kills the first copy and starts a third, the other looks for the refusal among the
 * window titles of a virtual screen.
 */
using System.Diagnostics;

namespace SoapWorkshop.Tests;

/// <summary>One copy of the game per data folder: a second is refused in one line, and the claim ends with the process that made it.</summary>
public sealed class OneCopyTests : IDisposable
{
    private const double Patience = 60;
    private readonly string folder = Directory.CreateTempSubdirectory("soap-one-copy").FullName;

    private string Refused => $"SoapWorkshop: another copy of the game is running on the data folder {folder}; close it first";

    [Fact]
    public void A_second_copy_is_refused_and_a_killed_first_copy_leaves_nothing_that_blocks_the_next_start()
    {
        using var first = new ExecutableRun(["--headless", "--seconds", "1e9", "--data-dir", folder]);
        var save = Path.Combine(folder, "ostrinaLabSoapWorkshop.osl");
        Assert.True(ExecutableRun.WaitUntil(() => File.Exists(save), Patience), "the first copy did not start");
        var written = File.ReadAllBytes(save);
        // What a write killed midway leaves behind.
        var leftover = save + ".999-1.tmp";
        // This file is checked twice: the refused second copy must leave it, and the third, which
        // gets the folder, must clear it.
        File.WriteAllText(leftover, "half a save");

        using (var second = new ExecutableRun(["--headless", "--frames", "5", "--data-dir", folder]))
        {
            Assert.Equal(2, second.Exit(Patience));
            Assert.Equal(Refused, second.Errors.Trim());
            Assert.Equal("", second.Output);
        }
        Assert.Equal(written, File.ReadAllBytes(save));
        Assert.True(File.Exists(leftover), "the second copy cleared the first one's files");

        ExecutableRun.Signal(first.Id, "KILL");
        // A killed process has no status of the game's choosing, so the test asks only that it has
        // ended before the third copy starts.
        Assert.NotNull(first.Exit(Patience));

        using var third = new ExecutableRun(["--headless", "--frames", "5", "--data-dir", folder]);
        Assert.Equal(0, third.Exit(Patience));
        Assert.False(File.Exists(leftover), "a leftover temporary file was kept");
    }

    [Fact]
    public async Task A_second_copy_started_in_a_window_shows_the_player_why_it_does_not_start()
    {
        using var screen = await VirtualScreen.Start();
        using var first = new ExecutableRun(["--headless", "--seconds", "1e9", "--data-dir", folder]);
        Assert.True(ExecutableRun.WaitUntil(() => File.Exists(Path.Combine(folder, "ostrinaLabSoapWorkshop.osl")), Patience), "the first copy did not start");

        using var second = new ExecutableRun(["--seconds", "3", "--data-dir", folder], new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });

        // Looked for before waiting on the exit, because the window goes when its process does.
        Assert.True(ExecutableRun.WaitUntil(() => WindowNames(screen.Display).Contains("Soap Workshop: not started"), Patience), "no window told the player");
        Assert.Equal(2, second.Exit(Patience));
        Assert.Equal(Refused, second.Errors.Trim());
    }

    private static string WindowNames(string display)
    {
        try
        {
            using var list = Process.Start(new ProcessStartInfo("xwininfo", ["-display", display, "-root", "-tree"]) { RedirectStandardOutput = true, RedirectStandardError = true })!;
            // Reads to the end before waiting, so a long window list cannot fill the pipe and
            // block xwininfo.
            var names = list.StandardOutput.ReadToEnd();
            list.WaitForExit();
            return names;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws Win32Exception when the program cannot be started. Assert.Fail
            // throws too, so the throw below is there only for the compiler, which wants every
            // path to return or throw.
            Assert.Fail("This test lists the screen's windows with xwininfo (Debian's x11-utils).");
            throw;
        }
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
