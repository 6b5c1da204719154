/*
 * Checks the engine-wide services: random numbers, the settings store and the registry of static
 * state. All of them hold global state, so the tests use EngineLoop.Reset to imitate a restart.
 * Passing the same data folder to the reset lets settings be read back from disk, and the file
 * tests put unusual things at the settings path to see how loading and saving cope.
 */
namespace SoapWorkshop.Engine.Tests.Services;

public class ServiceTests : EngineTest
{
    /// <summary>
    /// The upper bound is excluded, so -2 to 2 yields at most 1. Equal bounds leave an empty range
    /// and return the bound itself.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(0, 7)]
    [InlineData(-2, 2)]
    public void Random_integers_stay_in_the_half_open_range(int min, int max)
    {
        for (var i = 0; i < 500; i++)
        {
            var v = GameRandom.Range(min, max);
            if (min == max) Assert.Equal(min, v);
            else Assert.InRange(v, min, max - 1);
        }
    }

    [Fact]
    public void Random_is_reproducible_from_its_seed_and_covers_the_range()
    {
        GameRandom.Seed(42);
        var first = Enumerable.Range(0, 50).Select(_ => GameRandom.Range(0, 7)).ToArray();
        GameRandom.Seed(42);
        var second = Enumerable.Range(0, 50).Select(_ => GameRandom.Range(0, 7)).ToArray();
        Assert.Equal(first, second);
        // Fifty draws from seven values; because the seed is fixed, this either passes on every
        // run or on none.
        Assert.Equal(7, first.Distinct().Count());
        for (var i = 0; i < 200; i++)
        {
            Assert.InRange(GameRandom.Value(), 0f, 1f);
            Assert.Equal(1f, GameRandom.OnUnitSphere().Length(), 4);
        }
    }

    /// <summary>
    /// The fixed seed is combined with later seeds rather than replacing them: the same pair
    /// repeats its draws, while changing either number changes them.
    /// </summary>
    [Fact]
    public void A_fixed_seed_decides_what_every_later_seeding_draws()
    {
        static int[] Draws(int seed)
        {
            GameRandom.Seed(seed);
            return [.. Enumerable.Range(0, 20).Select(_ => GameRandom.Range(0, 1000))];
        }
        var plain = Draws(3);

        GameRandom.FixSeed(11);
        var fixedRun = Draws(3);
        Assert.Equal(fixedRun, Draws(3));
        Assert.NotEqual(plain, fixedRun);
        Assert.NotEqual(fixedRun, Draws(4));
        GameRandom.FixSeed(12);
        Assert.NotEqual(fixedRun, Draws(3));

        // A reset drops the fixed seed, so seed 3 gives its original numbers again.
        EngineLoop.Reset();
        Assert.Equal(plain, Draws(3));
    }

    [Fact]
    public void Settings_survive_a_restart_and_a_damaged_file_starts_empty()
    {
        var folder = Application.DataFolder;
        SettingsStore.SetInt("CurLevel", 3);
        SettingsStore.SetFloat("volume", 0.5f);
        SettingsStore.SetString("name", "soap");
        SettingsStore.Save();

        // A new engine on the same folder has to get the values from the saved file, not from
        // memory.
        EngineLoop.Reset(new SimulatedClock(), folder);
        Assert.Equal(3, SettingsStore.GetInt("CurLevel"));
        Assert.Equal(0.5f, SettingsStore.GetFloat("volume"));
        Assert.Equal("soap", SettingsStore.GetString("name"));
        Assert.Equal(7, SettingsStore.GetInt("missing", 7));

        // Invalid JSON must leave the store empty without throwing, so a damaged file cannot stop
        // the program from starting.
        File.WriteAllText(Path.Combine(folder, SettingsStore.FileName), "{not json");
        EngineLoop.Reset(new SimulatedClock(), folder);
        Assert.False(SettingsStore.HasKey("CurLevel"));
    }

    /// <summary>
    /// Opening a named pipe for reading normally blocks until someone opens it for writing, so a
    /// careless load would hang.
    /// </summary>
    [Fact]
    public void A_settings_file_that_is_a_named_pipe_starts_empty_without_waiting_for_a_writer()
    {
        var path = Path.Combine(Application.DataFolder, SettingsStore.FileName);
        Directory.CreateDirectory(Application.DataFolder);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", path)) mkfifo.WaitForExit();

        // Runs on its own thread so that a blocked read shows up as a timed-out Join instead of
        // hanging the whole run.
        var read = new Thread(() => SettingsStore.HasKey("CurLevel"));
        read.Start();
        var finished = read.Join(TimeSpan.FromSeconds(20));
        if (!finished) using (File.OpenWrite(path)) { } // lets a blocked reader go, so the run ends

        Assert.True(finished, "reading the pipe blocked");
    }

    [Fact]
    public void A_settings_file_that_is_a_link_is_written_through_to_its_target()
    {
        var path = Path.Combine(Application.DataFolder, SettingsStore.FileName);
        var target = Path.Combine(Application.DataFolder, "kept", "settings-target.json");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        // Values are stored as JSON strings even when they are integers, which is why the check at
        // the end looks for a quoted 3.
        File.WriteAllText(target, "{\"CurLevel\":\"2\"}");
        File.CreateSymbolicLink(path, target);

        Assert.Equal(2, SettingsStore.GetInt("CurLevel"));
        SettingsStore.SetInt("CurLevel", 3);
        SettingsStore.Save();

        // The path must still be a link. Saving by moving a new file over it would replace the
        // link and leave the target with the old value.
        Assert.Equal(target, new FileInfo(path).LinkTarget);
        Assert.Contains("\"3\"", File.ReadAllText(target));
    }

    [Fact]
    public void Quit_writes_the_settings()
    {
        SettingsStore.SetInt("CurLevel", 2);
        // Save is not called here; quitting has to do it.
        Application.Quit();
        Assert.True(File.Exists(Path.Combine(Application.DataFolder, SettingsStore.FileName)));
    }

    [Fact]
    public void Class_wide_state_is_cleared_by_a_fresh_start()
    {
        // The registered action is run by the reset. Static fields outlive an engine, so without
        // this they would carry values into the next one.
        ClassWideState.Register(() => Counter = 0);
        Counter = 5;
        EngineLoop.Reset();
        Assert.Equal(0, Counter);
    }

    private static int Counter;
}
