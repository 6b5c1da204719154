/*
 * Checks what JsonLineAnalytics does at start-up with the file an earlier run left. Each test
 * writes that file first, then calls Initialize, which deals with the old content before adding
 * its own line, and reads the files back. Event parses a line as JSON, so it also fails on a
 * broken one.
 */
namespace SoapWorkshop.Engine.Tests.Hosting;

/// <summary>The analytics file across runs: bounded by one kept previous file, and whole lines only.</summary>
public sealed class JsonLineAnalyticsTests : EngineTest, IDisposable
{
    private static string Current => JsonLineAnalytics.FilePath;

    private static string Previous => Path.Combine(Application.DataFolder, JsonLineAnalytics.PreviousFileName);

    /// <summary>
    /// The tests write files before any analytics object exists, so the folder must be there
    /// already.
    /// </summary>
    public JsonLineAnalyticsTests() => Directory.CreateDirectory(Application.DataFolder);

    [Fact]
    public void A_file_grown_past_its_limit_becomes_the_previous_one_and_only_one_previous_is_kept()
    {
        var line = new string('x', 99) + "\n";
        // The second round starts with a previous file in place, which must be replaced rather
        // than joined by another.
        for (var round = 0; round < 2; round++)
        {
            // The division rounds down, so one extra line passes the limit: a limit of 1000 would
            // give 11 lines of 100.
            File.WriteAllText(Current, string.Concat(Enumerable.Repeat(line, (int)(JsonLineAnalytics.MaximumLength / line.Length) + 1)));
            var full = File.ReadAllText(Current);

            var analytics = new JsonLineAnalytics();
            analytics.Initialize();
            analytics.LevelCompleted();

            Assert.Equal(full, File.ReadAllText(Previous));
            Assert.Equal(["initialize", "levelCompleted"], File.ReadAllLines(Current).Select(Event));
        }
        Assert.Equal([JsonLineAnalytics.FileName, JsonLineAnalytics.PreviousFileName], Directory.GetFiles(Application.DataFolder).Select(Path.GetFileName).Order());
    }

    [Fact]
    public void A_previous_file_that_is_not_a_regular_file_is_left_and_the_lines_go_on_into_the_current_one()
    {
        File.WriteAllText(Current, new string('x', (int)JsonLineAnalytics.MaximumLength) + "\n");
        Directory.CreateDirectory(Previous);

        var analytics = new JsonLineAnalytics();
        analytics.Initialize();
        // The second call meets the same obstacle, yet a single warning is expected below.
        analytics.Initialize();

        Assert.Empty(Directory.GetFileSystemEntries(Previous));
        Assert.Equal("initialize", Event(File.ReadAllLines(Current)[^1]));
        Assert.Single(Log.Recent, e => e.Level == LogLevel.Warning && e.Text == $"The analytics file {Current} could not be kept: {Previous} is a folder");
    }

    // A full disk or a crash mid-write leaves half a line; the next run cuts it, so every line is whole JSON.
    [Theory]
    [InlineData("", "")]
    [InlineData("{\"a\":1}\n", "{\"a\":1}\n")]
    [InlineData("{\"a\":1}\n{\"ser", "{\"a\":1}\n")]
    [InlineData("{\"ser", "")]
    [InlineData("{\"a\":1}\n{\"b\":2}\n\n{", "{\"a\":1}\n{\"b\":2}\n\n")]
    public void A_half_written_last_line_is_cut_at_the_next_start(string left, string kept)
    {
        File.WriteAllText(Current, left);

        new JsonLineAnalytics().Initialize();

        var text = File.ReadAllText(Current);
        Assert.StartsWith(kept, text, StringComparison.Ordinal);
        // Parsing accepts one JSON value, so a leftover half line or a second line would fail
        // here.
        Assert.Equal("initialize", Event(text[kept.Length..].TrimEnd('\n')));
    }

    private static string? Event(string line) => System.Text.Json.JsonDocument.Parse(line).RootElement.GetProperty("event").GetString();

    public void Dispose() => Directory.Delete(Application.DataFolder, recursive: true);
}
