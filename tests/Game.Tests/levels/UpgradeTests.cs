/*
 * Checks the purchases of the soap workshop by opening it from a made-up save, paying pads by
 * standing the player on them, and reading the result from the live scene. Most tests build the
 * save with Save and PaidBefore, so a pad is bought with everything before it in the plan already
 * paid. Pads, Helpers and Machines search the current scene at each call, which matters after a
 * restart, when objects found earlier belong to the old scene. The goal tests also run a frame
 * after a change before they read the HUD.
 */
using System.Globalization;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Levels;

/// <summary>The upgrades of the soap workshop's plan: what each changes, how saves keep them, and the goal on the HUD.</summary>
public sealed class UpgradeTests : WorkshopTest
{
    /// <summary>
    /// Only the cash and the paid amounts vary. The tutorial is marked as done because no goal is
    /// shown while it runs, and the keys in paid must be level 1 save names such as "L1 Storeroom".
    /// </summary>
    private static SaveData Save(int cash, Dictionary<string, int> paid) => new()
    {
        cash = cash, isTutorialCompleted = true, hadTutorialForTrashCan = true, tutorialPhase = 11, sellCycle = 12, lastLevelIndex = BuildList.Workshop, paidForPoints = paid,
    };

    /// <summary>Every pad of the plan before <paramref name="name"/> paid.</summary>
    private static Dictionary<string, int> PaidBefore(string name) => WorkshopPads.Standard
        .TakeWhile(p => p.Name != name).ToDictionary(p => LevelProgression.SaveName(1, p.Name), p => p.LevelOnePrice);

    /// <summary>
    /// Pads not yet on show are inactive and must be found too. The titles serve as keys, so two
    /// pads with the same title would throw here.
    /// </summary>
    private static Dictionary<string, UnlockNewZonePoint> Pads()
    {
        var found = new List<UnlockNewZonePoint>();
        foreach (var root in SceneManager.ActiveScene.Roots) root.GetComponentsInChildren(found, includeInactive: true);
        return found.ToDictionary(p => p.Title);
    }

    private void Pay(UnlockNewZonePoint pad)
    {
        Player.Transform.Position = pad.Transform.Position;
        // The wait grows with what is left to pay: 40 left gives 40 / 5 * 0.45 + 0.5 = 4.1 s. The
        // save must hold enough cash for the whole price, or the pad stays closed and the check
        // below fails.
        RunFor((pad.Price - pad.AlreadyPaid) / 5 * 0.45 + 0.5);
        Assert.True(pad.IsOpen, pad.Title);
    }

    /// <summary>
    /// Inactive helpers count as well, so their speed can be read before the zone that brings them
    /// is paid.
    /// </summary>
    private static List<Helper> Helpers()
    {
        var found = new List<Helper>();
        foreach (var root in SceneManager.ActiveScene.Roots) root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    /// <summary>
    /// Each probe is a function, so it reads the scene as it stands when called, also after a
    /// restart. Distinct followed by Single throws if two machines or helpers differ, so an upgrade
    /// that misses one of them cannot pass.
    /// </summary>
    private static readonly Dictionary<string, Func<float>> Probes = new()
    {
        ["what the player carries"] = () => Stack.Capacity,
        ["the player's speed"] = () => Player.moveSpeed,
        ["the player's stride"] = () => Player.characterAnimationScript.animator.GetFloat(CharacterAnimations.MovementSpeed),
        ["each machine's speed"] = () => Machines().Select(m => m.workSpeed).Distinct().Single(),
        ["the bills a sale pays"] = () => Find<SellingPoint>().addCash,
        ["each helper's speed"] = () => Helpers().Select(h => h.navMeshAgent.Speed).Distinct().Single(),
        ["each helper's stride"] = () => Helpers().Select(h => h.characterAnimationScript.animator.GetFloat(CharacterAnimations.MovementSpeed)).Distinct().Single(),
        ["what each helper takes a trip"] = () => Helpers().Select(h => h.itemsPerTrip).Distinct().Single(),
    };

    private static IEnumerable<ItemTransformer> Machines()
    {
        var found = new List<ItemTransformer>();
        foreach (var root in SceneManager.ActiveScene.Roots) root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }

    /// <summary>
    /// The value before includes every earlier purchase of the plan. Carrying goes 4, 5 with Carry
    /// 1, 7 with the storeroom and 8 with Carry 2; the speeds multiply, as 5 * 1.15 = 5.75 and 5.75
    /// * 1.15 = 6.6125.
    /// </summary>
    public static TheoryData<string, string, float, float> Effects() => new()
    {
        { "Carry 1", "what the player carries", 4, 5 },
        { "Carry 2", "what the player carries", 7, 8 },
        { "Walk 1", "the player's speed", 5, 5.75f },
        { "Walk 1", "the player's stride", 5, 5.75f },
        { "Walk 2", "the player's speed", 5.75f, 6.6125f },
        { "Machines 1", "each machine's speed", 1, 1.2f },
        { "Machines 2", "each machine's speed", 1.2f, 1.44f },
        { "Tips 1", "the bills a sale pays", SoapWorkshopLevel.Plan.Pay, SoapWorkshopLevel.Plan.Pay + 1 },
        { "Helper pace 1", "each helper's speed", 3.5f, 4.2f },
        { "Helper pace 1", "each helper's stride", 3.5f, 4.2f },
        { "Helper load 1", "what each helper takes a trip", 1, 2 },
        // A zone between them leaves the upgrades as they were.
        { "Storeroom", "what the player carries", 5, 7 },
        { "Helpers", "each helper's speed", 3.5f, 3.5f },
    };

    [Theory, MemberData(nameof(Effects))]
    public void Each_purchase_changes_what_it_says_from_the_moment_it_is_paid_and_again_after_a_restart(string pad, string probe, float before, float after)
    {
        OpenSoap(Save(1000, PaidBefore(pad)));
        // Values are compared to two decimals, which absorbs float error in the products. Checking
        // the start as well shows that the payment made the change.
        Assert.Equal(before, Probes[probe](), 2);
        Pay(Pads()[pad]);
        Assert.Equal(after, Probes[probe](), 2);
        // After the restart the effect has to come from the save alone, as nothing is paid again.
        Restart();
        Assert.True(Pads()[pad].IsOpen);
        Assert.Equal(after, Probes[probe](), 2);
    }

    [Fact]
    public void An_upgrade_is_no_zone_unlock_so_working_helpers_keep_taking_requests()
    {
        OpenSoap(Save(1000, PaidBefore("Helper pace 1")));
        var (unlocks, bought) = (0, 0);
        UnlockNewZonePoint.OnNewZoneUnlocked.AddListener(() => unlocks++);
        UnlockNewZonePoint.OnBought.AddListener(() => bought++);
        var pads = Pads();
        Pay(pads["Helper pace 1"]);
        Pay(pads["Helper load 1"]);
        // Each is still a purchase: it bursts and rings as one.
        Assert.Equal((0, 2), (unlocks, bought));
        Assert.Equal(2, Find<Celebration>().Bursts);
        // A helper that still takes requests walks to its source when the request changes.
        RunFor(20);
        var helper = Helpers()[0];
        var request = Find<SellingPoint>();
        // The event is raised by hand and no frame runs before the check, so the helper must react
        // within the call itself.
        SellingPoint.OnRequestUpdated.Invoke(request.Request, ItemColors.Blue, request.requestIcon.Sprite!);
        Assert.Equal(HelperStates.PickingUpItem, helper.State);
    }

    [Fact]
    public void Paying_a_zone_still_fires_the_zone_unlock()
    {
        OpenSoap(Save(1000, PaidBefore("Helpers")));
        var unlocks = 0;
        UnlockNewZonePoint.OnNewZoneUnlocked.AddListener(() => unlocks++);
        Pay(Pads()["Helpers"]);
        // Exactly one: the pad is paid in parts, and only its completion may count as an unlock.
        Assert.Equal(1, unlocks);
    }

    /// <summary>A save from the plan of three pads: its storeroom and helpers paid at that day's prices, nothing of the upgrades.</summary>
    [Fact]
    public void A_save_from_before_the_upgrades_opens_where_it_was_with_every_upgrade_unpaid_and_the_first_as_the_goal()
    {
        OpenSoap(Save(30, new() { ["L1 Storeroom"] = 100, ["L1 Helpers"] = 240 }));
        var pads = Pads();
        // The storeroom's saved 100 is more than its present price of 80, and the pad must still
        // open.
        Assert.True(pads["Storeroom"].IsOpen && pads["Helpers"].IsOpen);
        Assert.Equal(WorkshopPads.StoreroomCapacity, Stack.Capacity);
        Assert.All(Helpers(), h => Assert.True(h.SceneObject.ActiveInHierarchy));
        Assert.All(pads.Values.Where(p => p.IsUpgrade), p => Assert.Equal(0, p.AlreadyPaid));
        // The first of the plan, and what follows each paid zone, are on show.
        Assert.Equal(["Carry 1", "Machines 1", "Helper pace 1"], WorkshopPads.Standard.Select(p => pads[p.Name]).Where(p => !p.IsOpen && p.SceneObject.ActiveInHierarchy).Select(p => p.Title));
        Frame();
        Assert.Same(pads["Carry 1"], Find<PurchaseGoal>().Next);

        CashManager.Instance.AddCash(100);
        Pay(pads["Carry 1"]);
        Frame();
        // Carry 1 comes before the storeroom in the plan but is bought after it here, and its
        // extra item must still be added on top.
        Assert.Equal(WorkshopPads.StoreroomCapacity + 1, Stack.Capacity);
        // The goal passes over the storeroom, which is already open, to the next unpaid pad of the
        // plan.
        Assert.Same(pads["Machines 1"], Find<PurchaseGoal>().Next);
    }

    [Fact]
    public void The_goal_shows_the_next_purchase_with_what_is_left_fills_with_cash_and_marks_the_pad_once_it_can_be_paid()
    {
        OpenSoap(Save(20, []));
        var goal = Find<PurchaseGoal>();
        var pads = Pads();
        Frame();
        Assert.True(goal.panel.ActiveInHierarchy);
        Assert.Equal(("Carry 1", "40", "0 of 12"), (goal.nameText.Text, goal.priceText.Text, goal.progressText.Text));
        // 20 in cash towards a price of 40 fills half the bar.
        Assert.Equal(0.5f, goal.bar.FillAmount, 3);
        Assert.False(goal.marker.SceneObject.ActiveSelf);

        CashManager.Instance.AddCash(25);
        Frame();
        // 45 in cash is more than the price of 40, and the bar stops at full.
        Assert.Equal(1, goal.bar.FillAmount, 3);
        Assert.True(goal.marker.SceneObject.ActiveSelf);
        // Over the pad's tag, its tip clear of the tag's top edge.
        var over = goal.marker.Position - pads["Carry 1"].text!.Transform.Parent!.Position;
        Assert.True(MathF.Abs(over.X) < 0.01f && MathF.Abs(over.Z) < 0.01f && over.Y > 0.9f, over.ToString());

        // Paying a part leaves the rest to pay on the goal; paying all of it moves the goal on.
        Player.Transform.Position = pads["Carry 1"].Transform.Position;
        RunFor(1);
        // How much is paid after one second is not fixed here; the goal only has to agree with the
        // pad.
        Assert.Equal((40 - pads["Carry 1"].AlreadyPaid).ToString(CultureInfo.InvariantCulture), goal.priceText.Text);
        RunFor(4);
        Frame();
        Assert.Equal(("Storeroom", "80", "1 of 12"), (goal.nameText.Text, goal.priceText.Text, goal.progressText.Text));
        // Of the 45 in cash 40 went to Carry 1, so 5 are left towards the 80 of the storeroom.
        Assert.Equal(5 / 80f, goal.bar.FillAmount, 3);
        Assert.False(goal.marker.SceneObject.ActiveSelf);
    }

    /// <summary>The bot and the helpers walk the baked floor: a fence gone for good must not stay an obstacle there.</summary>
    [Fact]
    public void The_floor_loses_the_storeroom_fence_once_the_storeroom_opens_paid_now_or_restored()
    {
        var onTheFence = new System.Numerics.Vector3(WorkshopLayout.StoreroomMaxX, 0, 9);
        OpenSoap(Save(1000, PaidBefore("Storeroom")));
        // Shows that the fence does block this point; without it the later checks would also pass
        // on floor that was open from the start.
        Assert.False(Floor.IsWalkable(onTheFence));
        Pay(Pads()["Storeroom"]);
        RunFor(1);
        Assert.True(Floor.IsWalkable(onTheFence));
        Restart();
        RunFor(0.2); // the scene's first frame, when the floor is baked again
        Assert.True(Floor.IsWalkable(onTheFence));
    }

    [Fact]
    public void No_goal_is_shown_while_the_tutorial_runs()
    {
        // Opened without a prepared save, the workshop starts with the tutorial still to be
        // played.
        OpenSoap();
        RunFor(1);
        var goal = Find<PurchaseGoal>();
        Assert.False(goal.panel.ActiveInHierarchy);
        Assert.False(goal.marker.SceneObject.ActiveSelf);
        Assert.Null(goal.Next);
    }
}
