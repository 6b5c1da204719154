using SoapWorkshop.Engine;
using static SoapWorkshop.Game.WorkshopLayout;

namespace SoapWorkshop.Game;

/// <summary>
/// Builds a workshop from its plan, in the plan's order: the opening, the stations, the counter and the bin,
/// the request manager, the helpers, the pads, the lessons, and then the links between them.
/// </summary>
public static class WorkshopBuilder
{
    public static PlacedWorkshop Build(WorkshopPlan plan, Scene scene)
    {
        var (hall, player, stack, flow, hud) = WorkshopOpening.Build(plan.Look, plan.Product, plan.Music);
        IntroductionsBuilder.Build(plan.Title);
        var placed = new PlacedWorkshop(player);
        foreach (var station in plan.Stations) placed.Add(station.Name, station.Place(placed));
        placed.Counter = CounterBuilder.Build(EconomyPresets.Counter with { AddCash = plan.Pay }, Counter, BuyerQueue, WorkshopLayout.CashStack);
        var trashBin = TrashBinBuilder.Build(StationPresets.TrashBin, TrashBin);
        var events = LevelEventsBuilder.Build();
        var helperGroup = WorkshopPads.Inactive("Helpers");
        placed.RequestManager = RequestManagerBuilder.Build(new() { Request = plan.Product }, placed.Counter,
            placed.Source(plan.Restocked.First), placed.Source(plan.Restocked.Second));
        var floor = WorkshopFloorBuilder.Build(scene);
        var clothes = HelperBuilder.Wearing(plan.Look);
        foreach (var helper in plan.Helpers)
        {
            var target = placed.Station<ItemTransformer>(helper.Target);
            placed.Helpers.Add(HelperBuilder.Build(clothes, helper.Wait, target.Transform.Position, placed.Source(helper.Source), target, floor.Area, helperGroup.Transform, helper.Name));
        }
        // After the helpers and machines, which the upgrades change: a pad paid in the save opens as it is built.
        var pads = WorkshopPads.Build(plan.Pads, new PadSite(hall, placed, stack, flow, SaveSystem.Instance.Data.actualLevelNumber, helperGroup), afterLesson: plan.Lesson is not null);
        GoalBuilder.Build(hud, pads);
        placed.Arrow = TutorArrowBuilder.Build(player);
        TrashCanTutorBuilder.Build(placed.Arrow, trashBin);
        plan.Lesson?.Invoke(placed);
        PlayerBuilder.WalkOnToZones(player, floor.Area, placed.Arrow);

        events.OnLevelOpened.AddListener(WorkshopPresets.BeginLevel);
        return placed;
    }
}
