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

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
