using System.Diagnostics;

namespace SoapWorkshop.Tests;

/// <summary>The built executable started as a player would start it, with its own data folder.</summary>
internal sealed class ExecutableRun : IDisposable
{
    private readonly Process process;
    private readonly Task<string> output;
    private readonly Task<string> errors;

    /// <param name="unprivileged">Run as the nobody user when the tests run as root, whom no file permission stops.</param>
    /// <param name="interruptIgnored">Start it with Ctrl+C ignored, as a shell without job control starts a background job.</param>
    /// <param name="redirect">Shell redirections of its standard streams, such as <c>&gt;&amp;-</c> to start it with its output closed.</param>
    public ExecutableRun(IEnumerable<string> args, IDictionary<string, string?>? environment = null, bool unprivileged = false, bool interruptIgnored = false, string? redirect = null)
    {
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var asNobody = unprivileged && Environment.UserName == "root";
        var start = new ProcessStartInfo(asNobody ? "setpriv" : interruptIgnored || redirect is not null ? "sh" : host)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (asNobody)
        {
            foreach (var arg in (string[])["--reuid=65534", "--regid=65534", "--clear-groups", host]) start.ArgumentList.Add(arg);
            start.Environment["HOME"] = Path.GetTempPath();
        }
        else if (interruptIgnored)
        {
            foreach (var arg in (string[])["-c", "trap '' INT; exec \"$0\" \"$@\"", host]) start.ArgumentList.Add(arg);
        }
        else if (redirect is not null)
        {
            foreach (var arg in (string[])["-c", $"exec \"$0\" \"$@\" {redirect}", host]) start.ArgumentList.Add(arg);
        }
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "SoapWorkshop.dll"));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(DataFolder);
        foreach (var arg in args) start.ArgumentList.Add(arg);
        foreach (var (name, value) in environment ?? new Dictionary<string, string?>()) start.Environment[name] = value;
        process = Process.Start(start)!;
        output = process.StandardOutput.ReadToEndAsync();
        errors = process.StandardError.ReadToEndAsync();
    }

    public string DataFolder { get; } = Path.Combine(Path.GetTempPath(), "soap-host-tests", Guid.NewGuid().ToString("N"));

    public string SavePath => Path.Combine(DataFolder, "ostrinaLabSoapWorkshop.osl");

    public int Id => process.Id;

    /// <summary>All of standard output; waits for the process to end.</summary>
    public string Output => output.GetAwaiter().GetResult();

    public string Errors => errors.GetAwaiter().GetResult();

    /// <summary>Waits up to <paramref name="seconds"/> for the save file, which the game makes while it opens; gives up
    /// at once when the game has ended without one.</summary>
    public bool WaitForSave(double seconds) => WaitUntil(() => File.Exists(SavePath) || process.HasExited, seconds) && File.Exists(SavePath);

    /// <summary>The exit status, or null when the process is still running after <paramref name="seconds"/>.</summary>
    public int? Exit(double seconds) => process.WaitForExit(TimeSpan.FromSeconds(seconds)) ? process.ExitCode : null;

    public static bool WaitUntil(Func<bool> condition, double seconds)
    {
        var end = DateTime.UtcNow.AddSeconds(seconds);
        while (!condition())
        {
            if (DateTime.UtcNow > end) return false;
            Thread.Sleep(50);
        }
        return true;
    }

    public static void Signal(int pid, string signal)
    {
        using var kill = Process.Start("kill", [$"-{signal}", pid.ToString(System.Globalization.CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited) process.Kill();
        process.Dispose();
        try { Directory.Delete(DataFolder, recursive: true); }
        catch (DirectoryNotFoundException) { }
    }
}
