/*
 * Plays the workshop levels from start to win and checks what the unlock pads do to cash, stack
 * size, log and save. A test may first write a save; booting then opens the level that save leads
 * to, the player is put on a pad, and simulated time lets the payments run. The pads, the player
 * and the managers are looked up through the active scene or static instances, so a pad held from
 * before a restart or a level change belongs to a scene that is gone and must be fetched again. A
 * save has to be written before the boot that should read it.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Levels;

/// <summary>The pads of the real workshops, paid by standing on them, across restarts and from level to level.</summary>
public sealed class WorkshopPadsTests : GameTest
{
    /// <summary>Boots as the game does (loader first) and runs until a level is open.</summary>
    private void Boot()
    {
        // The list comes first because the loader is named by its place in it. The second of play
        // gives the loader time to hand over to the level.
        SceneManager.SetBuildList(BuildList.Scenes());
        SceneManager.Load(BuildList.Loader);
        RunFor(1);
    }

    /// <summary>Ends the run as the app leaving the screen does, and starts a fresh one from the save.</summary>
    private void Restart()
    {
        // Losing focus is what writes the save, so it must come before the reset ends the run. The
        // finger is connected again afterwards so that later taps reach the new run.
        Application.SetFocus(false);
        EngineLoop.Reset(Clock, DataFolder);
        TouchInput.Source = Finger;
        Boot();
    }

    /// <summary>
    /// Keyed by save name, such as "L1 Storeroom". Inactive pads are included because a pad stays
    /// hidden until the one before it is paid; two pads sharing a save name would make this throw.
    /// </summary>
    private static Dictionary<string, UnlockNewZonePoint> Pads()
    {
        var found = new List<UnlockNewZonePoint>();
        foreach (var root in SceneManager.ActiveScene.Roots) root.GetComponentsInChildren(found, includeInactive: true);
        return found.ToDictionary(p => p.nameForSave);
    }

    /// <summary>
    /// Puts the player on the pad without walking there. The player stays after the call, so a pad
    /// not yet paid goes on charging while later time runs.
    /// </summary>
    private static void StandOn(UnlockNewZonePoint pad, double seconds)
    {
        GameManager.Instance.PlayerController!.Transform.Position = pad.Transform.Position;
        RunFor(seconds);
    }

    /// <summary>
    /// Looked up at each use, so after a restart or a level change it is the new player's stack.
    /// </summary>
    private static PlayerInventory PlayerStack => GameManager.Instance.PlayerController!.GetComponent<PlayerInventory>()!;

    /// <summary>
    /// Fails unless exactly one object has the name. Active state is not checked, so a fence that
    /// has been switched off is still found.
    /// </summary>
    private static SceneObject Find(string name) => SceneManager.ActiveScene.Roots.SelectMany(Below).Single(o => o.Name == name);

    private static IEnumerable<SceneObject> Below(SceneObject obj) => [obj, .. obj.Transform.Children.SelectMany(c => Below(c.SceneObject))];

    /// <summary>A tap of the mouse (touch 0) in the middle of a HUD button.</summary>
    private void Click(SceneObject button)
    {
        // Press and release get a frame each, so that the HUD sees the finger down and then up.
        var (min, max) = button.GetComponent<UiRect>()!.GetScreenBounds();
        Finger.Press((min + max) / 2);
        Frame();
        Finger.Release();
        Frame();
    }

    /// <summary>
    /// The amount still owed, not the full price: a door with all but 10 paid reads "10".
    /// </summary>
    private static string Tag(UnlockNewZonePoint pad) => pad.text!.Text;

    /// <summary>The whole seconds in a line "<paramref name="head"/>T s".</summary>
    private static double SecondsIn(string line, string head)
    {
        // Both ends are checked before the slice cuts them off: "Level 1 won at 12 s" with the
        // head "Level 1 won at " leaves "12". A fraction would fail the parse.
        Assert.StartsWith(head, line);
        Assert.EndsWith(" s", line);
        return int.Parse(line[head.Length..^2], System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Starts from a fresh save, so the second pad appearing, the larger stack and the fence going
    /// away all follow from the payments made here.
    /// </summary>
    [Fact]
    public void Paying_the_storeroom_and_the_helpers_keeps_them_open_and_the_stack_seven_high_after_a_restart()
    {
        Boot();
        Assert.Equal(SoapWorkshopLevel.Name, SceneManager.ActiveScene.Name);
        var pads = Pads();
        var storeroom = pads["L1 Storeroom"];
        var helpers = pads["L1 Helpers"];
        Assert.False(helpers.SceneObject.ActiveSelf);
        Assert.Equal(4, PlayerStack.Capacity);
        CashManager.Instance.AddCash(500);

        // The price at 5 a tick, one tick per 0.4 s (a little more, counted in physics steps).
        StandOn(storeroom, 24 * 0.45);
        Assert.True(storeroom.IsOpen);
        Assert.Equal(7, PlayerStack.Capacity);
        Assert.True(helpers.SceneObject.ActiveSelf);
        Assert.False(Find(HallBuilder.StoreroomFenceName).ActiveSelf);
        // Sixty ticks of 5 cover up to 300. They take 24 s at 0.4 s each, and the wait is 27 s.
        StandOn(helpers, 60 * 0.45);
        Assert.True(helpers.IsOpen);
        // An exact sum: standing on a pad past its last payment must take nothing more.
        Assert.Equal(500 - WorkshopLayout.StoreroomPrice - WorkshopLayout.HelpersPrice, CashManager.Instance.Cash);
        Assert.Contains("zones=2 level=1 won=false", GameBoot.Summary());

        Restart();
        // The opened zones have to come back from the save file, as these pads were built by the
        // new run.
        pads = Pads();
        Assert.True(pads["L1 Storeroom"].IsOpen && pads["L1 Helpers"].IsOpen);
        Assert.True(pads["L1 Back door"].SceneObject.ActiveSelf);
        Assert.False(pads["L1 Back door"].IsOpen);
        Assert.Equal(7, PlayerStack.Capacity);
        Assert.Equal(500 - WorkshopLayout.StoreroomPrice - WorkshopLayout.HelpersPrice, CashManager.Instance.Cash);
        Assert.Contains("zones=2 level=1", GameBoot.Summary());
    }

    [Fact]
    public void Winning_at_the_back_door_opens_the_perfume_workshop_with_every_zone_closed_at_higher_prices()
    {
        // The door lacks 10 of its price, so 990 of the 1000 cash is left once it opens.
        WriteSave(new SaveData { cash = 1000, lastLevelIndex = BuildList.Workshop, paidForPoints = { ["L1 Storeroom"] = WorkshopLayout.StoreroomPrice, ["L1 Helpers"] = WorkshopLayout.HelpersPrice, ["L1 Back door"] = WorkshopLayout.BackDoorPrice - 10 } });
        Boot();
        var door = Pads()["L1 Back door"];
        Assert.Equal("10", Tag(door));
        // Taken before the payment, as the lower bound for the logged time.
        var before = Time.UnscaledGameTime;
        // The 10 owed is two ticks of 5, which lie 0.4 s apart and so fit into half a second.
        StandOn(door, 0.5);
        Assert.True(door.IsOpen);
        Assert.True(GameManager.WonThisRun.Value);
        // A player's purchase and win are logged as the bot's are, at the seconds of play since the run started.
        var bought = Assert.Single(Log.Recent, e => e.Text.StartsWith("Bought ", StringComparison.Ordinal));
        var boughtAt = SecondsIn(bought.Text, $"Bought Back door for {WorkshopLayout.BackDoorPrice} at ");
        // The log holds whole seconds, so the bounds are widened to whole ones: play from 1.2 to
        // 1.7 s allows 1 or 2.
        Assert.InRange(boughtAt, Math.Floor(before), Math.Ceiling(Time.UnscaledGameTime));
        Assert.True(Log.Contains(LogLevel.Info, $"Level 1 won at {boughtAt:0} s"));
        // Finds the entry that holds the active camera and compares its type.
        Assert.Equal(CameraTypes.victory, CameraController.instance.Value!.cameras.Single(c => c.virtualCamera == CameraController.instance.Value.CurActiveCamera).type);
        RunFor(3);

        // The win screen credits the level's reward as it shows; "Next" moves on.
        var ui = UIManager.instance.Value!;
        Assert.True(ui.winScreen.ActiveSelf);
        var reward = GameManager.DefaultReward.Value;
        // The reward is in the cash before any button is pressed; after "Next" the same sum is
        // checked again, so that button adds nothing.
        Assert.Equal(990 + reward, CashManager.Instance.Cash);
        Click(Find("NextButton"));
        RunFor(1.5);

        Assert.Equal(PerfumeWorkshopLevel.Name, SceneManager.ActiveScene.Name);
        var pads = Pads();
        // Sorted, because the order in which the scene yields its pads does not matter.
        Assert.Equal(["L2 Back door", "L2 Helpers", "L2 Storeroom"], pads.Keys.Order());
        Assert.All(pads.Values, p => Assert.False(p.IsOpen));
        Assert.Equal("130", Tag(pads["L2 Storeroom"]));
        Assert.Equal((300, 750), (pads["L2 Helpers"].Price, pads["L2 Back door"].Price));
        // Back from seven to four: the larger stack belongs to the level whose storeroom was paid.
        Assert.Equal(4, PlayerStack.Capacity);
        Assert.Equal(990 + reward, CashManager.Instance.Cash);
        // The win belongs to the run rather than the level, so it still reads true in level 2,
        // where no zone is open.
        Assert.EndsWith("zones=0 level=2 won=true", GameBoot.Summary());
    }

    /// <summary>
    /// The "L1 Reward" entry marks the reward as credited. With it beside a fully paid door, the
    /// boot goes straight to level 2 and the 40 cash stays as it was.
    /// </summary>
    [Fact]
    public void A_restart_with_the_back_door_paid_and_its_reward_credited_moves_on_to_the_next_level_at_once_without_a_second_win()
    {
        WriteSave(new SaveData { cash = 40, lastLevelIndex = BuildList.Workshop, paidForPoints = { ["L1 Storeroom"] = WorkshopLayout.StoreroomPrice, ["L1 Helpers"] = WorkshopLayout.HelpersPrice, ["L1 Back door"] = WorkshopLayout.BackDoorPrice, ["L1 Reward"] = 1 } });
        Boot();
        Assert.Equal(PerfumeWorkshopLevel.Name, SceneManager.ActiveScene.Name);
        Assert.DoesNotContain(Log.Recent, e => e.Text.Contains(" won at "));
        Assert.Equal(40, CashManager.Instance.Cash);
        var data = SaveSystem.Instance.Data;
        Assert.Equal((2, BuildList.PerfumeWorkshop), (data.actualLevelNumber, data.lastLevelIndex));
        Assert.EndsWith("zones=0 level=2 won=false", GameBoot.Summary());
    }

    /// <summary>
    /// Payments are stored as amounts, not as open or closed. The 300 paid covers 140 and opens the
    /// storeroom, while 200 of 340 leaves 140 owed for the helpers.
    /// </summary>
    [Fact]
    public void A_save_paid_under_the_old_steeper_prices_keeps_its_payments_and_opens_what_they_now_cover()
    {
        // Level 5 once asked 510, 1220 and 3040; now 140, 340 and 840.
        WriteSave(new SaveData { cash = 200, actualLevelNumber = 5, lastLevelIndex = BuildList.Workshop, paidForPoints = { ["L5 Storeroom"] = 300, ["L5 Helpers"] = 200 } });
        Boot();
        var pads = Pads();
        Assert.True(pads["L5 Storeroom"].IsOpen);
        Assert.Equal(7, PlayerStack.Capacity);
        var helpers = pads["L5 Helpers"];
        Assert.False(helpers.IsOpen);
        Assert.Equal("140", Tag(helpers));

        // The 140 owed is 28 ticks, or 11.2 s; the wait is 13.5 s.
        StandOn(helpers, 30 * 0.45);
        Assert.True(helpers.IsOpen);
        Assert.Equal(340, SaveSystem.Instance.Data.paidForPoints["L5 Helpers"]);
        // The 160 paid beyond the new price stays on record and is not handed back as cash: 200
        // less 140 leaves 60.
        Assert.Equal(300, SaveSystem.Instance.Data.paidForPoints["L5 Storeroom"]);
        Assert.Equal(60, CashManager.Instance.Cash);
        Assert.Equal("840", Tag(pads["L5 Back door"]));
    }

    [Fact]
    public void Quitting_between_paying_the_back_door_and_the_win_screen_shows_the_win_screen_at_the_next_start_and_keeps_the_offer()
    {
        // Only 2 is owed, less than a tick of 5. The payment takes just that, leaving 10 of the 12
        // cash.
        WriteSave(new SaveData { cash = 12, lastLevelIndex = BuildList.Workshop, paidForPoints = { ["L1 Storeroom"] = WorkshopLayout.StoreroomPrice, ["L1 Helpers"] = WorkshopLayout.HelpersPrice, ["L1 Back door"] = WorkshopLayout.BackDoorPrice - 2 } });
        Boot();
        StandOn(Pads()["L1 Back door"], 0.5);
        Assert.True(Pads()["L1 Back door"].IsOpen);
        // One and a half seconds after stepping on the door the win screen is still to come, so
        // the restart falls between payment and reward.
        RunFor(1);
        Assert.False(UIManager.instance.Value!.winScreen.ActiveSelf);
        Assert.DoesNotContain("L1 Reward", SaveSystem.Instance.Data.paidForPoints.Keys);

        Restart();
        // A paid door without the reward entry reopens the same level, which then shows its win
        // screen.
        Assert.Equal(SoapWorkshopLevel.Name, SceneManager.ActiveScene.Name);
        RunFor(3);
        var ui = UIManager.instance.Value!;
        Assert.True(ui.winScreen.ActiveSelf);
        var reward = GameManager.DefaultReward.Value;
        Assert.Equal(10 + reward, CashManager.Instance.Cash);
        Assert.Equal(1, SaveSystem.Instance.Data.paidForPoints["L1 Reward"]);
        Click(Find("MultiplyButton"));
        RunFor(1.5);
        Assert.Equal(PerfumeWorkshopLevel.Name, SceneManager.ActiveScene.Name);
        // The multiplied reward comes on top of the one credited when the screen appeared: a
        // reward of 50 times 3 would make 10 + 50 + 150.
        Assert.Equal(10 + reward * (1 + GameManager.RewardMultiplier.Value), CashManager.Instance.Cash);
    }

    /// <summary>
    /// Here the restart comes after the reward was credited, so it must be neither lost nor paid
    /// twice.
    /// </summary>
    [Fact]
    public void Quitting_on_the_win_screen_keeps_the_reward_once_and_the_next_start_moves_on()
    {
        WriteSave(new SaveData { cash = 12, lastLevelIndex = BuildList.Workshop, paidForPoints = { ["L1 Storeroom"] = WorkshopLayout.StoreroomPrice, ["L1 Helpers"] = WorkshopLayout.HelpersPrice, ["L1 Back door"] = WorkshopLayout.BackDoorPrice - 2 } });
        Boot();
        StandOn(Pads()["L1 Back door"], 0.5);
        RunFor(3);
        Assert.True(UIManager.instance.Value!.winScreen.ActiveSelf);

        Restart();
        Assert.Equal(PerfumeWorkshopLevel.Name, SceneManager.ActiveScene.Name);
        Assert.Equal(10 + GameManager.DefaultReward.Value, CashManager.Instance.Cash);
    }

    [Fact]
    public void A_refused_win_changes_nothing_and_the_victory_camera_comes_with_the_door()
    {
        Boot();
        var cameras = CameraController.instance.Value!;
        // The type of the camera now active; read again after each call to compare with the one at
        // the start.
        CameraTypes Live() => cameras.cameras.Single(c => c.virtualCamera == cameras.CurActiveCamera).type;
        var playing = Live();
        // Winning without paying the door shows the screen but leaves the camera alone, so the
        // victory camera must come from the door.
        GameManager.Instance.Win(0);
        Frame();
        Assert.True(UIManager.instance.Value!.winScreen.ActiveSelf);
        Assert.Equal(playing, Live());

        // Flag and log are cleared so that a trace found below can only come from the second call,
        // which meets a screen already open.
        GameManager.WonThisRun.Value = false;
        Log.ClearRecent();
        GameManager.Instance.Win(0);
        Assert.True(Log.Contains(LogLevel.Warning, "Win screen enabled already!"));
        Assert.False(GameManager.WonThisRun.Value);
        Assert.DoesNotContain(Log.Recent, e => e.Text.Contains(" won at "));
        Assert.Equal(playing, Live());
    }

    [Fact]
    public void Every_price_tag_stands_inside_the_hall_in_front_of_the_back_wall_and_its_door()
    {
        Boot();
        foreach (var pad in Pads().Values)
        {
            // The text's parent is the tag itself, and its position is what must clear the wall.
            // Hidden pads are checked as well.
            var tag = pad.text!.Transform.Parent!.Position;
            // Half the tag's height leans back as it tilts to the camera; the wall's face is at the floor's end.
            Assert.True(tag.Z < WorkshopLayout.FloorMaxZ - 0.5f, $"{pad.nameForSave} tag at {tag}");
        }
    }

    [Fact]
    public void The_win_s_reward_multiplied_pays_for_a_third_to_two_fifths_of_the_next_level_s_pads()
    {
        Boot();
        // Level 2 asks 130, 300 and 750, together 1180, so the multiplied reward has to lie
        // between about 354 and 495.
        var nextPads = new[] { WorkshopLayout.StoreroomPrice, WorkshopLayout.HelpersPrice, WorkshopLayout.BackDoorPrice }.Sum(p => LevelProgression.Price(p, 2));
        var reward = GameManager.DefaultReward.Value * GameManager.RewardMultiplier.Value;
        Assert.InRange(reward / (double)nextPads, 0.3, 0.42);
    }
}
