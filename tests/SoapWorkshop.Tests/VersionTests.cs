/*
 * Takes the version from Directory.Build.props at test time and holds GameBoot.Version, the output
 * of --version and the log's opening line to it, running the built executable for the last two.
 */
using System.Xml.Linq;
using SoapWorkshop.Game;

namespace SoapWorkshop.Tests;

/// <summary>The version is set once, in the build's shared properties, and every place the player sees it says the same.</summary>
public sealed class VersionTests
{
    private const double Patience = 60;

    [Fact]
    public void The_version_option_and_the_logs_first_line_carry_the_version_the_build_sets()
    {
        var set = BuildPropsVersion();
        Assert.Matches(@"^\d+\.\d+\.\d+$", set);
        Assert.Equal(set, GameBoot.Version);

        using var version = new ExecutableRun(["--version"]);
        Assert.Equal(0, version.Exit(Patience));
        Assert.Equal($"Soap Workshop {set}", version.Output.Trim());

        using var run = new ExecutableRun(["--headless", "--frames", "2"]);
        Assert.Equal(0, run.Exit(Patience));
        var first = File.ReadLines(Path.Combine(run.DataFolder, HostBoot.LogName)).First();
        Assert.StartsWith($"Soap Workshop {set} (", first);
    }

    private static string BuildPropsVersion()
    {
        // Climbs from the test binaries' folder to the nearest ancestor holding the file, so the
        // working directory doesn't matter; past the root, folder is null and the assertion below
        // fails.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Directory.Build.props"))) folder = folder.Parent;
        Assert.NotNull(folder);
        var props = XDocument.Load(Path.Combine(folder.FullName, "Directory.Build.props"));
        // Fails on zero or several Version elements, so the value compared is never one of two.
        return Assert.Single(props.Descendants("Version")).Value;
    }
}
