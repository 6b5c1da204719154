/*
 * Exercises how the settings store treats a file it cannot parse, and how the log treats lines
 * written before it has a file. The first test runs once for each kind of obstacle that can stand
 * at the backup path, and expects either both files to be written or neither to be touched. Store
 * and log are static, so each test works in the data folder and Dispose clears up after it.
 */
using SoapWorkshop.Tests.Shared;

namespace SoapWorkshop.Engine.Tests.Services;

/// <summary>A damaged settings file is the player's last settings: kept aside before new ones replace it, or left.</summary>
public sealed class SettingsFileTests : EngineTest, IDisposable
{
    private const string Damaged = "{\"volume\":\"0.3\",";

    private static string Settings => Path.Combine(Application.DataFolder, SettingsStore.FileName);

    private static string Kept => Settings + ".bak";

    public static TheoryData<string> Kinds() => [.. Destinations.Kinds];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_damaged_settings_file_is_kept_as_bak_before_it_is_replaced_and_left_when_it_cannot_be(string keptKind)
    {
        Destinations.Make(keptKind, Kept);
        File.WriteAllText(Settings, Damaged);
        // The damaged text names volume, yet the lookup finds nothing: no value is salvaged from a
        // file that does not parse.
        Assert.False(SettingsStore.HasKey("volume"));
        SettingsStore.SetInt("width", 800);

        SettingsStore.Save();

        if (Destinations.Replaceable(keptKind))
        {
            Assert.Equal(Damaged, File.ReadAllText(RegularFile.WriteTarget(Kept)));
            Assert.Contains("\"width\":\"800\"", File.ReadAllText(Settings));
            // Kept once: the next save replaces the settings it wrote itself.
            File.WriteAllText(Kept, "kept");
            SettingsStore.Save();
            Assert.Equal("kept", File.ReadAllText(Kept));
        }
        else
        {
            Assert.Equal(Damaged, File.ReadAllText(Settings));
            // A refused save must also leave whatever occupies the backup path alone.
            Assert.True(Destinations.Unchanged(keptKind, Kept), $"{keptKind} was changed");
            Assert.Contains(Log.Recent, e => e.Level == LogLevel.Error
                && e.Text.StartsWith($"Settings could not be saved to {Settings}: the damaged file could not be kept as {Kept}: ", StringComparison.Ordinal));
        }
    }

    [Fact]
    public void Lines_logged_before_the_log_file_opens_follow_its_first_line_into_it()
    {
        var log = Path.Combine(Application.DataFolder, "run.log");
        Log.Warning("Settings file could not be read");

        Log.SetFile(log);
        Log.Info("Soap Workshop 1.2.3");
        Log.Info("Level 1 won");
        // Detaching the log ends writing to run.log before it is read here and before Dispose
        // deletes its folder.
        Log.SetFile(null);

        // The warning was logged first but comes second, because the file's opening line is the
        // first one logged after SetFile.
        Assert.Equal(["Soap Workshop 1.2.3", "[warning] Settings file could not be read", "Level 1 won"], File.ReadAllLines(log));
    }

    public void Dispose()
    {
        SettingsStore.Reset();
        Directory.Delete(Application.DataFolder, recursive: true);
    }
}
