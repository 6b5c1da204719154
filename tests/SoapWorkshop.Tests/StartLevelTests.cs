using SoapWorkshop.Game;
using SoapWorkshop.Tests.Shared;

namespace SoapWorkshop.Tests;

/// <summary>--start-level: a fresh save at the opening of a level, written only where no save is.</summary>
public sealed class StartLevelTests : IDisposable
{
    private const double Patience = 60;
    private readonly string folder = Directory.CreateTempSubdirectory("soap-start-level-tests").FullName;

    private string Save => Path.Combine(folder, SaveSystem.DefaultFileName);

    /// <summary>The first level, one in the cycle, and one past the cycle's end, which comes round to its start.</summary>
    public static TheoryData<int> Levels() => [1, BuildList.Workshops.Length, BuildList.Workshops.Length + 1];

    [Theory, MemberData(nameof(Levels))]
    public void A_fresh_folder_starts_at_the_opening_of_the_level_in_its_workshop(int level)
    {
        using var run = new ExecutableRun(["--data-dir", folder, "--headless", "--frames", "120", "--start-level", level.ToString(System.Globalization.CultureInfo.InvariantCulture)]);

        Assert.Equal(0, run.Exit(Patience));
        Assert.EndsWith($"cash=0 sales=0 tutorialPhase={(level == 1 ? 1 : 11)} zones=0 level={level} won=false", run.Output.Trim());
        using var file = File.OpenRead(Save);
        var data = SaveFileReader.Read(file)!;
        Assert.Equal((level, BuildList.Workshop + (level - 1) % BuildList.Workshops.Length, level > 1), (data.actualLevelNumber, data.lastLevelIndex, data.isTutorialCompleted));
    }

    [Fact]
    public void The_bot_wins_the_bath_bomb_workshop_from_the_opening_of_level_four()
    {
        using var run = new ExecutableRun(["--data-dir", folder, "--headless", "--autoplay", "--seed", "7", "--seconds", "2700", "--start-level", "4"]);

        Assert.Equal(0, run.Exit(Patience));
        // Long enough for any level's pacing; how far past level 4 the bot gets is the pacing's business.
        Assert.EndsWith("won=true", run.Output.Trim());
        Assert.Contains(File.ReadAllLines(Path.Combine(folder, HostBoot.LogName)), l => l.StartsWith("Level 4 won at ", StringComparison.Ordinal));
        Assert.Equal(BuildList.Workshop + 3, BuildList.IndexOfLevel(4));
        Assert.Equal(BathBombWorkshopLevel.Name, BuildList.Workshops[3].Name);
    }

    public static TheoryData<string> Occupied() => [.. Destinations.Kinds.Where(k => k != "missing")];

    /// <summary>Whatever stands where the save goes (a save, a link to one, a link to nothing, anything else) is left alone.</summary>
    [Theory, MemberData(nameof(Occupied))]
    public void A_save_already_there_refuses_the_start_in_one_line_and_stays_as_it_was(string kind)
    {
        Destinations.Make(kind, Save);

        using var run = new ExecutableRun(["--data-dir", folder, "--headless", "--frames", "5", "--start-level", "4"]);

        Assert.Equal(2, run.Exit(Patience));
        var errors = run.Errors.Trim();
        Assert.StartsWith("SoapWorkshop: ", errors);
        Assert.DoesNotContain('\n', errors);
        Assert.Equal("", run.Output);
        Assert.True(Destinations.Unchanged(kind, Save), $"{kind} was changed");
        if (Destinations.Replaceable(kind)) Assert.Equal($"SoapWorkshop: --start-level: {folder} already holds a save, which is left as it is; start a level in an empty data folder", errors);
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);
}
