/*
 * Plays the lesson in the real candle level: the player fetches wax, then a flower of the wrong
 * colour, and finally goes to the bin. The arrow's visibility and target tell whether the lesson
 * is running.
 */
using SoapWorkshop.Game.Tests.Levels;

namespace SoapWorkshop.Game.Tests.Tutorial;

/// <summary>The trash-can lesson in the candle workshop, where wax, like water, has no colour a buyer could want.</summary>
public sealed class CandleTrashLessonTests : WorkshopTest
{
    [Fact]
    public void Wax_never_starts_the_lesson_a_flower_nobody_wants_does_and_the_bin_ends_it()
    {
        // The main tutorial is saved as done, since the lesson does not start before that.
        Open(CandleWorkshopLevel.Plan.Build, new SaveData { isTutorialCompleted = true }, CandleWorkshopLevel.Name);
        var arrow = Find<TutorArrow>();
        var counter = Find<SellingPoint>();

        Fetch(Source("waxPickUp"));
        Until(() => Stack.ItemsCount == 1);
        Assert.False(arrow.SceneObject.ActiveSelf);

        var boxes = new[] { Source("flowerPickUp"), Source("secondFlowerPickUp") };
        // Flower colours vary, so this waits until either box offers one that differs from the
        // current request.
        Until(() => boxes.Any(b => b.ItemsCount > 0 && b.ItemColor != counter.RequestColor));
        Fetch(boxes.First(b => b.ItemsCount > 0 && b.ItemColor != counter.RequestColor));
        Assert.True(arrow.SceneObject.ActiveSelf);
        var binZone = Find<ThrowAwayItemsPoint>().SceneObject.GetComponentInChildren<InteractZone>(includeInactive: true)!;
        Assert.Same(binZone.Transform, arrow.target);

        StandIn(binZone);
        Until(() => SaveSystem.Instance.Data.hadTutorialForTrashCan);
        Assert.False(arrow.SceneObject.ActiveSelf);
    }
}
