using System.Text;
using SoapWorkshop.Tests.Shared;

namespace SoapWorkshop.Engine.Tests.Services;

/// <summary>Only a regular file or a missing one is ever replaced; every other destination is refused untouched.</summary>
public sealed class RegularFileTests : IDisposable
{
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

        Assert.Equal(said, RegularFile.Obstacle(path));
    }

    [Fact]
    public void A_folder_named_like_the_temporary_file_is_refused_and_a_link_of_that_name_is_not_written_through()
    {
        var path = Path.Combine(folder, "dest");
        Directory.CreateDirectory(path + ".tmp");
        var error = Assert.Throws<IOException>(() => RegularFile.Replace(path, s => s.Write("new"u8)));
        Assert.Equal($"{path}.tmp is in the way: it is a folder", error.Message);
        Directory.Delete(path + ".tmp");

        var players = Path.Combine(folder, "players");
        File.WriteAllText(players, "mine");
        File.CreateSymbolicLink(path + ".tmp", players);
        RegularFile.Replace(path, s => s.Write("new"u8));

        Assert.Equal("mine", File.ReadAllText(players));
        Assert.Equal("new", File.ReadAllText(path));
    }

    [Fact]
    public void A_write_that_fails_midway_keeps_the_old_file_and_leaves_no_temporary_file()
    {
        var path = Path.Combine(folder, "dest");
        File.WriteAllText(path, "old");

        Assert.Throws<IOException>(() => RegularFile.Replace(path, _ => throw new IOException("disk gone")));

        Assert.Equal("old", File.ReadAllText(path));
        Assert.False(File.Exists(path + ".tmp"));
    }

    [Fact]
    public void A_read_only_or_full_file_system_fails_the_write_and_the_folder_check()
    {
        Assert.Null(WritableFolder.Problem(folder));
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

        using var file = RegularFile.OpenAppend(path);

        Assert.Equal(opens, file is not null);
        if (file is null) return;
        file.Write(Encoding.UTF8.GetBytes("+"));
        file.Dispose();
        Assert.EndsWith("+", File.ReadAllText(path));
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
