/*
 * Steps the real workshop scenes frame by frame with their Helpers root switched on, and checks
 * that the helpers finish a carrying cycle and that their event listeners do not accumulate over a
 * reload. OpenWithHelpers has to run before Helpers, which collects whatever the scene manager
 * holds at that moment. The checks read static state: the active scene, the game clock, the
 * listener counts and the log.
 */
using System.Numerics;
using SoapWorkshop.Engine;
using SoapWorkshop.Game.Tests.Levels;

namespace SoapWorkshop.Game.Tests.Workers;

/// <summary>The helpers of the real workshops, brought in as the helpers' pad brings them.</summary>
public sealed class WorkshopHelpersTests : WorkshopTest
{
    public static TheoryData<string> Workshops() => [.. BuildList.Workshops.Select(static w => w.Name)];

    private void OpenWithHelpers(string scene)
    {
        Open(BuildList.Workshops.Single(w => w.Name == scene).Build, new SaveData { isTutorialCompleted = true }, scene);
        Frames(5);
        SceneManager.ActiveScene.Roots.Single(r => r.Name == "Helpers").SetActive(true);
    }

    private static List<Helper> Helpers()
    {
        var helpers = new List<Helper>();
        SceneManager.FindAll(helpers);
        return helpers;
    }

    [Theory, MemberData(nameof(Workshops))]
    public void Every_helper_reaches_its_source_its_machine_and_its_spot_within_the_arrival_tolerances(string scene)
    {
        OpenWithHelpers(scene);
        var helpers = Helpers();
        // Guards the rest of the test: with an empty list the loops below would check nothing and
        // pass.
        Assert.Equal(BuildList.Workshops.Single(w => w.Name == scene).Helpers.Length, helpers.Count);
        foreach (var helper in helpers)
            foreach (var destination in new[] { helper.pickUpItemsPoint.InteractZone.Transform.Position, helper.carryItemsTo.InteractZone.Transform.Position, helper.waitingPosition.Position })
                Assert.True(Floor.IsWalkable(destination), $"{helper.Name}: {destination} is off the walking floor");

        // One cycle each, from the delayed start: arriving at each stop is the only way on to the next state.
        var reached = helpers.ToDictionary(h => h, _ => new HashSet<HelperStates>());
        // The limit is 60 units of game time, so a slow machine does not use it up.
        var end = Time.GameTime + 60;
        // A helper that starts out Waiting has only one state recorded, so the loop cannot end
        // before the cycle has begun. It ends in a frame where all helpers have shown three states
        // and stand still in Waiting together.
        while (helpers.Any(h => reached[h].Count < 3 || h.State != HelperStates.Waiting || h.IsMoving))
        {
            Assert.True(Time.GameTime < end, string.Join("; ", helpers.Select(h => $"{h.Name} {h.State} at {h.Transform.Position}")));
            foreach (var h in helpers) reached[h].Add(h.State);
            Frame();
        }
        foreach (var helper in helpers)
        {
            Assert.Equal(0, helper.inventory.ItemsCount);
            Assert.True(Vector3.Distance(helper.Transform.Position, helper.waitingPosition.Position) < 0.1f, helper.Name);
        }
    }

    [Fact]
    public void The_helpers_listeners_go_with_the_level_and_do_not_pile_up_across_loads()
    {
        OpenWithHelpers(SoapWorkshopLevel.Name);
        Frames(2);
        // These counts are the baseline of one load. Listeners left behind by it would add to
        // those of the second, turning 2 into 4, for instance.
        var requests = SellingPoint.OnRequestUpdated.ListenerCount;
        var unlocks = UnlockNewZonePoint.OnNewZoneUnlocked.ListenerCount;
        SceneManager.Load(0);
        Frames(2);
        SceneManager.ActiveScene.Roots.Single(r => r.Name == "Helpers").SetActive(true);
        Frames(2);
        Assert.Equal((requests, unlocks), (SellingPoint.OnRequestUpdated.ListenerCount, UnlockNewZonePoint.OnNewZoneUnlocked.ListenerCount));
        // Raises both events after the reload, so a listener that still acted for the old level
        // could show up as a logged warning.
        Find<SellingPoint>().SetRequest(ItemTypes.Soap, ItemColors.Blue);
        UnlockNewZonePoint.OnNewZoneUnlocked.Invoke();
        Assert.DoesNotContain(Log.Recent, e => e.Level >= LogLevel.Warning);
        Assert.All(Helpers(), h => Assert.Equal(ItemColors.Blue, h.CurrentRequestColor));
    }
}
