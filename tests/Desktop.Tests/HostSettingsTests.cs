/*
 * Checks that window settings survive an engine restart through the settings file, and that older,
 * missing or damaged content still loads. Each test works in its own temporary folder, either
 * saving through HostSettings or writing the file by hand, then calls Restart to read it back.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Desktop.Tests;

/// <summary>The window's settings in the settings store, across a restart of the engine.</summary>
public class HostSettingsTests
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "soap-tests", Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Resets the engine onto the same folder and loads a new object, so a test compares what was
    /// stored and not the instance it changed.
    /// </summary>
    private HostSettings Restart()
    {
        EngineLoop.Reset(new SimulatedClock(), folder);
        return HostSettings.Load();
    }

    [Fact]
    public void Settings_written_are_read_back_at_the_next_start()
    {
        var s = Restart();
        (s.MusicVolume, s.EffectsVolume, s.AntiAliasing, s.FullScreen, s.Width, s.Height) = (0.3f, 0.6f, AntiAliasing.Off, true, 1600, 900);
        s.Save();

        var back = Restart();
        Assert.Equal((0.3f, 0.6f, AntiAliasing.Off, true, 1600, 900), (back.MusicVolume, back.EffectsVolume, back.AntiAliasing, back.FullScreen, back.Width, back.Height));
    }

    [Theory]
    [InlineData(null, AntiAliasing.Auto)]
    [InlineData("0", AntiAliasing.Off)]
    [InlineData("1", AntiAliasing.FourX)]
    [InlineData("2", AntiAliasing.Auto)]
    public void Anti_aliasing_is_auto_for_a_new_player_and_a_choice_kept_before_auto_existed_reads_as_it_was(string? kept, AntiAliasing expected)
    {
        Directory.CreateDirectory(folder);
        // A null case writes an empty object, so the key is absent; "1" writes
        // {"AntiAliasing":"1"}, which must load as FourX.
        File.WriteAllText(Path.Combine(folder, SettingsStore.FileName), kept is null ? "{}" : $$"""{"AntiAliasing":"{{kept}}"}""");

        var s = Restart();
        Assert.Equal(expected, s.AntiAliasing);
        // Each choice is saved over the one before, so a stale value left in the file would show.
        foreach (var choice in Enum.GetValues<AntiAliasing>())
        {
            s.AntiAliasing = choice;
            s.Save();
            Assert.Equal(choice, Restart().AntiAliasing);
        }
    }

    [Theory]
    [InlineData("{ this is not json")]
    [InlineData("""{"MusicVolume":"1.5","EffectsVolume":"NaN","AntiAliasing":"3","FullScreen":"yes","WindowWidth":"99999","WindowHeight":"720"}""")]
    [InlineData("""{"WindowWidth":"1600"}""")]
    public void A_damaged_file_or_values_out_of_range_read_as_the_defaults(string file)
    {
        // The folder must exist before the file is written, as the engine has not been started on
        // it yet.
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, SettingsStore.FileName), file);

        var s = Restart();
        // Expected values come from a new object, so changed defaults need no edit here. A width
        // of 1600 loads when paired with 900 in the round-trip test, but alone it must give the
        // default size.
        var fresh = new HostSettings();
        Assert.Equal((fresh.MusicVolume, fresh.EffectsVolume, fresh.AntiAliasing, fresh.FullScreen, fresh.Width, fresh.Height),
            (s.MusicVolume, s.EffectsVolume, s.AntiAliasing, s.FullScreen, s.Width, s.Height));
    }
}
