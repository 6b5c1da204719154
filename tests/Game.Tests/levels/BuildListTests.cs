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
}
