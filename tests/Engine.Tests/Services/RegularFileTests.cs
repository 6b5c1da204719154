/*
 * Checks how RegularFile replaces, appends and names its temporary files, and how WritableFolder
 * reports a folder that cannot be written. In the tests by kind, Destinations.Make puts one kind
 * of thing at the path dest, the call under test runs, and Destinations.Unchanged or the file's
 * text shows what became of it. The replacing tests also look for leftover temporary files,
 * whether the write succeeded, was refused or failed midway.
 */
using System.Text;
using SoapWorkshop.Tests.Shared;

namespace SoapWorkshop.Engine.Tests.Services;

/// <summary>Only a regular file or a missing one is ever replaced; every other destination is refused untouched.</summary>
public sealed class RegularFileTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each case, so each gets an empty folder of its own, which
    /// Dispose deletes.
    /// </summary>
    private readonly string folder = Directory.CreateTempSubdirectory("soap-regular-file").FullName;

    public static TheoryData<string> Kinds() => [.. Destinations.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_write_replaces_only_a_regular_or_missing_file_and_refuses_the_rest_untouched(string kind)
    {
        var path = Path.Combine(folder, "dest");
        Destinations.Make(kind, path);

        var refusal = Record.Exception(() => RegularFile.Replace(path, s => s.Write("new"u8)));

        if (Destinations.Replaceable(kind))
        {
            Assert.Null(refusal);
            Assert.Equal("new", File.ReadAllText(path));
            // A link must still be a link afterwards: the new text is read through it, and the
            // link itself is not replaced.
            Assert.Equal(kind.StartsWith("link", StringComparison.Ordinal), new FileInfo(path).LinkTarget is not null);
        }
        else
        {
            Assert.IsType<IOException>(refusal);
            Assert.Equal($"{path} {RegularFile.Obstacle(path)}", refusal.Message);
            Assert.True(Destinations.Unchanged(kind, path), $"{kind} was changed");
        }
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Theory]
    [InlineData("regular", null)]
    [InlineData("missing", null)]
    [InlineData("device", "is a device")]
    [InlineData("pipe", "is a named pipe")]
    [InlineData("folder", "is a folder")]
    [InlineData("link to regular", null)]
    [InlineData("link to device", "is a link to a device")]
    [InlineData("link to folder", "is a link to a folder")]
    [InlineData("link loop", "is a link loop")]
    public void An_obstacle_says_what_stands_in_the_way(string kind, string? said)
    {
        var path = Path.Combine(folder, "dest");
        Destinations.Make(kind, path);

        // Null means that nothing stands in the way, which holds for a missing file too.
        Assert.Equal(said, RegularFile.Obstacle(path));
    }

    [Fact]
    public void A_folder_at_the_old_temporary_files_name_stops_no_write()
    {
        var path = Path.Combine(folder, "dest");
        // A temporary file always named dest.tmp could not be created here, so the write has to
        // use another name.
        Directory.CreateDirectory(path + ".tmp");

        RegularFile.Replace(path, s => s.Write("new"u8));

        Assert.Equal("new", File.ReadAllText(path));
        Assert.True(Directory.Exists(path + ".tmp"));
    }

    /// <summary>
    /// Accepted are dest.tmp and the form dest.12-3.tmp, with a number on each side of the hyphen,
    /// in the same folder as dest. The name dest.12-.tmp lacks the second number, and a file under
    /// sub lies elsewhere.
    /// </summary>
    [Theory]
    [InlineData("dest.tmp", true)]
    [InlineData("dest.12-3.tmp", true)]
    [InlineData("dest.12-.tmp", false)]
    [InlineData("dest.a-3.tmp", false)]
    [InlineData("dest.mine.tmp", false)]
    [InlineData("dest.bak", false)]
    [InlineData("other.12-3.tmp", false)]
    [InlineData("sub/dest.12-3.tmp", false)]
    public void Temporary_file_names_are_told_apart_from_a_players_files(string name, bool temporary) =>
        Assert.Equal(temporary, RegularFile.IsTemporaryOf(Path.Combine(folder, name), Path.Combine(folder, "dest")));

    [Fact]
    public void Writers_of_one_file_at_once_each_use_a_temporary_file_of_their_own()
    {
        var path = Path.Combine(folder, "dest");
        string[] contents = ["first writer", "second writer"];

        var failures = contents.AsParallel().WithDegreeOfParallelism(2).Select(text =>
        {
            for (var i = 0; i < 200; i++)
            {
                var e = Record.Exception(() => RegularFile.Replace(path, s => s.Write(Encoding.UTF8.GetBytes(text))));
                if (e is not null) return e.Message;
            }
            return null;
        }).Where(m => m is not null).ToArray();

        Assert.Empty(failures);
        // Either writer may be last, but the text must be one whole content, not a mix of both.
        Assert.Contains(File.ReadAllText(path), contents);
        Assert.Equal(["dest"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_write_that_fails_midway_keeps_the_old_file_and_leaves_no_temporary_file()
    {
        var path = Path.Combine(folder, "dest");
        File.WriteAllText(path, "old");

        // The exception comes out of the callback that writes the new content, so the old file
        // must not have been touched by then.
        Assert.Throws<IOException>(() => RegularFile.Replace(path, _ => throw new IOException("disk gone")));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.Equal(["dest"], Directory.GetFiles(folder).Select(Path.GetFileName));
    }

    [Fact]
    public void A_read_only_or_full_file_system_fails_the_write_and_the_folder_check()
    {
        Assert.Null(WritableFolder.Problem(folder));
        // The check leaves nothing behind in a folder it finds writable.
        Assert.Empty(Directory.GetFileSystemEntries(folder));
        foreach (var (mount, reason) in new[] { (ScratchMount.ReadOnly(), "Read-only file system"), (ScratchMount.Full(), "No space left on device") })
        {
            using (mount)
            {
                Assert.Equal(reason, WritableFolder.Problem(mount.Folder));
                Assert.Throws<IOException>(() => RegularFile.Replace(Path.Combine(mount.Folder, "dest"), s => s.Write(new byte[4096])));
                Assert.DoesNotContain(Directory.GetFiles(mount.Folder), f => f.EndsWith(".tmp", StringComparison.Ordinal) || f.Contains("write-check"));
            }
        }
        Assert.Equal("No such file or directory", WritableFolder.Problem(Path.Combine(folder, "gone")));
    }

    [Theory]
    [InlineData("regular", true)]
    [InlineData("missing", true)]
    [InlineData("pipe", false)]
    [InlineData("device", false)]
    [InlineData("link to pipe", false)]
    public void Appending_opens_only_a_regular_or_missing_file_and_never_waits_on_a_pipe(string kind, bool opens)
    {
        var path = Path.Combine(folder, "dest");
        Destinations.Make(kind, path);

        // A refusal is null and not an exception. Opening a pipe for writing normally waits for a
        // reader, so a plain open could hang this test.
        using var file = RegularFile.OpenAppend(path);

        Assert.Equal(opens, file is not null);
        if (file is null) return;
        file.Write(Encoding.UTF8.GetBytes("+"));
        // Closes the file so that the written byte is flushed before it is read back.
        file.Dispose();
        Assert.EndsWith("+", File.ReadAllText(path));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
