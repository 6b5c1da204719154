using System.Diagnostics;

namespace SoapWorkshop.Tests;

/// <summary>
/// A virtual screen of a test's own, so its windows neither take the focus from another test's window (which
/// would pause that game for good) nor lose it to one.
/// </summary>
internal sealed class VirtualScreen : IDisposable
{
    private const double Patience = 60;
    private readonly Process server;
    private readonly int number;

    private VirtualScreen(Process server, int number)
    {
        this.server = server;
        this.number = number;
    }

    /// <summary>The value of DISPLAY that reaches it.</summary>
    public string Display => $":{number}";

    /// <summary>
    /// The server picks a free number itself and says it once it accepts connections: several test runs on one
    /// machine picking "the first free number" from the files at once would share (and kill) one server.
    /// </summary>
    public static async Task<VirtualScreen> Start()
    {
        Process server;
        try
        {
            var start = new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "640x480x24", "-nolisten", "tcp"])
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            server = Process.Start(start)!;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            Assert.Fail("This test starts its own virtual screen and needs Xvfb (`.ci/run` installs it).");
            throw;
        }
        // Read and dropped, so a talkative server never blocks on a full pipe.
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var said = await server.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(Patience));
        if (int.TryParse(said, out var number)) return new VirtualScreen(server, number);
        server.Kill();
        server.Dispose();
        Assert.Fail("the virtual screen did not start");
        throw new InvalidOperationException();
    }

    /// <summary>Ends the server, as a display going away.</summary>
    public void Kill()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        server.Dispose();
        // A killed server leaves its lock and socket behind, which would keep its number taken for good.
        File.Delete($"/tmp/.X{number}-lock");
        File.Delete($"/tmp/.X11-unix/X{number}");
    }
}
