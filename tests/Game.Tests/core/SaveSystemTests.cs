/*
 * Runs SaveSystem against real files: loading, keeping bad saves aside, writing on focus loss,
 * deleting and listing. A test first puts a file in place and then touches SaveSystem.Instance,
 * whose creation loads that file or, if it cannot be used, begins a fresh record and tries to
 * write it. From then on the record lives in Data, and Application.SetFocus(false) writes it out.
 * AssertFresh checks for the default record, AssertKeptAside for the old bytes in the .bak copy.
 */
using SoapWorkshop.Engine;
using SoapWorkshop.Tests.Shared;

namespace SoapWorkshop.Game.Tests.Core;

public sealed class SaveSystemTests : GameTest
{
    /// <summary>
    /// Compares member by member with the defaults. A member added to the record needs a line here
    /// too, or a value left over from a rejected save would go unnoticed.
    /// </summary>
    private static void AssertFresh(SaveData d)
    {
        Assert.Equal(-0.01f, d.appVersion);
        Assert.Equal(0, d.cash);
        Assert.Null(d.playerItems);
        Assert.Null(d.playerItemsUnderStack);
        Assert.True(d.newGame);
        Assert.Equal(1, d.actualLevelNumber);
        Assert.Equal(0, d.lastLevelIndex);
        Assert.False(d.isTutorialCompleted);
        Assert.Equal(1, d.tutorialPhase);
        Assert.False(d.hadTutorialForTrashCan);
        Assert.Equal(1, d.sellCycle);
        Assert.Empty(d.paidForPoints);
    }

    [Fact]
    public void A_first_start_uses_a_fresh_record_and_leaves_a_file_with_exactly_it()
    {
        var save = SaveSystem.Instance;

        AssertFresh(save.Data);
        Assert.Equal(SavePath, save.SavePath);
        // The file is already there without any focus loss, because loading without a save writes
        // the fresh record at once.
        AssertFresh(ReadSave()!);
        Assert.Equal(["ostrinaLabSoapWorkshop.osl"], Directory.GetFiles(DataFolder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_file_of_this_version_is_loaded_with_its_unlock_payments_in_order()
    {
        WriteSave(new SaveData
        {
            cash = 42,
            sellCycle = 8,
            tutorialPhase = 5,
            paidForPoints = new() { ["zoneThatIsGone"] = 30, ["helpers"] = 200 },
        });

        var data = SaveSystem.Instance.Data;

        Assert.Equal(42, data.cash);
        Assert.Equal(8, data.sellCycle);
        Assert.Equal(5, data.tutorialPhase);
        // Comparing lists makes the order count: "zoneThatIsGone" stays first although "helpers"
        // would sort before it.
        Assert.Equal([new("zoneThatIsGone", 30), new("helpers", 200)], data.paidForPoints.ToList());
    }

    /// <summary>
    /// Apart from the empty and the random content, each case is cut or patched from a real save,
    /// so that it differs from a loadable file in one respect.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable()
    {
        // The fixed seed gives the same noise on each run, so a failure can be repeated.
        var random = new Random(7);
        var noise = new byte[300];
        random.NextBytes(noise);
        using var stream = new MemoryStream();
        SaveFileWriter.Write(stream, new SaveData { cash = 500 });
        var real = stream.ToArray();
        var otherClass = (byte[])real.Clone();
        var at = real.AsSpan().IndexOf("SaveData"u8);
        // Offset 7 is the last letter of the name found, which turns "SaveData" into "SaveDatb"
        // and keeps its length.
        otherClass[at + 7] = (byte)'b';
        // The new name is as long as the old one, so the bytes after it stay where they were and
        // only the name is wrong.
        var renamed = Patched(real, "cash", "cass");
        // Swaps two names of 13 letters by way of a filler. Patched changes the first occurrence,
        // so without the filler the first step would leave two "paidForPoints" and the second
        // would turn the earlier one straight back.
        var reordered = Patched(Patched(Patched(real, "tutorialPhase", "#############"), "paidForPoints", "tutorialPhase"), "#############", "paidForPoints");
        return new()
        {
            { "zero bytes", [] },
            { "random bytes", noise },
            { "a truncated save", real[..(real.Length / 2)] },
            { "another root class", otherClass },
            { "only a stream header", real[..17] },
            { "a member renamed", renamed },
            { "two members in each other's place", reordered },
        };
    }

    // Values no game writes: the ledger never spends past zero, levels and sell cycles count from 1.
    [Theory]
    [InlineData("cash", int.MinValue)]
    [InlineData("cash", -1)]
    [InlineData("level", 0)]
    [InlineData("level", -1)]
    [InlineData("sellCycle", 0)]
    [InlineData("sellCycle", -1)]
    [InlineData("payment", int.MinValue)]
    [InlineData("payment", -1)]
    public void A_save_holding_an_impossible_value_is_kept_aside_as_damaged_and_the_game_starts_fresh(string field, int value)
    {
        // The other values are all acceptable, so a rejection can only come from the one changed
        // below.
        var impossible = new SaveData { cash = 40, sellCycle = 3, paidForPoints = new() { ["helpers"] = 10 } };
        switch (field)
        {
            case "cash": impossible.cash = value; break;
            case "level": impossible.actualLevelNumber = value; break;
            case "sellCycle": impossible.sellCycle = value; break;
            // The bad payment joins a good one, so checking just the first entry would not be
            // enough.
            default: impossible.paidForPoints["storeroom"] = value; break;
        }
        WriteSave(impossible);
        // Has to be read before the service is created, which moves this file aside and writes a
        // fresh one in its place.
        var old = File.ReadAllBytes(SavePath);

        AssertFresh(SaveSystem.Instance.Data);
        AssertKeptAside(old);
    }

    [Fact]
    public void The_edges_a_real_game_reaches_load_as_they_are()
    {
        // These are the lowest values that still load. The tutorial phase may be 0, although a
        // fresh record starts at 1.
        WriteSave(new SaveData { cash = 0, actualLevelNumber = 1, sellCycle = 1, tutorialPhase = 0, paidForPoints = new() { ["helpers"] = 0 } });

        var data = SaveSystem.Instance.Data;

        Assert.Equal((0, 1, 1, 0), (data.cash, data.actualLevelNumber, data.sellCycle, data.tutorialPhase));
        Assert.Equal(0, data.paidForPoints["helpers"]);
        Assert.False(File.Exists(SavePath + ".bak"));
    }

    /// <summary>The first occurrence of <paramref name="from"/> replaced by a name of the same length.</summary>
    private static byte[] Patched(byte[] bytes, string from, string to)
    {
        // Works on a clone so the caller's bytes can serve for further cases. The name must occur
        // in them: otherwise the index is -1 and the copy throws. A longer replacement would
        // overwrite the bytes that follow.
        var copy = (byte[])bytes.Clone();
        var at = copy.AsSpan().IndexOf(System.Text.Encoding.UTF8.GetBytes(from));
        System.Text.Encoding.UTF8.GetBytes(to).CopyTo(copy, at);
        return copy;
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void An_unreadable_file_is_kept_aside_and_replaced_by_a_fresh_record(string what, byte[] content)
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllBytes(SavePath, content);

        var data = SaveSystem.Instance.Data;

        AssertFresh(data);
        AssertFresh(ReadSave() ?? throw new Xunit.Sdk.XunitException($"{what}: the file was not rewritten"));
        AssertKeptAside(content);
    }

    [Fact]
    public void A_file_of_another_version_is_kept_aside_and_replaced_and_its_cash_dropped()
    {
        // The file is readable and its values are possible; only the version, 1.0 instead of
        // -0.01, rules it out.
        WriteSave(new SaveData { appVersion = 1.0f, cash = 900 });
        var old = File.ReadAllBytes(SavePath);
        // An earlier copy already holds the .bak name, so it has to make room: the check below
        // expects the newly rejected save there.
        File.WriteAllText(SavePath + ".bak", "an older copy");

        AssertFresh(SaveSystem.Instance.Data);
        AssertFresh(ReadSave()!);
        AssertKeptAside(old);
    }

    [Theory]
    [InlineData(".bak")]
    [InlineData(".bak.2")]
    [InlineData(".bak.4")]
    public void A_damaged_save_that_could_not_be_kept_aside_is_never_written_over(string blocked)
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(SavePath, "damaged progress");
        // A folder takes one of the five copy names, so the rotation cannot run through. Each
        // other copy holds its own path as text, by which it can be found wherever it was moved.
        // Only the plain copy ends with ".bak", since the others end in a number.
        foreach (var copy in SaveSystem.KeptCopyPaths(SavePath))
            if (copy.EndsWith(blocked, StringComparison.Ordinal)) Directory.CreateDirectory(copy);
            else File.WriteAllText(copy, "older " + copy);

        var save = SaveSystem.Instance;
        save.Data.cash = 40;
        Application.SetFocus(false);

        // FindKept demands exactly one match, so the text must be neither lost nor doubled.
        Assert.Equal("damaged progress", File.ReadAllText(FindKept("damaged progress")));
        Assert.True(save.Unsaved);
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Text.Contains("could not be kept"));
        // The older copies must survive as well, even the oldest, which a completed rotation would
        // have dropped.
        foreach (var copy in SaveSystem.KeptCopyPaths(SavePath))
            if (!copy.EndsWith(blocked, StringComparison.Ordinal)) Assert.Contains("older ", File.ReadAllText(FindKept("older " + copy)));
    }

    // Where a text is now, the save or one of its kept copies: a rotation stopped midway may have moved it down.
    private string FindKept(string content) =>
        new[] { SavePath }.Concat(SaveSystem.KeptCopyPaths(SavePath)).Single(p => File.Exists(p) && File.ReadAllText(p) == content);

    private void AssertKeptAside(byte[] old)
    {
        Assert.Equal(old, File.ReadAllBytes(SavePath + ".bak"));
        // Exactly one info line may name the copy, so keeping the save twice or silently would
        // fail here.
        Assert.Single(Log.Recent, e => e.Level == LogLevel.Info && e.Text.Contains(SavePath + ".bak"));
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, false)]
    public void A_file_up_to_the_size_limit_is_read_and_a_larger_one_is_not(int beyondLimit, bool loads)
    {
        WriteSave(new SaveData { cash = 64 });
        // Lengthens a good save behind its end, so size alone decides: at the limit the cash of 64
        // loads, one byte more gives a fresh record with 0.
        using (var file = File.OpenWrite(SavePath)) file.SetLength(SaveFileFormat.MaximumFileLength + beyondLimit);

        Assert.Equal(loads ? 64 : 0, SaveSystem.Instance.Data.cash);
    }

    [Fact]
    public void A_save_that_is_a_named_pipe_starts_a_fresh_record_without_waiting_for_a_writer_and_leaves_the_pipe()
    {
        Directory.CreateDirectory(DataFolder);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", SavePath)) mkfifo.WaitForExit();

        SaveData? data = null;
        // Opening a pipe for reading can wait forever for a writer. On a thread of its own, such a
        // wait fails the test after 20 seconds instead of hanging the run.
        var load = new Thread(() => data = SaveSystem.Instance.Data);
        load.Start();
        var finished = load.Join(TimeSpan.FromSeconds(20));
        if (!finished) using (File.OpenWrite(SavePath)) { } // lets a blocked reader go, so the run ends

        Assert.True(finished, "reading the pipe blocked");
        AssertFresh(data!);
        Assert.True(Destinations.Unchanged("pipe", SavePath));
        Assert.False(File.Exists(SavePath + ".bak"));
    }

    [Fact]
    public void A_save_that_is_a_link_is_written_through_to_its_target()
    {
        var target = Path.Combine(DataFolder, "elsewhere", "save.osl");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        WriteSave(new SaveData { cash = 5 });
        // Moves a valid save away and leaves a link in its place, so the record can only be
        // reached through the link.
        File.Move(SavePath, target);
        File.CreateSymbolicLink(SavePath, target);

        var save = SaveSystem.Instance;
        save.Data.cash = 77;
        Application.SetFocus(false);

        // Renaming a new file onto the link itself would replace it with a regular file; the link
        // must still be there with the same target.
        Assert.Equal(target, new FileInfo(SavePath).LinkTarget);
        Assert.Equal(77, ReadSave()!.cash);
        // Searches the subfolders too, because a temporary file could lie beside the target rather
        // than beside the link.
        Assert.Empty(Directory.GetFiles(DataFolder, "*.tmp", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_damaged_save_behind_a_link_is_kept_aside_and_the_link_leads_to_the_fresh_one()
    {
        var target = Path.Combine(DataFolder, "elsewhere", "save.osl");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        File.WriteAllText(target, "damaged");
        File.CreateSymbolicLink(SavePath, target);

        AssertFresh(SaveSystem.Instance.Data);

        // The old text moves to the copy while the link stays, so the fresh record lands in the
        // target.
        Assert.Equal("damaged", File.ReadAllText(SavePath + ".bak"));
        Assert.Equal(target, new FileInfo(SavePath).LinkTarget);
        AssertFresh(ReadSave()!);
    }

    [Fact]
    public void A_save_linked_into_a_missing_folder_makes_no_folder_there_and_is_logged()
    {
        var gone = Path.Combine(DataFolder, "unplugged drive");
        Directory.CreateDirectory(DataFolder);
        // The link's target lies in a folder that does not exist, so the write has to fail, while
        // the game still gets a usable record in memory.
        File.CreateSymbolicLink(SavePath, Path.Combine(gone, "save.osl"));

        AssertFresh(SaveSystem.Instance.Data);

        Assert.False(Directory.Exists(gone));
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Text.Contains("could not be written"));
    }

    [Fact]
    public void A_save_that_is_a_link_to_itself_is_logged_and_the_game_goes_on()
    {
        Directory.CreateDirectory(DataFolder);
        // A link to itself never leads to a file, so neither reading nor writing can succeed.
        File.CreateSymbolicLink(SavePath, SavePath);

        var data = SaveSystem.Instance.Data;

        AssertFresh(data);
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Text.Contains("could not be written"));
    }

    [Fact]
    public void A_write_that_fails_after_making_its_temporary_file_removes_it()
    {
        // Also creates a folder at the save path itself, and one that is not empty, so no file can
        // be put in its place.
        Directory.CreateDirectory(Path.Combine(SavePath, "in the way"));

        _ = SaveSystem.Instance;

        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Text.Contains("could not be written"));
        Assert.Empty(Directory.GetFiles(DataFolder, "*.tmp"));
    }

    [Fact]
    public void Losing_focus_writes_the_record_and_regaining_it_writes_nothing()
    {
        var data = SaveSystem.Instance.Data;
        data.cash = 321;
        data.isTutorialCompleted = true;
        data.tutorialPhase = 11;
        data.sellCycle = 14;
        data.paidForPoints["helpers"] = 45;

        Application.SetFocus(false);
        var written = File.ReadAllBytes(SavePath);
        // Changed after the write, so a save made on regaining focus would show up as 999 in the
        // file.
        data.cash = 999;
        Application.SetFocus(true);

        Assert.Equal(written, File.ReadAllBytes(SavePath));
        var read = ReadSave()!;
        Assert.Equal(321, read.cash);
        Assert.True(read.isTutorialCompleted);
        Assert.Equal(11, read.tutorialPhase);
        Assert.Equal(14, read.sellCycle);
        Assert.Equal(45, read.paidForPoints["helpers"]);
        Assert.Empty(Directory.GetFiles(DataFolder, "*.tmp"));
    }

    [Fact]
    public void After_deleting_the_save_a_focus_loss_only_warns()
    {
        var save = SaveSystem.Instance;

        save.DeleteSaveFile();
        // The record is still in memory, but the focus loss must not bring the deleted file back.
        Application.SetFocus(false);

        Assert.False(File.Exists(SavePath));
        Assert.True(Log.Contains(LogLevel.Warning, "No file save was found!"));
    }

    [Fact]
    public void A_failed_write_is_logged_keeps_the_old_file_and_the_next_focus_loss_tries_again()
    {
        // The save lies on a disk that fills up during play.
        using var disk = ScratchMount.Full();
        // The disk needs room first, for the save moved onto it and for the write made when the
        // service is created.
        disk.Free();
        var target = Path.Combine(disk.Folder, "save.osl");
        WriteSave(new SaveData());
        File.Move(SavePath, target);
        File.CreateSymbolicLink(SavePath, target);
        var save = SaveSystem.Instance;
        // Taken after the service is created, so it holds the file as the failing write finds it.
        var before = File.ReadAllBytes(SavePath);
        save.Data.cash = 50;
        disk.Fill();

        Application.SetFocus(false);

        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Text.Contains("could not be written"));
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        Assert.Equal(50, save.Data.cash);
        // Nothing but the filler and the save may remain: a half-written temporary file would go
        // on taking up space on the full disk.
        Assert.Equal(["filler", "save.osl"], Directory.GetFiles(disk.Folder).Select(Path.GetFileName).Order());

        disk.Free();
        // The 50 was kept in memory after the failure, so this second focus loss can write it once
        // there is room.
        Application.SetFocus(false);

        Assert.Equal(50, ReadSave()!.cash);
    }

    [Theory]
    [InlineData("../outside.osl")]
    [InlineData("..")]
    [InlineData("sub/outside.osl")]
    [InlineData("sub\\outside.osl")]
    [InlineData("/tmp/outside.osl")]
    [InlineData("")]
    public void Deleting_by_a_name_that_leaves_the_data_folder_is_refused(string name)
    {
        var save = SaveSystem.Instance;
        // This is the file "../outside.osl" would reach from the data folder, so a deletion that
        // followed the name would remove it.
        var outside = Path.Combine(Path.GetDirectoryName(DataFolder)!, "outside.osl");
        File.WriteAllText(outside, "keep");
        try
        {
            save.DeleteSaveFile(name);

            Assert.True(File.Exists(outside));
            Assert.True(File.Exists(SavePath));
            Assert.Contains(Log.Recent, e => e.Level == LogLevel.Warning && e.Text.Contains("was not deleted"));
        }
        finally
        {
            // Lies outside the data folder, so the test removes it itself, even when an assertion
            // fails.
            File.Delete(outside);
        }
    }

    [Fact]
    public void Deleting_by_a_plain_name_removes_that_file_in_the_data_folder()
    {
        var save = SaveSystem.Instance;
        File.WriteAllText(Path.Combine(DataFolder, "other.osl"), "x");

        save.DeleteSaveFile("other.osl");

        Assert.False(File.Exists(Path.Combine(DataFolder, "other.osl")));
        Assert.True(File.Exists(SavePath));
    }

    [Fact]
    public void Save_names_are_the_files_with_the_extension_last_listed_first()
    {
        // Two of the three paths end in .osl. They come back without their folder and in reverse
        // order, B before A.
        Assert.Equal(["B.osl", "A.osl"], SaveSystem.NamesFromListing(["/d/A.osl", "/d/B.osl", "/d/C.txt"], ".osl"));

        var save = SaveSystem.Instance;
        File.WriteAllText(Path.Combine(DataFolder, "notes.txt"), "x");
        Assert.Equal(["ostrinaLabSoapWorkshop.osl"], save.GetSaveNames());
    }
}
