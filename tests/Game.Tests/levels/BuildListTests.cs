using System.Runtime.CompilerServices;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Levels;

public sealed class BuildListTests : GameTest
{
    private static string NameAt(int index) => BuildList.Workshops[index - BuildList.Workshop].Name;

    /// <summary>Every index a save may hold: the loader's own, each workshop's, and one past the list.</summary>
    public static TheoryData<int> SavedIndices() => [.. Enumerable.Range(0, BuildList.Workshops.Length + 2)];

    public static TheoryData<int> Workshops() => [.. Enumerable.Range(BuildList.Workshop, BuildList.Workshops.Length)];

    [Theory, MemberData(nameof(SavedIndices))]
    public void The_loader_opens_the_saved_level_and_the_soap_workshop_for_a_fresh_save_or_an_unknown_index(int saved)
    {
        var opened = saved is >= BuildList.Workshop && saved < BuildList.Workshop + BuildList.Workshops.Length ? NameAt(saved) : SoapWorkshopLevel.Name;
        WriteSave(new SaveData { lastLevelIndex = saved });
        SceneManager.SetBuildList(BuildList.Scenes());
        SceneManager.Load(BuildList.Loader);
        RunFor(1);
        Assert.Equal(opened, SceneManager.ActiveScene.Name);
    }

    /// <summary>The data folders in tests/data that open the later workshops (for screenshots: copy one and pass --data-dir).</summary>
    [Theory]
    [InlineData("perfume-workshop", PerfumeWorkshopLevel.Name, 2)]
    [InlineData("candle-workshop", CandleWorkshopLevel.Name, 3)]
    public void A_data_folder_in_the_tests_opens_its_workshop(string folder, string scene, int level)
    {
        Directory.CreateDirectory(DataFolder);
        File.Copy(Path.Combine(TestsFolder(), "data", folder, Path.GetFileName(SavePath)), SavePath);
        SceneManager.SetBuildList(BuildList.Scenes());
        SceneManager.Load(BuildList.Loader);
        RunFor(1);
        Assert.Equal((scene, level), (SceneManager.ActiveScene.Name, SaveSystem.Instance.Data.actualLevelNumber));
    }

    /// <summary>The perfume save is one the game wrote just after winning level 1: level 2 at level-2 prices.</summary>
    [Fact]
    public void The_perfume_workshop_data_folder_shows_level_two_with_its_pads_closed_at_level_two_prices()
    {
        Directory.CreateDirectory(DataFolder);
        File.Copy(Path.Combine(TestsFolder(), "data", "perfume-workshop", Path.GetFileName(SavePath)), SavePath);
        SceneManager.SetBuildList(BuildList.Scenes());
        SceneManager.Load(BuildList.Loader);
        RunFor(1);
        Assert.Equal("Level 2", UIManager.instance.Value!.levelText!.Text);
        var pads = new List<UnlockNewZonePoint>();
        foreach (var root in SceneManager.ActiveScene.Roots) root.GetComponentsInChildren(pads, includeInactive: true);
        var storeroom = Assert.Single(pads, p => p.nameForSave == "L2 Storeroom");
        Assert.Equal(LevelProgression.Price(WorkshopLayout.StoreroomPrice, 2), storeroom.Price);
        Assert.False(storeroom.IsOpen);
        var data = SaveSystem.Instance.Data;
        Assert.True(data.isTutorialCompleted);
        Assert.Equal(1, data.paidForPoints["L1 Reward"]);
        Assert.Equal(WorkshopLayout.BackDoorPrice, data.paidForPoints["L1 Back door"]);
    }

    /// <summary>The levels cycle through the build list and back to the soap workshop: finishing each opens the next through the loader.</summary>
    [Theory, MemberData(nameof(Workshops))]
    public void Finishing_a_level_opens_the_next_of_the_cycle(int saved)
    {
        var next = saved == BuildList.Workshops.Length ? SoapWorkshopLevel.Name : NameAt(saved + 1);
        WriteSave(new SaveData { lastLevelIndex = saved, actualLevelNumber = saved, isTutorialCompleted = true });
        SceneManager.SetBuildList(BuildList.Scenes());
        SceneManager.Load(BuildList.Loader);
        RunFor(1);
        var flow = new List<SceneManagement>();
        SceneManager.FindAll(flow);
        flow.Single().GoToNextLevel();
        RunFor(1);
        Assert.Equal(next, SceneManager.ActiveScene.Name);
        Assert.Equal(saved + 1, SaveSystem.Instance.Data.actualLevelNumber);
    }

    /// <summary>
    /// Saves record the scene they were written in, so one from before the bath-bomb workshop opens where it did:
    /// a level-4 save (the soap workshop, as the cycle of three had it) keeps its workshop and its paid pads, and
    /// its win goes on to the perfume workshop.
    /// </summary>
    [Theory]
    [InlineData(1, BuildList.Workshop)]
    [InlineData(2, BuildList.PerfumeWorkshop)]
    [InlineData(3, BuildList.CandleWorkshop)]
    [InlineData(4, BuildList.Workshop)]
    public void A_save_from_the_cycle_of_three_opens_the_workshop_it_was_written_in(int level, int index)
    {
        WriteSave(new SaveData { actualLevelNumber = level, lastLevelIndex = index, isTutorialCompleted = level > 1, paidForPoints = { [$"L{level} Storeroom"] = 30 } });
        SceneManager.SetBuildList(BuildList.Scenes());
        SceneManager.Load(BuildList.Loader);
        RunFor(1);
        Assert.Equal(NameAt(index), SceneManager.ActiveScene.Name);
        var pads = new List<UnlockNewZonePoint>();
        foreach (var root in SceneManager.ActiveScene.Roots) root.GetComponentsInChildren(pads, includeInactive: true);
        Assert.Equal(30, Assert.Single(pads, p => p.nameForSave == $"L{level} Storeroom").AlreadyPaid);

        var flow = new List<SceneManagement>();
        SceneManager.FindAll(flow);
        flow.Single().GoToNextLevel();
        RunFor(1);
        Assert.Equal(NameAt(index + 1), SceneManager.ActiveScene.Name);
    }

    /// <summary>
    /// The compiler fills in this source file's path at the call, and two folders up from levels is
    /// the tests folder, whatever the working directory.
    /// </summary>
    private static string TestsFolder([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));
}
