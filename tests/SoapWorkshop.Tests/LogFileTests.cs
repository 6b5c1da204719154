using SoapWorkshop.Engine;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Tests;

public sealed class LogFileTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "soap-host-tests", Guid.NewGuid().ToString("N"));

    [Fact]
    public void The_log_goes_to_a_file_in_the_data_folder_and_the_previous_runs_is_kept_beside_it()
    {
        Log.ToConsole = false;
        EngineLoop.Reset(new SimulatedClock(), folder);
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, HostBoot.LogName), "the last run\n");

        HostBoot.OpenLogFile();
        Log.Error("Save file could not be written");
        Log.SetFile(null);

        Assert.Equal("the last run\n", File.ReadAllText(Path.Combine(folder, HostBoot.PreviousLogName)));
        Assert.Equal($"{ProductInfo.LogLine}\n[error] Save file could not be written\n", File.ReadAllText(Path.Combine(folder, HostBoot.LogName)));
    }

    // A window run reads its settings before it opens the log, and the player who finds the settings gone looks there.
    [Fact]
    public async Task A_window_run_logs_a_damaged_settings_file_into_the_log_file()
    {
        Directory.CreateDirectory(folder);
        var settings = Path.Combine(folder, SettingsStore.FileName);
        File.WriteAllText(settings, "{\"Width\":");

        // A screen of its own: a window opening on a shared one could take the focus, which pauses this run.
        using var screen = await VirtualScreen.Start();
        using var run = new ExecutableRun(["--frames", "3", "--data-dir", folder], new Dictionary<string, string?> { ["DISPLAY"] = screen.Display });

        Assert.True(run.Exit(60) == 0, run.Errors);
        var log = File.ReadAllLines(Path.Combine(folder, HostBoot.LogName));
        Assert.Equal(ProductInfo.LogLine, log[0]);
        Assert.Contains($"[warning] Settings file {settings} could not be read; starting with empty settings.", log);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
