using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Levels;

/// <summary>The pads of the real workshops, paid by standing on them, across restarts and from level to level.</summary>
public sealed class WorkshopPadsTests : GameTest
{
    /// <summary>Boots as the game does (loader first) and runs until a level is open.</summary>
    private void Boot()
    {
        SceneManager.SetBuildList(BuildList.Scenes());
        SceneManager.Load(BuildList.Loader);
        RunFor(1);
    }

    /// <summary>Ends the run as the app leaving the screen does, and starts a fresh one from the save.</summary>
    private void Restart()
    {
        Application.SetFocus(false);
        EngineLoop.Reset(Clock, DataFolder);
        TouchInput.Source = Finger;
        Boot();
    }

    private static Dictionary<string, UnlockNewZonePoint> Pads()
    {
        var found = new List<UnlockNewZonePoint>();
        foreach (var root in SceneManager.ActiveScene.Roots) root.GetComponentsInChildren(found, includeInactive: true);
        return found.ToDictionary(p => p.nameForSave);
    }

    private static void StandOn(UnlockNewZonePoint pad, double seconds)
    {
        GameManager.Instance.PlayerController!.Transform.Position = pad.Transform.Position;
        RunFor(seconds);
    }

    private static PlayerInventory PlayerStack => GameManager.Instance.PlayerController!.GetComponent<PlayerInventory>()!;

    private static SceneObject Find(string name) => SceneManager.ActiveScene.Roots.SelectMany(Below).Single(o => o.Name == name);

    private static IEnumerable<SceneObject> Below(SceneObject obj) => [obj, .. obj.Transform.Children.SelectMany(c => Below(c.SceneObject))];

    /// <summary>A tap of the mouse (touch 0) in the middle of a HUD button.</summary>
    private void Click(SceneObject button)
    {
        var (min, max) = button.GetComponent<UiRect>()!.GetScreenBounds();
        Finger.Press((min + max) / 2);
        Frame();
        Finger.Release();
        Frame();
    }

    private static string Tag(UnlockNewZonePoint pad) => pad.text!.Text;

    /// <summary>A save's paid amounts with every pad of the level-1 plan paid, the back door short by <paramref name="doorShort"/>.</summary>
    private static Dictionary<string, int> AllPaidButTheDoor(int doorShort)
    {
        var paid = WorkshopPads.Standard.ToDictionary(p => LevelProgression.SaveName(1, p.Name), p => p.LevelOnePrice);
        paid["L1 Back door"] -= doorShort;
        return paid;
    }

    /// <summary>The whole seconds in a line "<paramref name="head"/>T s".</summary>
    private static double SecondsIn(string line, string head)
    {
        Assert.StartsWith(head, line);
        Assert.EndsWith(" s", line);
        return int.Parse(line[head.Length..^2], System.Globalization.CultureInfo.InvariantCulture);
    }

    [Fact]
    public void The_plan_s_pads_show_one_after_another_from_the_tutorial_s_end_and_a_restart_keeps_them_paid_with_what_they_gave()
    {
        Boot();
        Assert.Equal(SoapWorkshopLevel.Name, SceneManager.ActiveScene.Name);
        var pads = Pads();
        var (carry, storeroom, machines, walk) = (pads["L1 Carry 1"], pads["L1 Storeroom"], pads["L1 Machines 1"], pads["L1 Walk 1"]);
        // Nothing to buy while the tutorial teaches the chain; its end brings the first purchase.
        Assert.All(new[] { carry, storeroom, machines, walk }, p => Assert.False(p.SceneObject.ActiveSelf));
        SaveSystem.Instance.Data.isTutorialCompleted = true;
        RunFor(0.1);
        Assert.Equal([true, false, false, false], new[] { carry, storeroom, machines, walk }.Select(p => p.SceneObject.ActiveSelf));
        Assert.Equal(4, PlayerStack.Capacity);
        CashManager.Instance.AddCash(500);

        // Each price at 5 a tick, one tick per 0.4 s (a little more, counted in physics steps).
        StandOn(carry, 8 * 0.45);
        Assert.True(carry.IsOpen && storeroom.SceneObject.ActiveSelf);
        Assert.Equal(5, PlayerStack.Capacity);
        StandOn(storeroom, 16 * 0.45);
        Assert.True(storeroom.IsOpen && machines.SceneObject.ActiveSelf);
        Assert.Equal(WorkshopPads.StoreroomCapacity, PlayerStack.Capacity);
        Assert.False(Find(HallBuilder.StoreroomFenceName).ActiveSelf);
        var spent = WorkshopPads.Standard[..2].Sum(p => p.LevelOnePrice);
        Assert.Equal(500 - spent, CashManager.Instance.Cash);
        Assert.Contains("zones=1 level=1 won=false", GameBoot.Summary());

        Restart();
        pads = Pads();
        Assert.True(pads["L1 Carry 1"].IsOpen && pads["L1 Storeroom"].IsOpen);
        Assert.True(pads["L1 Machines 1"].SceneObject.ActiveSelf);
        Assert.False(pads["L1 Machines 1"].IsOpen);
        Assert.False(pads["L1 Walk 1"].SceneObject.ActiveSelf);
        Assert.Equal(WorkshopPads.StoreroomCapacity, PlayerStack.Capacity);
        Assert.Equal(500 - spent, CashManager.Instance.Cash);
        Assert.Contains("zones=1 level=1", GameBoot.Summary());
    }

    [Fact]
    public void Winning_at_the_back_door_opens_the_perfume_workshop_with_every_zone_closed_at_higher_prices()
    {
        WriteSave(new SaveData { cash = 1000, lastLevelIndex = BuildList.Workshop, isTutorialCompleted = true, paidForPoints = AllPaidButTheDoor(10) });
        Boot();
        var door = Pads()["L1 Back door"];
        Assert.Equal("10", Tag(door));
        var before = Time.UnscaledGameTime;
        StandOn(door, 0.5);
        Assert.True(door.IsOpen);
        Assert.True(GameManager.WonThisRun.Value);
        // A player's purchase and win are logged as the bot's are, at the seconds of play since the run started.
        var bought = Assert.Single(Log.Recent, e => e.Text.StartsWith("Bought ", StringComparison.Ordinal));
        var boughtAt = SecondsIn(bought.Text, $"Bought Back door for {WorkshopLayout.BackDoorPrice} at ");
        Assert.InRange(boughtAt, Math.Floor(before), Math.Ceiling(Time.UnscaledGameTime));
        Assert.True(Log.Contains(LogLevel.Info, $"Level 1 won at {boughtAt:0} s"));
        Assert.Equal(CameraTypes.victory, CameraController.instance.Value!.cameras.Single(c => c.virtualCamera == CameraController.instance.Value.CurActiveCamera).type);
        RunFor(3);

        // The win screen credits the level's reward as it shows; "Next" moves on.
        var ui = UIManager.instance.Value!;
        Assert.True(ui.winScreen.ActiveSelf);
        var reward = GameManager.DefaultReward.Value;
        Assert.Equal(990 + reward, CashManager.Instance.Cash);
        Click(Find("NextButton"));
        RunFor(1.5);

        Assert.Equal(PerfumeWorkshopLevel.Name, SceneManager.ActiveScene.Name);
        var pads = Pads();
        Assert.Equal(WorkshopPads.ColouredHelpers.Select(p => "L2 " + p.Name).Order(), pads.Keys.Order());
        Assert.All(pads.Values, p => Assert.False(p.IsOpen));
        Assert.Equal(LevelProgression.Price(40, 2).ToString(System.Globalization.CultureInfo.InvariantCulture), Tag(pads["L2 Carry 1"]));
        Assert.Equal((LevelProgression.Price(110, 2), LevelProgression.Price(200, 2)), (pads["L2 Helpers"].Price, pads["L2 Back door"].Price));
        Assert.Equal(4, PlayerStack.Capacity);
        Assert.Equal(990 + reward, CashManager.Instance.Cash);
        Assert.EndsWith("zones=0 level=2 won=true", GameBoot.Summary());
    }

    [Fact]
    public void A_restart_with_the_back_door_paid_and_its_reward_credited_moves_on_to_the_next_level_at_once_without_a_second_win()
    {
        var paid = AllPaidButTheDoor(0);
        paid["L1 Reward"] = 1;
        WriteSave(new SaveData { cash = 40, lastLevelIndex = BuildList.Workshop, paidForPoints = paid });
        Boot();
        Assert.Equal(PerfumeWorkshopLevel.Name, SceneManager.ActiveScene.Name);
        Assert.DoesNotContain(Log.Recent, e => e.Text.Contains(" won at "));
        Assert.Equal(40, CashManager.Instance.Cash);
        var data = SaveSystem.Instance.Data;
        Assert.Equal((2, BuildList.PerfumeWorkshop), (data.actualLevelNumber, data.lastLevelIndex));
        Assert.EndsWith("zones=0 level=2 won=false", GameBoot.Summary());
    }

    // No play reaches the last level number. A save holding more is read at it, and a win there plays that number
    // again from closed zones instead of wrapping to a number no save may hold, which would cost the save.
    [Fact]
    public void A_win_at_the_last_level_number_plays_it_again_from_closed_zones_and_the_next_start_keeps_the_save()
    {
        var last = SaveData.CounterLimit;
        var paid = new Dictionary<string, int> { [$"L{last} Reward"] = 1 };
        foreach (var (pad, price) in new[] { ("Storeroom", WorkshopLayout.StoreroomPrice), ("Helpers", WorkshopLayout.HelpersPrice), ("Back door", WorkshopLayout.BackDoorPrice) })
            paid[$"L{last} {pad}"] = LevelProgression.Price(price, last);
        WriteSave(new SaveData { cash = 40, actualLevelNumber = int.MaxValue, lastLevelIndex = BuildList.Workshop, paidForPoints = paid });
        Boot();

        Assert.Equal(PerfumeWorkshopLevel.Name, SceneManager.ActiveScene.Name);
        Assert.EndsWith($"zones=0 level={last} won=false", GameBoot.Summary());
        Assert.All(Pads().Values, p => Assert.False(p.IsOpen));

        Restart();
        Assert.Equal((40, PerfumeWorkshopLevel.Name), (CashManager.Instance.Cash, SceneManager.ActiveScene.Name));
        Assert.EndsWith($"zones=0 level={last} won=false", GameBoot.Summary());
    }

    [Fact]
    public void A_save_paid_under_the_old_steeper_prices_keeps_its_payments_and_opens_what_they_now_cover()
    {
        // More than a price now asks opens the pad; less leaves the rest to pay.
        WriteSave(new SaveData { cash = 200, actualLevelNumber = 5, lastLevelIndex = BuildList.Workshop, isTutorialCompleted = true, paidForPoints = { ["L5 Walk 1"] = 300, ["L5 Carry 1"] = 25 } });
        Boot();
        var pads = Pads();
        Assert.True(pads["L5 Walk 1"].IsOpen);
        Assert.True(pads["L5 Tips 1"].SceneObject.ActiveSelf);
        Assert.False(pads["L5 Storeroom"].SceneObject.ActiveSelf);
        Assert.Equal(4, PlayerStack.Capacity);
        var carry = pads["L5 Carry 1"];
        Assert.False(carry.IsOpen);
        Assert.Equal("15", Tag(carry));

        StandOn(carry, 5 * 0.45);
        Assert.True(carry.IsOpen);
        Assert.Equal(5, PlayerStack.Capacity);
        Assert.Equal(40, SaveSystem.Instance.Data.paidForPoints["L5 Carry 1"]);
        Assert.Equal(300, SaveSystem.Instance.Data.paidForPoints["L5 Walk 1"]);
        Assert.Equal(185, CashManager.Instance.Cash);
    }

    [Fact]
    public void Quitting_between_paying_the_back_door_and_the_win_screen_shows_the_win_screen_at_the_next_start_and_keeps_the_offer()
    {
        WriteSave(new SaveData { cash = 12, lastLevelIndex = BuildList.Workshop, paidForPoints = AllPaidButTheDoor(2) });
        Boot();
        StandOn(Pads()["L1 Back door"], 0.5);
        Assert.True(Pads()["L1 Back door"].IsOpen);
        RunFor(1);
        Assert.False(UIManager.instance.Value!.winScreen.ActiveSelf);
        Assert.DoesNotContain("L1 Reward", SaveSystem.Instance.Data.paidForPoints.Keys);

        Restart();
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
        Assert.Equal(10 + reward * (1 + GameManager.RewardMultiplier.Value), CashManager.Instance.Cash);
    }

    [Fact]
    public void Quitting_on_the_win_screen_keeps_the_reward_once_and_the_next_start_moves_on()
    {
        WriteSave(new SaveData { cash = 12, lastLevelIndex = BuildList.Workshop, paidForPoints = AllPaidButTheDoor(2) });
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
        CameraTypes Live() => cameras.cameras.Single(c => c.virtualCamera == cameras.CurActiveCamera).type;
        var playing = Live();
        GameManager.Instance.Win(0);
        Frame();
        Assert.True(UIManager.instance.Value!.winScreen.ActiveSelf);
        Assert.Equal(playing, Live());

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
            var tag = pad.text!.Transform.Parent!.Position;
            // Half the tag's height leans back as it tilts to the camera; the wall's face is at the floor's end.
            Assert.True(tag.Z < WorkshopLayout.FloorMaxZ - 0.5f, $"{pad.nameForSave} tag at {tag}");
        }
    }

    /// <summary>A head start, not a shortcut: the reward and its offer buy the next level's first three purchases, not its fourth.</summary>
    [Fact]
    public void The_win_s_reward_with_its_offer_pays_for_the_next_level_s_first_three_purchases_and_not_the_fourth()
    {
        Boot();
        var reward = GameManager.DefaultReward.Value * (1 + GameManager.RewardMultiplier.Value);
        foreach (var level in Enumerable.Range(2, 12))
        {
            var plan = BuildList.Workshops[(level - 1) % BuildList.Workshops.Length].Pads;
            var prices = plan.Select(p => LevelProgression.Price(p.LevelOnePrice, level)).ToArray();
            Assert.InRange(reward, prices[..3].Sum(), prices[..4].Sum() - 1);
        }
    }
}
