/*
 * Checks the way between scenes and the game manager that lives across them. The tests build a
 * small scene list with the loader at index 0 and drive it through the level switcher's methods. A
 * requested load is carried out by the next frame, so each request is followed by a frame before
 * the active index is read.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Core;

public sealed class GameFlowTests : GameTest
{
    /// <summary>
    /// Filled in by the scene builders: each level that loads puts its own switcher here, so it
    /// must be read afresh after a load and is null before the first level.
    /// </summary>
    private SceneManagement? levelButtons;

    /// <summary>Build list: a loader, then <paramref name="levels"/> levels, each with the level switcher.</summary>
    private void Levels(int levels, bool alwaysLoadIndex = false, bool returnToLoader = true)
    {
        var scenes = new List<(string, Action<Scene>)>
        {
            ("Loader", _ =>
            {
                var loader = Add<GameLoader>("GameLoader");
                loader.alwaysLoadIndex = alwaysLoadIndex;
            }),
        };
        // Counting from 1 makes each level's name match its build index, since the loader takes
        // index 0.
        for (var i = 1; i <= levels; i++)
            scenes.Add(($"Level{i}", _ =>
            {
                levelButtons = Add<SceneManagement>("Buttons");
                levelButtons.returnToMainMenuAfterLevelFinished = returnToLoader;
            }));
        SetScenes([.. scenes]);
    }

    [Theory]
    [InlineData(true, 3, 1)]
    [InlineData(false, 3, 3)]
    [InlineData(false, 0, 1)] // a new save points at the loader itself: the first start goes to the target level
    [InlineData(false, 9, 1)] // not in the build list
    [InlineData(false, 4, 1)] // the scene count itself, one past the last scene
    [InlineData(false, -1, 1)]
    public void The_loader_opens_a_level_after_four_tenths_of_a_second(bool alwaysLoadIndex, int saved, int opened)
    {
        WriteSave(new SaveData { lastLevelIndex = saved });
        Levels(3, alwaysLoadIndex);
        SceneManager.Load(0);
        Frame();

        // The two waits bracket the delay: at about 0.35 s the loader is still open, and at about
        // 0.45 s it has moved on.
        RunFor(0.35);
        Assert.Equal(0, SceneManager.ActiveBuildIndex);
        RunFor(0.1);

        Assert.Equal(opened, SceneManager.ActiveBuildIndex);
        Assert.False(SaveSystem.Instance.Data.newGame);
    }

    [Fact]
    public void Finishing_the_last_level_wraps_through_the_loader_to_the_first_level()
    {
        WriteSave(new SaveData { lastLevelIndex = 3 });
        Levels(3);
        SceneManager.Load(0);
        RunFor(0.6);
        Assert.Equal(3, SceneManager.ActiveBuildIndex);
        // Slowed only after the level is open, since waits run on game time; the switch must put
        // the scale back to 1.
        Time.Scale = 0.5f;

        levelButtons!.GoToNextLevel();
        Frame();

        // Level 3 is the last, so the next index wraps to 1. It is stored straight away while the
        // loader opens, and the loader then reads it from the save.
        Assert.Equal(0, SceneManager.ActiveBuildIndex);
        Assert.Equal(1f, Time.Scale);
        Assert.Equal(1, SettingsStore.GetInt("CurLevel"));
        Assert.Equal(1, SaveSystem.Instance.Data.lastLevelIndex);
        RunFor(0.6);
        Assert.Equal(1, SceneManager.ActiveBuildIndex);
    }

    [Fact]
    public void The_level_number_grows_without_wrapping_while_the_level_index_cycles()
    {
        Levels(3, returnToLoader: false);
        SceneManager.Load(1);
        Frame();
        var indices = new List<int>();

        for (var i = 0; i < 5; i++)
        {
            // Alternates the two ways to move on, to show that both advance the level alike.
            if (i % 2 == 0) levelButtons!.GoToNextLevel();
            else levelButtons!.GoToNextLevelRevarded();
            Frame();
            indices.Add(SceneManager.ActiveBuildIndex);
        }

        Assert.Equal([2, 3, 1, 2, 3], indices);
        // Starts at 1 and grows with each of the five moves, while the index goes round levels 1
        // to 3 and skips the loader.
        Assert.Equal(6, SaveSystem.Instance.Data.actualLevelNumber);
        Assert.Equal(3, SaveSystem.Instance.Data.lastLevelIndex);
    }

    [Fact]
    public void Restart_and_play_open_the_level_saved_when_the_level_began()
    {
        WriteSave(new SaveData { lastLevelIndex = 2 });
        Levels(3, returnToLoader: false);
        SceneManager.Load(1);
        Frames(2);
        SaveSystem.Instance.Data.lastLevelIndex = 3; // after the copy was taken

        Time.Scale = 0.25f;
        levelButtons!.RestartScene();
        Frame();
        // The index comes from the switcher's copy: level 1 was open and the save by now says 3,
        // yet level 2 opens.
        Assert.Equal(2, SceneManager.ActiveBuildIndex);
        Assert.Equal(1f, Time.Scale);

        // Gives the new level's switcher time to take its own copy, now 3, which is what play
        // opens next.
        Frame();
        levelButtons!.StartPlay();
        Frame();
        Assert.Equal(3, SceneManager.ActiveBuildIndex);

        // This goes to the loader even though the switcher is set not to return there after a
        // level.
        levelButtons!.nextLevelIntCallback();
        Frame();
        Assert.Equal(0, SceneManager.ActiveBuildIndex);
    }

    [Fact]
    public void The_game_manager_seeds_the_generator_and_fixes_the_frame_rate_at_creation()
    {
        // The seed is the whole seconds of real time, so 7.9 must give 7, not 8.
        Clock.Advance(7.9);
        var manager = Add<GameManager>("GameManager");
        var drawn = GameRandom.Range(0, 1_000_000);
        // Reseeding and drawing the same range again proves which seed was used without writing
        // down a number from the generator.
        GameRandom.Seed(7);

        Assert.Equal(GameRandom.Range(0, 1_000_000), drawn);
        Assert.Same(manager, GameManager.Instance);
        Assert.Equal(0, Time.VSyncCount);
        Assert.Equal(120, Time.TargetFrameRate);
        Assert.Equal(500, GameManager.DefaultReward.Value);
        Assert.Equal(5, GameManager.RewardMultiplier.Value);
    }

    [Fact]
    public void A_second_game_manager_reseeds_and_goes_while_the_first_keeps_its_rewards()
    {
        GameManager? second = null;
        SetScenes(("A", _ =>
        {
            var first = Add<GameManager>("GameManager");
            first.defaultLevelReward = 300;
            first.rewardMultiplier = 3;
        }), ("B", _ =>
        {
            second = Add<GameManager>("GameManager");
            second.defaultLevelReward = 900;
            second.rewardMultiplier = 9;
        }));
        SceneManager.Load(0);
        Frame();
        var first = GameManager.Instance;
        Clock.Advance(42.5);
        // Puts the generator in a different state, so the match at the end can only come from the
        // second manager seeding it again.
        GameRandom.Seed(1);

        SceneManager.Load(1);
        Frame();
        var drawn = GameRandom.Range(0, 1_000_000);
        // Allows the surplus manager's removal to finish before it is checked.
        Frame();

        Assert.True(second!.IsDestroyed);
        Assert.Same(first, GameManager.Instance);
        Assert.Equal(300, GameManager.DefaultReward.Value);
        Assert.Equal(3, GameManager.RewardMultiplier.Value);
        GameRandom.Seed(42); // the whole seconds of real time when the second copy was created
        Assert.Equal(GameRandom.Range(0, 1_000_000), drawn);
    }
}
