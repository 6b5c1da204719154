namespace SoapWorkshop.Tests;

/// <summary>A console that is closed or full drops the lines meant for it; the run, its exit status and its log go on as ever.</summary>
public sealed class ClosedConsoleTests
{
    private const double Patience = 60;

    [Theory]
    [InlineData("--version", ">&-", 0)]
    [InlineData("--version", "> /dev/full", 0)]
    [InlineData("--bogus", "2>&-", 2)]
    [InlineData("--bogus", "2> /dev/full", 2)]
    [InlineData("--headless --frames 30", ">&- 2>&-", 0)]
    [InlineData("--headless --frames 30", "> /dev/full 2> /dev/full", 0)]
    public void A_closed_or_full_console_keeps_the_exit_status_and_the_log(string args, string redirect, int status)
    {
        using var run = new ExecutableRun(args.Split(' '), redirect: redirect);

        Assert.Equal(status, run.Exit(Patience));
        Assert.DoesNotContain("Unhandled exception", run.Errors);
        if (!args.StartsWith("--headless", StringComparison.Ordinal)) return;
        var log = File.ReadAllText(Path.Combine(run.DataFolder, HostBoot.LogName));
        Assert.StartsWith("Soap Workshop ", log);
        // Nothing meant for the console reached a file the game opened in its place.
        Assert.DoesNotContain("frames=", log);
        Assert.DoesNotContain("frames=", File.ReadAllText(run.SavePath));
    }
}
