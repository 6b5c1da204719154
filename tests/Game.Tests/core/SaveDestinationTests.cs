/*
 * Puts various things at the save path and checks when SaveSystem writes there. The obstacle has
 * to stand before SaveSystem.Instance is first touched, since creating the service already loads
 * and writes; a focus loss then triggers a further write. A refused write shows in Unsaved, in the
 * error log and at the end of the summary. The last test follows damaged saves through the
 * numbered kept copies.
 */
using SoapWorkshop.Engine;
using SoapWorkshop.Tests.Shared;

namespace SoapWorkshop.Game.Tests.Core;

/// <summary>What stands where the save goes decides whether it is written: only a regular file or nothing is replaced.</summary>
public sealed class SaveDestinationTests : GameTest
{
    public static TheoryData<string> Kinds() => [.. Destinations.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void The_save_replaces_only_a_regular_or_missing_file_and_anything_else_is_logged_and_left_unsaved(string kind)
    {
        Destinations.Make(kind, SavePath);

        var save = SaveSystem.Instance;
        save.Data.cash = 31;
        Application.SetFocus(false);

        if (Destinations.Replaceable(kind))
        {
            Assert.False(save.Unsaved);
            Assert.Equal(31, ReadSave()!.cash);
            // The summary mentions saving only when the record is unsaved.
            Assert.DoesNotContain("saved=", GameBoot.Summary());
        }
        else
        {
            Assert.True(Destinations.Unchanged(kind, SavePath), $"{kind} was changed");
            Assert.True(save.Unsaved);
            Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Text == $"Save file {SavePath} could not be written: {SavePath} {RegularFile.Obstacle(SavePath)}");
            Assert.EndsWith(" won=false saved=false", GameBoot.Summary());
            // Something that is not a regular file is no damaged save, so it must not be moved to
            // a kept copy.
            Assert.Empty(Directory.GetFiles(DataFolder, "*.bak*"));
        }
    }

    [Fact]
    public void A_save_that_turns_into_a_device_later_is_left_alone_and_the_run_goes_on_unsaved_until_it_is_a_file_again()
    {
        var save = SaveSystem.Instance;
        // Creating the service has just written a regular file, which must go before the device
        // can take its name.
        File.Delete(SavePath);
        Destinations.Make("device", SavePath);

        save.Data.cash = 12;
        Application.SetFocus(false);
        Frame();

        Assert.True(Destinations.Unchanged("device", SavePath));
        Assert.True(save.Unsaved);
        Assert.EndsWith(" saved=false", GameBoot.Summary());

        File.Delete(SavePath);
        // This text is no valid save, yet the next write replaces it: the kind of file decides,
        // not its content, and the 12 still in memory is what gets saved.
        File.WriteAllText(SavePath, "put back");
        Application.SetFocus(true);
        Application.SetFocus(false);

        Assert.False(save.Unsaved);
        Assert.Equal(12, ReadSave()!.cash);
    }

    [Fact]
    public void Each_damaged_save_is_kept_the_latest_as_bak_and_the_oldest_of_five_dropped()
    {
        var copies = SaveSystem.KeptCopyPaths(SavePath).ToArray();
        Assert.Equal([SavePath + ".bak", SavePath + ".bak.1", SavePath + ".bak.2", SavePath + ".bak.3", SavePath + ".bak.4"], copies);
        Directory.CreateDirectory(DataFolder);

        for (var start = 1; start <= 7; start++)
        {
            File.WriteAllText(SavePath, $"damaged {start}");
            SaveSystem.Instance.LoadGame();
            Assert.Contains(Log.Recent, e => e.Text == $"The save file could not be used; it was kept as {copies[0]}");
        }

        // Seven damaged saves meet five places: the newest, 7, ends in .bak and 3 in .bak.4.
        // Numbers 1 and 2 were pushed out on the sixth and seventh rounds, which gives the two
        // messages counted next.
        Assert.Equal(["damaged 7", "damaged 6", "damaged 5", "damaged 4", "damaged 3"], copies.Select(File.ReadAllText));
        Assert.Equal(2, Log.Recent.Count(e => e.Text == $"The oldest kept save {copies[^1]} was dropped"));
        Assert.Equal(0, SaveSystem.Instance.Data.cash);
    }
}
