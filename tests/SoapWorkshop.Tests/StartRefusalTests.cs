/*
 * Puts something unfit where the game would read or write, starts the executable and checks the
 * exit status, the error line and that what stood there is unchanged. Destinations.Make lays out
 * the kinds of obstacle, and RegularFile.Obstacle supplies the expected words for many of them.
 * Kinds that may be replaced are the counter-case, where the run has to end with status 0. The
 * tests start the game through Start, which puts --data-dir Data ahead of their options, so a test
 * naming another data folder relies on the later one winning.
 */
using SoapWorkshop.Engine;
using SoapWorkshop.Game;
using SoapWorkshop.Tests.Shared;

namespace SoapWorkshop.Tests;

/// <summary>
/// What the executable refuses before a run starts, each in one line naming the path and what it is, with exit
/// status 2 and nothing on disk changed: a save or data folder it could not keep, outputs over the game's own files.
/// </summary>
public sealed class StartRefusalTests : IDisposable
{
    private const double Patience = 60;
    private readonly string folder = Directory.CreateTempSubdirectory("soap-refusal-tests").FullName;

    private string Data => Path.Combine(folder, "data");

    private string Save => Path.Combine(Data, SaveSystem.DefaultFileName);

    public static TheoryData<string> Kinds() => [.. Destinations.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_save_that_is_not_a_regular_file_is_refused_at_start_and_left_alone(string kind)
    {
        Destinations.Make(kind, Save);

        var (status, errors) = Start(["--headless", "--frames", "5"]);

        // A replaceable kind must not stop the start: the run ends well, and afterwards nothing
        // unfit stands at the save's path.
        if (Destinations.Replaceable(kind))
        {
            Assert.Equal(0, status);
            Assert.Null(RegularFile.Obstacle(Save));
            return;
        }
        Assert.Equal(2, status);
        Assert.Equal($"SoapWorkshop: the save {Save} {RegularFile.Obstacle(Save)}", errors);
        Assert.True(Destinations.Unchanged(kind, Save), $"{kind} was changed");
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_log_that_is_not_a_regular_file_of_its_own_is_refused_at_start_without_waiting_and_left_alone(string kind)
    {
        // A start keeps the last run's log under the previous name, so an obstacle at either name
        // matters.
        foreach (var name in new[] { HostBoot.LogName, HostBoot.PreviousLogName })
        {
            var log = Path.Combine(Data, name);
            Destinations.Make(kind, log);
            // A pipe at the log with a folder at the previous log's name once hung the start for good.
            if (kind == "pipe" && name == HostBoot.LogName) Directory.CreateDirectory(Path.Combine(Data, HostBoot.PreviousLogName));

            var (status, errors) = Start(["--headless", "--frames", "5"]);

            // Stricter than the save's test, which asks Replaceable: any kind of link is refused
            // here, wherever it leads.
            if (kind is "regular" or "missing")
            {
                Assert.Equal(0, status);
                Assert.True(File.Exists(Path.Combine(Data, HostBoot.LogName)));
            }
            else
            {
                // For a link the objection is the link itself, so the words are fixed and do not
                // depend on its target.
                var said = kind.StartsWith("link", StringComparison.Ordinal) ? "is a link" : RegularFile.Obstacle(log);
                Assert.Equal((2, $"SoapWorkshop: the log {log} {said}; the game writes its log only into a file of its own"), (status, errors));
                Assert.True(Destinations.Unchanged(kind, log), $"{kind} was changed");
            }
            // The next name needs an empty folder, or this round's obstacle would still be refused
            // in its place.
            Directory.Delete(Data, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Anything_but_a_regular_file_at_a_kept_copys_name_is_refused_at_start_and_left_alone(string kind)
    {
        foreach (var name in new[] { ".bak", ".bak.4" })
        {
            Directory.CreateDirectory(Data);
            // The save is damaged on purpose, and a refusal must leave this text in it, so the
            // kept copies have to be checked before the game moves or rewrites the save.
            File.WriteAllText(Save, "damaged progress");
            Destinations.Make(kind, Save + name);

            var (status, errors) = Start(["--headless", "--frames", "5"]);

            if (kind is "regular" or "missing") Assert.Equal(0, status);
            else
            {
                var said = kind.StartsWith("link", StringComparison.Ordinal) ? "is a link" : RegularFile.Obstacle(Save + name);
                Assert.Equal((2, $"SoapWorkshop: the save's kept copy {Save}{name} {said}"), (status, errors));
                Assert.Equal("damaged progress", File.ReadAllText(Save));
                Assert.True(Destinations.Unchanged(kind, Save + name), $"{kind} was changed");
            }
            Directory.Delete(Data, recursive: true);
        }
    }

    [Fact]
    public void A_data_folder_that_takes_no_write_or_a_folder_at_a_temporary_files_name_is_refused_at_start()
    {
        // The name with 77-3 in it shows that the start looks for a pattern of temporary names,
        // not just for the plain ".tmp".
        foreach (var (temp, what) in new[] { (Save + ".tmp", "the save's"), (Save + ".77-3.tmp", "the save's"), (Path.Combine(Data, "settings.json.tmp"), "the settings'") })
        {
            Directory.CreateDirectory(temp);
            Assert.Equal((2, $"SoapWorkshop: {what} temporary file {temp} is a folder"), Start(["--headless", "--frames", "5"]));
            Assert.False(File.Exists(Save));
            // Takes away only this obstacle, so the next round meets its own. Without the
            // recursive option Delete throws if the folder holds anything, so it also shows that
            // nothing was put inside.
            Directory.Delete(temp);
        }

        // The two fail at different steps: a read-only system refuses to create a file, while a
        // full one may still take an empty file and fail only when bytes are written.
        foreach (var (mount, reason) in new[] { (ScratchMount.ReadOnly(), "Read-only file system"), (ScratchMount.Full(), "No space left on device") })
        {
            using (mount)
                Assert.Equal((2, $"SoapWorkshop: the data folder {mount.Folder} cannot be written: {reason}"),
                    Start(["--headless", "--frames", "5", "--data-dir", mount.Folder]));
        }
        // /proc exists, but creating a file in it fails with this error even for root, so the case
        // does not depend on who runs the tests.
        Assert.Equal((2, "SoapWorkshop: the data folder /proc cannot be written: No such file or directory"), Start(["--headless", "--data-dir", "/proc"]));
    }

    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void A_save_the_game_may_not_read_refuses_the_start_and_is_never_written_over()
    {
        Directory.CreateDirectory(Data);
        // 0x1ED is octal 755 and 0x1FF is octal 777. The temporary folder starts out open to its
        // owner only; with these modes another account can get in and write in Data, so the save's
        // own mode is all that stands in its way.
        File.SetUnixFileMode(folder, (UnixFileMode)0x1ED);
        File.SetUnixFileMode(Data, (UnixFileMode)0x1FF);
        File.WriteAllText(Save, "the player's progress");
        File.SetUnixFileMode(Save, UnixFileMode.None);

        // Run without privileges because root reads a file whatever its mode, and the start would
        // then not be refused.
        var (status, errors) = Start(["--headless", "--frames", "5"], unprivileged: true);

        Assert.Equal(2, status);
        Assert.Equal($"SoapWorkshop: the save {Save} could not be opened: Permission denied; it is left as it is", errors);
        // The mode is still none here, so the test itself needs root's rights to read the text
        // back.
        Assert.Equal("the player's progress", File.ReadAllText(Save));
        // The save is the only file: the refused start left no log, temporary file or kept copy.
        Assert.Equal([Save], Directory.GetFiles(Data));
    }

    [Fact]
    public void A_recording_screenshot_or_replay_is_refused_over_the_games_own_files_and_where_it_could_not_be_written()
    {
        Directory.CreateDirectory(Data);
        File.WriteAllText(Save, "the player's progress");
        // The link lies outside the data folder, so its own path looks harmless; the expected
        // refusal shows that its target is what counts.
        var toSave = Path.Combine(folder, "link to the save");
        File.CreateSymbolicLink(toSave, Save);
        var cases = new List<(string Option, string Path, string Said)>
        {
            ("--record", Save, "is the game's save"),
            ("--record", toSave, "is the game's save"),
            ("--screenshot", Save + ".bak", "is a kept copy of the game's save"),
            ("--record", Save + ".bak.4", "is a kept copy of the game's save"),
            ("--record", Path.Combine(Data, "settings.json"), "is the game's settings file"),
            ("--screenshot", Path.Combine(Data, "analytics.jsonl"), "is the game's analytics file"),
            ("--record", Path.Combine(Data, "SoapWorkshop.log"), "is the game's log"),
            ("--record", Path.Combine(Data, "SoapWorkshop.previous.log"), "is the game's log"),
            ("--replay", Save, "is the game's save"),
            ("--record", Save + ".tmp", "is a temporary file of the game's save"),
            ("--screenshot", Save + ".4242-17.tmp", "is a temporary file of the game's save"),
            ("--record", Path.Combine(Data, "settings.json.9-1.tmp"), "is a temporary file of the game's settings file"),
            ("--replay", Path.Combine(Data, "settings.json.tmp"), "is a temporary file of the game's settings file"),
        };
        // Replaceable kinds would let the run start, and the two folder kinds are left out, so
        // nothing is expected of them here.
        foreach (var kind in Destinations.Kinds.Where(k => !Destinations.Replaceable(k) && k is not "folder" and not "link to folder"))
        {
            var path = Path.Combine(folder, kind.Replace(' ', '-'));
            Destinations.Make(kind, path);
            cases.Add(("--record", path, RegularFile.Obstacle(path)!));
            cases.Add(("--screenshot", path, RegularFile.Obstacle(path)!));
        }
        foreach (var (option, path, said) in cases)
        {
            // The hint to choose another file follows only when the path is one of the game's own:
            // the save gives "is the game's save; name a file outside the game's own", while a
            // pipe gets its obstacle and no more.
            var suffix = said.StartsWith("is the game's", StringComparison.Ordinal) || said.StartsWith("is a kept", StringComparison.Ordinal) || said.StartsWith("is a temporary", StringComparison.Ordinal)
                ? "; name a file outside the game's own" : "";
            // Only --record is started headless. The other two are window starts without a
            // display, so the refusal must come before a window is needed.
            Assert.Equal((2, $"SoapWorkshop: {option}: {path} {said}{suffix}"), Start([option, path, "--frames", "5", .. option == "--record" ? ["--headless"] : Array.Empty<string>()]));
        }
        Assert.Equal("the player's progress", File.ReadAllText(Save));
        // Checked once after all the cases, so a log, picture or temporary file left in the data
        // folder by any of them fails the test.
        Assert.Equal(["ostrinaLabSoapWorkshop.osl"], Directory.GetFiles(Data).Select(Path.GetFileName));
        Assert.True(Destinations.Unchanged("link to device", Path.Combine(folder, "link-to-device")));

        foreach (var (mount, reason) in new[] { (ScratchMount.ReadOnly(), "Read-only file system"), (ScratchMount.Full(), "No space left on device") })
        {
            using (mount)
            {
                // Here the data folder itself is fit and only the output's folder is not, so the
                // message names the option and that folder.
                var record = Path.Combine(mount.Folder, "run.txt");
                Assert.Equal((2, $"SoapWorkshop: --record: the folder {mount.Folder} cannot be written: {reason}"), Start(["--headless", "--record", record]));
                var picture = Path.Combine(mount.Folder, "last.png");
                Assert.Equal((2, $"SoapWorkshop: --screenshot: the folder {mount.Folder} cannot be written: {reason}"), Start(["--frames", "5", "--screenshot", picture]));
            }
        }
    }

    // The run's exit status and its error stream, one line; a refused run prints nothing on standard output.
    // Without a display, so a refused window start shows no window that could take another test's focus.
    private (int? Status, string Errors) Start(string[] args, bool unprivileged = false)
    {
        using var run = new ExecutableRun(["--data-dir", Data, .. args], new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null }, unprivileged: unprivileged);
        // Null when the run has not ended within Patience, which matches neither 0 nor 2 and so
        // fails the caller's check.
        var status = run.Exit(Patience);
        if (status == 2) Assert.Equal("", run.Output);
        return (status, run.Errors.Trim());
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
