/*
 * Follows a start from GameBoot.Start through the loader into the workshop, and checks the line
 * GameBoot.Summary gives. The last two tests lose focus before any frame has run, so no save
 * service exists yet; the summary must then come from the file, or from the defaults when there is
 * none, and leave the disk as it was.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Core;

public sealed class GameBootTests : GameTest
{
    [Fact]
    public void The_boot_opens_the_loader_which_opens_the_workshop_on_a_first_start()
    {
        GameBoot.Start();
        Frame();
        Assert.Equal(BuildList.Loader, SceneManager.ActiveBuildIndex);

        RunFor(0.5);

        Assert.Equal(BuildList.Workshop, SceneManager.ActiveBuildIndex);
        Assert.Equal("cash=0 sales=0 tutorialPhase=1 zones=0 level=1 won=false", GameBoot.Summary());
        Assert.True(File.Exists(SavePath));
    }

    [Fact]
    public void The_loader_shows_its_card_without_a_game_manager_builds_the_item_art_during_its_wait_and_the_level_brings_the_tuned_one()
    {
        GameBoot.Start();
        Frame();
        var warmUp = SceneManager.FindFirst<ItemArtWarmUp>()!;
        Assert.Null(SceneManager.FindFirst<GameManager>());
        Frame();
        Assert.True(warmUp.Enabled);   // the card's first frame is drawn before the art is built
        // The warm-up is still enabled after the second frame and has switched itself off after
        // the third.
        Frame();
        Assert.False(warmUp.Enabled);

        RunFor(0.5);

        Assert.Equal(BuildList.Workshop, SceneManager.ActiveBuildIndex);
        Assert.Equal(GameManagerBuilder.Workshop.DefaultLevelReward, GameManager.DefaultReward.Value);
        Assert.Same(ItemData.Config, GameManager.Instance.gameConfig);
    }

    [Fact]
    public void A_run_that_ended_before_the_save_service_existed_reports_what_the_save_holds_and_leaves_it()
    {
        WriteSave(new SaveData { cash = 75, sellCycle = 4, tutorialPhase = 6, actualLevelNumber = 2 });
        var before = File.ReadAllBytes(SavePath);
        GameBoot.Start();
        Application.SetFocus(false);

        // Sell cycles count from 1, so a saved cycle of 4 means three finished sales.
        Assert.Equal("cash=75 sales=3 tutorialPhase=6 zones=0 level=2 won=false", GameBoot.Summary());
        Assert.Equal(before, File.ReadAllBytes(SavePath));
        // Asking for the summary must not create the service, because creating it can write a
        // save.
        Assert.Null(SaveSystem.Existing);
    }

    [Fact]
    public void The_summary_of_a_run_that_ended_before_the_save_service_existed_writes_no_save()
    {
        GameBoot.Start();
        Application.SetFocus(false);

        Assert.Equal("cash=0 sales=0 tutorialPhase=1 zones=0 level=1 won=false", GameBoot.Summary());
        Assert.False(File.Exists(SavePath));
    }
}
