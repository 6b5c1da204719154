using System.Runtime.CompilerServices;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Levels;

public sealed class BuildListTests : GameTest
{
    [Theory]
    [InlineData(0, WorkshopLevel.Name)]
    [InlineData(1, WorkshopLevel.Name)]
    [InlineData(2, PerfumeWorkshopLevel.Name)]
    [InlineData(3, WorkshopLevel.Name)]
    public void The_loader_opens_the_saved_level_and_the_soap_workshop_for_a_fresh_save_or_an_unknown_index(int saved, string opened)
    {
        WriteSave(new SaveData { lastLevelIndex = saved });
        SceneManager.SetBuildList(BuildList.Scenes());
        SceneManager.Load(BuildList.Loader);
        RunFor(1);
        Assert.Equal(opened, SceneManager.ActiveScene.Name);
    }

    /// <summary>
    /// The data folder in tests/data that opens the perfume workshop (for screenshots: copy it and pass --data-dir):
    /// a save the game wrote just after winning level 1, so it shows level 2 at level-2 prices.
    /// </summary>
    [Fact]
    public void The_perfume_workshop_data_folder_opens_the_perfume_workshop_as_level_two()
    {
        Directory.CreateDirectory(DataFolder);
        File.Copy(Path.Combine(TestsFolder(), "data", "perfume-workshop", Path.GetFileName(SavePath)), SavePath);
        SceneManager.SetBuildList(BuildList.Scenes());
        SceneManager.Load(BuildList.Loader);
        RunFor(1);
        Assert.Equal(PerfumeWorkshopLevel.Name, SceneManager.ActiveScene.Name);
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

    private static string TestsFolder([CallerFilePath] string here = "") => Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", ".."));
}
