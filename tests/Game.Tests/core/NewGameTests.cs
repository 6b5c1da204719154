using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Core;

/// <summary>A new game from a game in progress: the progress kept aside, level 1 fresh, or nothing at all when it cannot be kept.</summary>
public sealed class NewGameTests : GameTest
{
    private static readonly SaveData InProgress = new()
    {
        cash = 340, actualLevelNumber = 4, lastLevelIndex = BuildList.PerfumeWorkshop, isTutorialCompleted = true, tutorialPhase = 11, sellCycle = 30,
    };

    private void OpenInProgress()
    {
        WriteSave(InProgress);
        GameBoot.Start();
        RunFor(0.6);
        Assert.Equal(BuildList.PerfumeWorkshop, SceneManager.ActiveBuildIndex);
        CashManager.Instance.AddCash(5);
    }

    [Fact]
    public void It_keeps_the_game_so_far_as_the_latest_kept_copy_and_opens_level_one_fresh()
    {
        OpenInProgress();

        GameBoot.NewGame();
        RunFor(0.6);

        Assert.Equal(BuildList.Workshop, SceneManager.ActiveBuildIndex);
        Assert.Equal("cash=0 sales=0 tutorialPhase=1 zones=0 level=1 won=false", GameBoot.Summary());
        Assert.Equal(0, CashManager.Instance.Cash);
        Assert.True(SceneManager.FindFirst<Game.Tutorial>()!.SceneObject.ActiveSelf);
        Assert.Equal((0, 1, 1), (ReadSave()!.cash, ReadSave()!.actualLevelNumber, ReadSave()!.tutorialPhase));
        using var kept = File.OpenRead(SavePath + ".bak");
        var old = SaveFileReader.Read(kept)!;
        // The copy holds the last moment of the old game, not only its last save.
        Assert.Equal((345, 4, BuildList.PerfumeWorkshop), (old.cash, old.actualLevelNumber, old.lastLevelIndex));
    }

    [Fact]
    public void A_save_that_cannot_be_kept_aside_refuses_it_and_the_game_goes_on()
    {
        OpenInProgress();
        Directory.CreateDirectory(SavePath + ".bak"); // the copy's name is taken by a folder

        GameBoot.NewGame();
        RunFor(0.6);

        Assert.Equal(BuildList.PerfumeWorkshop, SceneManager.ActiveBuildIndex);
        Assert.Equal(345, CashManager.Instance.Cash);
        Assert.Equal(345, ReadSave()!.cash);
    }
}
