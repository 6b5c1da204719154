using SoapWorkshop.Tests.Shared;

namespace SoapWorkshop.Engine.Tests.Services;

/// <summary>The settings and the analytics lines go only into a regular file or a missing one; anything else is logged and left.</summary>
public sealed class OwnFileDestinationTests : EngineTest, IDisposable
{
    public static TheoryData<string> Kinds() => [.. Destinations.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Settings_are_written_only_over_a_regular_or_missing_file(string kind)
    {
        var path = Path.Combine(Application.DataFolder, SettingsStore.FileName);
        Destinations.Make(kind, path);
        SettingsStore.SetInt("volume", 3);

        SettingsStore.Save();

        if (Destinations.Replaceable(kind)) Assert.Contains("\"volume\":\"3\"", File.ReadAllText(path));
        else
        {
            Assert.True(Destinations.Unchanged(kind, path), $"{kind} was changed");
            Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error && e.Text.StartsWith($"Settings could not be saved to {path}: {path} is", StringComparison.Ordinal));
        }
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Analytics_lines_go_only_into_a_regular_or_missing_file_a_pipe_never_blocks_and_a_run_warns_once(string kind)
    {
        var path = JsonLineAnalytics.FilePath;
        Destinations.Make(kind, path);

        // A day's play makes thousands of lines; one warning says all there is to say.
        var append = new Thread(() =>
        {
            var analytics = new JsonLineAnalytics();
            for (var i = 0; i < 20; i++) analytics.Initialize();
        });
        append.Start();
        var finished = append.Join(TimeSpan.FromSeconds(20));
        if (!finished) using (File.OpenRead(path)) { } // lets a blocked writer go, so the run ends

        Assert.True(finished, "writing blocked");
        if (Destinations.Replaceable(kind))
            Assert.Equal("initialize", System.Text.Json.JsonDocument.Parse(File.ReadAllLines(path)[^1]).RootElement.GetProperty("event").GetString());
        else
        {
            Assert.True(Destinations.Unchanged(kind, path), $"{kind} was changed");
            Assert.Single(Log.Recent, e => e.Level == LogLevel.Warning && e.Text.StartsWith($"Analytics lines could not be written to {path}", StringComparison.Ordinal));
        }
    }

    public void Dispose()
    {
        SettingsStore.Reset();
        Directory.Delete(Application.DataFolder, recursive: true);
    }
}
