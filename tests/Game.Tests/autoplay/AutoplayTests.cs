using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Autoplay;

/// <summary>
/// The whole game played by the autoplay bot from the real boot, frames stepped as the headless host steps them,
/// each run bounded in simulated time.
/// </summary>
public sealed class AutoplayTests : GameTest
{
    // After each tutorial sale: the phase now in progress, the request, and where the arrow points (null: hidden).
    private static readonly (int Phase, ItemColors Request, string? Arrow)[] AfterSale =
    [
        (2, ItemColors.Purple, "liquidSoapPickUpZone"),
        (3, ItemColors.Yellow, "secondLiquidSoapPickUpZone"),
        (4, ItemColors.Lime, null),
        (5, ItemColors.Blue, null),
        (6, ItemColors.Lime, "secondGrindedFlowerPickUp"),
        (7, ItemColors.Red, null),
        (8, ItemColors.Yellow, "waterPickUpZone"),
        (9, ItemColors.Purple, null),
        (10, ItemColors.Lime, null),
        (11, ItemColors.Purple, "flowerPickUpZone"),
    ];

    /// <summary>
    /// Replaced for each new run, so its count of stuck warnings covers the current run only.
    /// </summary>
    private AutoplayBot bot = new();
    /// <summary>
    /// PlayUntil looks only between frames, so this flag holds on to a sale made during one. It has
    /// to be cleared before each wait.
    /// </summary>
    private bool sold;

    private void Hear() => sold = true;

    private void Boot(int seed = 7)
    {
        PlatformInstall.FixRandomSeed(seed);
        // Takes over from the scripted finger that the base constructor installed.
        TouchInput.Source = bot;
        SceneManager.SetBuildList(BuildList.Scenes());
        SceneManager.Load(BuildList.Loader);
    }

    /// <summary>Ends the run as the app leaving the screen does, and boots a fresh engine on the same data folder.</summary>
    private void Restart()
    {
        // Progress is written when focus is lost, so this must come before the reset, which drops
        // whatever is only in memory.
        Application.SetFocus(false);
        EngineLoop.Reset(Clock, DataFolder);
        bot = new AutoplayBot();
        Boot();
    }

    /// <summary>Plays until <paramref name="done"/> holds, failing after <paramref name="seconds"/> of simulated play.</summary>
    private void PlayUntil(Func<bool> done, double seconds, string what)
    {
        // The limit counts from the current clock time, not from the start of the test, so
        // successive waits each get their full allowance.
        var end = Clock.Now + seconds;
        while (!done())
        {
            Assert.True(Clock.Now < end, $"{what} not reached in {seconds} s; the bot was {bot.Goal.What}; {GameBoot.Summary()}");
            // The step follows the frame rate the game asks for: a target of 120 gives steps of
            // 1/120 s. Until a positive target is set, 60 is used.
            Clock.FrameStep = 1.0 / (Time.TargetFrameRate > 0 ? Time.TargetFrameRate : 60);
            EngineLoop.RunFrame();
        }
    }

    private static SaveData Data => SaveSystem.Instance.Data;

    private static List<T> All<T>() where T : Behaviour
    {
        var found = new List<T>();
        // Inactive objects are included so that a hidden arrow or a closed zone can still be found
        // and inspected.
        foreach (var root in SceneManager.ActiveScene.Roots) root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    /// <summary>
    /// Single throws when there is none or more than one, so each lookup also checks that the scene
    /// holds exactly one.
    /// </summary>
    private static T Find<T>() where T : Behaviour => All<T>().Single();

    private static string? Pointed()
    {
        var arrow = Find<TutorArrow>();
        // Null means the arrow is switched off, matching the null entries in the table of expected
        // states.
        return arrow.SceneObject.ActiveSelf ? arrow.target.SceneObject.Name : null;
    }

    [Fact]
    public void From_a_fresh_folder_the_bot_walks_the_tutorial_phase_by_phase_then_learns_the_trash_lesson()
    {
        Boot();
        PlayUntil(() => SceneManager.ActiveScene.Name == SoapWorkshopLevel.Name && GameManager.Instance.PlayerController is not null, 5, "the workshop");
        SellingPoint.OnItemSold.AddListener(Hear);
        for (var sale = 1; sale <= 10; sale++)
        {
            sold = false;
            PlayUntil(() => sold, 240, $"sale {sale}");
            EngineLoop.RunFrame();
            Assert.Equal(AfterSale[sale - 1], (Find<Game.Tutorial>().CurrentPhase, Find<SellingPoint>().RequestColor, Pointed()));
        }
        PlayUntil(() => Data.isTutorialCompleted, 240, "the tutorial's end");
        Assert.Equal(11, Data.tutorialPhase);
        PlayUntil(() => Data.hadTutorialForTrashCan, 120, "the trash lesson");
        Assert.Equal(0, bot.StuckWarnings);
    }

    [Fact]
    public void After_the_tutorial_the_bot_wins_level_one_and_sells_in_the_next_level_with_every_zone_closed()
    {
        WriteSave(new SaveData { isTutorialCompleted = true, hadTutorialForTrashCan = true, tutorialPhase = 11, sellCycle = 12, lastLevelIndex = BuildList.Workshop });
        Boot();
        PlayUntil(() => GameManager.WonThisRun.Value, 2400, "the win");
        PlayUntil(() => SceneManager.ActiveScene.Name == PerfumeWorkshopLevel.Name && GameManager.Instance.PlayerController is not null, 30, "the next level");
        Assert.EndsWith("zones=0 level=2 won=true", GameBoot.Summary());
        Assert.DoesNotContain(All<Game.Tutorial>(), t => t.SceneObject.ActiveInHierarchy);
        Assert.DoesNotContain(All<TutorArrow>(), a => a.SceneObject.ActiveInHierarchy);

        var sales = Data.sellCycle;
        PlayUntil(() => Data.sellCycle > sales + 1, 240, "two sales in the perfume workshop");
        Assert.Equal(0, bot.StuckWarnings);
        Assert.DoesNotContain(Log.Recent, e => e.Level != LogLevel.Info);
    }

    /// <summary>Every workshop of the build list in its cycle, each chain read off its stations, then the first again.</summary>
    [Fact]
    public void From_a_fresh_folder_the_bot_wins_every_workshop_in_turn_and_opens_the_first_again()
    {
        Boot();
        var workshops = BuildList.Workshops.Select(w => w.Name).ToList();
        var opened = new List<string>();
        var again = workshops.Count + 1;
        PlayUntil(() =>
        {
            var scene = SceneManager.ActiveScene.Name;
            if (workshops.Contains(scene) && (opened.Count == 0 || opened[^1] != scene)) opened.Add(scene);
            return opened.Count == again && Data.actualLevelNumber == again;
        }, 2200 * workshops.Count, $"level {again}");
        Assert.Equal([.. workshops, workshops[0]], opened);
        Assert.EndsWith($"zones=0 level={again} won=true", GameBoot.Summary());
        Assert.Equal(0, bot.StuckWarnings);
    }

    /// <summary>
    /// Two pads added beside the workshop's own, the back door shown from the start, and one pad beyond the back
    /// wall: a bot that took them as they stand, or the cheapest alone, would buy them in another order or walk
    /// into the wall.
    /// </summary>
    [Fact]
    public void The_bot_buys_the_cheapest_pad_it_can_reach_first_and_the_back_door_last_then_takes_the_win_screen_s_offer()
    {
        WriteSave(new SaveData { cash = 3000, isTutorialCompleted = true, hadTutorialForTrashCan = true, tutorialPhase = 11, sellCycle = 12, lastLevelIndex = BuildList.Workshop });
        Boot();
        TouchInput.Source = Finger;
        PlayUntil(() => GameManager.Instance.PlayerController is not null, 5, "the workshop");
        UnlockNewZonePoint Extra(string name, int price, float x, float z) =>
            UnlockPadBuilder.Build(new() { NameForSave = name, Title = name, Price = price }, new Vector3(x, 0, z));
        Extra("Cheap", 50, 6, -7);
        Extra("Dear", WorkshopLayout.BackDoorPrice + 100, -5, -5);
        var beyond = Extra("Beyond the wall", 10, 0, WorkshopLayout.FloorMaxZ + 4);
        All<UnlockNewZonePoint>().Single(p => p.nameForSave == "L1 Back door").SceneObject.SetActive(true);
        TouchInput.Source = bot;

        PlayUntil(() => UIManager.instance.Value!.winScreen.ActiveInHierarchy, 600, "the win screen");
        // The plan's pads come one after another, so the cheap extra goes in after the first and the dear one after the rest.
        var plan = WorkshopPads.Standard[..^1].Select(p => $"{p.Name} for {p.LevelOnePrice}").ToList();
        Assert.Equal([plan[0], "Cheap for 50", .. plan[1..], $"Dear for {WorkshopLayout.BackDoorPrice + 100}", $"Back door for {WorkshopLayout.BackDoorPrice}"],
            Log.Recent.Where(e => e.Text.StartsWith("Bought ", StringComparison.Ordinal)).Select(e => e.Text["Bought ".Length..e.Text.LastIndexOf(" at ", StringComparison.Ordinal)]));
        Assert.Equal(0, beyond.AlreadyPaid);
        Assert.Single(Log.Recent, e => e.Text.StartsWith("Level 1 won at ", StringComparison.Ordinal));

        // The offer credits its multiplied sum on top of the reward the screen paid as it showed, and moves on.
        var shown = CashManager.Instance.Cash;
        var offer = int.Parse(All<MultiplyButton>().Single().multipliedCashText.Text, System.Globalization.CultureInfo.InvariantCulture);
        PlayUntil(() => SceneManager.ActiveScene.Name == PerfumeWorkshopLevel.Name, 10, "the next level");
        Assert.Equal(shown + offer, CashManager.Instance.Cash);
        Assert.Equal(0, bot.StuckWarnings);
    }

    [Theory]
    [InlineData(200)]
    [InlineData(700)]
    public void A_run_stopped_mid_level_resumes_from_its_save_and_plays_on(double stopAt)
    {
        Boot();
        PlayUntil(() => Clock.Now >= stopAt, stopAt + 1, "the stop");
        // The bills still at the counter are the player's: the save counts them into the cash.
        var cash = CashManager.Instance.Cash + CashStack.OwedBills();
        var paid = PaidSum();
        var phase = Data.tutorialPhase;
        var sales = Data.sellCycle;

        Restart();
        PlayUntil(() => GameManager.Instance.PlayerController is not null && SceneManager.ActiveScene.Name == SoapWorkshopLevel.Name, 5, "the workshop again");
        Assert.Equal((cash, paid, phase, sales, 1), (CashManager.Instance.Cash, PaidSum(), Data.tutorialPhase, Data.sellCycle, Data.actualLevelNumber));
        PlayUntil(() => Data.sellCycle > sales + 1, 240, "two sales after the restart");
    }

    [Fact]
    public void Two_runs_with_one_seed_end_with_one_summary()
    {
        var summaries = new string[2];
        for (var run = 0; run < 2; run++)
        {
            if (run > 0)
            {
                // A separate folder keeps the second run from resuming the first run's save, so
                // both begin as new games.
                EngineLoop.Reset(Clock, DataFolder + "-again");
                bot = new AutoplayBot();
            }
            Boot(seed: 3);
            // The clock runs on across the reset: the first run ends at 400 s and the second at
            // 800 s, which gives each about 400 s of play. The limit of 401 counts from each run's
            // own start.
            PlayUntil(() => Clock.Now >= 400 * (run + 1), 401, "the end of the run");
            summaries[run] = GameBoot.Summary();
        }
        Assert.Equal(summaries[0], summaries[1]);
        Assert.Contains("sales=", summaries[0]);
        // Two runs that sold nothing would also agree, so at least one sale is required.
        Assert.DoesNotContain("sales=0 ", summaries[0]);
    }

    [Fact]
    public void A_bot_that_can_make_no_progress_warns_once_a_minute_with_what_it_tried()
    {
        WriteSave(new SaveData { isTutorialCompleted = true, hadTutorialForTrashCan = true, tutorialPhase = 11, sellCycle = 12, lastLevelIndex = BuildList.Workshop });
        Boot();
        PlayUntil(() => GameManager.Instance.PlayerController is not null, 5, "the workshop");
        // Every zone kept closed: nothing can be picked up, put in or sold.
        var zones = All<InteractZone>();
        bool Closed(Func<bool> done)
        {
            // Repeated before every check, and so before every frame, because a zone the game
            // opens during a frame must be shut again before the bot can use it.
            foreach (var zone in zones) zone.SceneObject.SetActive(false);
            return done();
        }
        var start = Clock.Now;

        PlayUntil(() => Closed(() => bot.StuckWarnings == 1), 61, "the first warning");
        Assert.InRange(Clock.Now - start, 59, 61);
        Assert.Contains(Log.Recent, e => e.Level == LogLevel.Warning && e.Text == "Autoplay made no progress for 60 s while waiting for a machine at soapPickUpZone; it plans afresh.");
        // Stops just short of two minutes, when the second warning is due, to show that the first
        // is not repeated in between.
        PlayUntil(() => Closed(() => Clock.Now - start > 119), 60, "a minute more");
        Assert.Equal(1, bot.StuckWarnings);
        // The wait covers roughly 119 to 121 s after the start, so the second warning has to come
        // about a minute after the first.
        PlayUntil(() => Closed(() => bot.StuckWarnings == 2), 2, "the second warning");
    }

    /// <summary>
    /// Adds up what has been paid into the unlock points of the active scene, including inactive
    /// ones, so that partial payments count in the restart comparison.
    /// </summary>
    private static int PaidSum() => All<UnlockNewZonePoint>().Sum(p => p.AlreadyPaid);
}
