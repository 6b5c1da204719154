/*
 * Checks when the arrow starts pointing at the bin, when it gives up and when the lesson is over
 * for good. The constructor sets up the bin, a mould as another place to use an item, the arrow
 * and a red request. A test then writes its save data before creating the tutor, because the tutor
 * reads the saved lesson as it is created. Carrying an item raises the pick-up that the tutor
 * reacts to.
 */
using System.Numerics;
using SoapWorkshop.Engine;
using SoapWorkshop.Game.Tests.Stations;

namespace SoapWorkshop.Game.Tests.Tutorial;

/// <summary>The trash-can hint beside a bin and a soap mould, after (or during) the main tutorial; the request is red.</summary>
public sealed class TrashCanTutorTests : StationTest
{
    private readonly ThrowAwayItemsPoint bin;
    private readonly ItemTransformer mold;
    private readonly TutorArrow arrow;

    public TrashCanTutorTests()
    {
        bin = TrashBinBuilder.Build(StationPresets.TrashBin, new Vector3(4, 0, 0));
        mold = MachineBuilder.Build(StationPresets.SoapMold, new Vector3(-4, 0, 4), Source(StationPresets.SoapTray, new Vector3(-4, 0, 1)));
        arrow = TutorArrowBuilder.Build(Player);
        // The requested colour is static state that the tutor compares with, so no selling point
        // has to be built.
        SellingPoint.lastSetRequestColor.Value = ItemColors.Red;
    }

    private static SaveData Data => SaveSystem.Instance.Data;

    private TrashCanTutor Tutor() => TrashCanTutorBuilder.Build(arrow, bin);

    /// <summary>
    /// Visibility alone is not enough, since the arrow could be pointing at something else.
    /// </summary>
    private bool Pointing => arrow.SceneObject.ActiveSelf && arrow.target == bin.SceneObject.GetComponentInChildren<InteractZone>()!.Transform;

    /// <summary>
    /// In order: the main tutorial is unfinished; water has no colour to be wrong; red is what is
    /// requested; a blue flower and white perfume are unwanted.
    /// </summary>
    [Theory]
    [InlineData(false, ItemTypes.Flower, ItemColors.Blue, false)]
    [InlineData(true, ItemTypes.Water, ItemColors.Blue, false)]
    [InlineData(true, ItemTypes.LiquidSoap, ItemColors.Red, false)]
    [InlineData(true, ItemTypes.Flower, ItemColors.Blue, true)]
    [InlineData(true, ItemTypes.Perfume, ItemColors.White, true)]
    public void Only_an_unwanted_item_after_the_main_tutorial_starts_the_hint(bool tutorialDone, ItemTypes kind, ItemColors color, bool hint)
    {
        Data.isTutorialCompleted = tutorialDone;
        Tutor();
        Frame();
        Carry(kind, color);
        Assert.Equal(hint, Pointing);
    }

    [Fact]
    public void Using_the_item_elsewhere_hides_the_hint_and_the_next_unwanted_pick_up_shows_it_again()
    {
        Data.isTutorialCompleted = true;
        Tutor();
        Carry(ItemTypes.LiquidSoap, ItemColors.Blue);
        Assert.True(Pointing);
        // The mould accepts liquid soap of the wrong colour, so the unwanted item leaves the stack
        // without reaching the bin.
        StandIn(mold.InteractZone);
        Until(() => Stack.ItemsCount == 0);
        Assert.False(arrow.SceneObject.ActiveSelf);
        StepAway();
        // Red soap matches the request, so this pick-up must leave the arrow hidden; the lime
        // flower after it does not match.
        Carry(ItemTypes.Soap, ItemColors.Red);
        Assert.False(arrow.SceneObject.ActiveSelf);
        Carry(ItemTypes.Flower, ItemColors.Lime);
        Assert.True(Pointing);
    }

    [Fact]
    public void Throwing_the_item_away_while_the_arrow_points_there_learns_the_lesson_for_good()
    {
        Data.isTutorialCompleted = true;
        var tutor = Tutor();
        // Taken after the tutor was created, so its own listener is included.
        var pickUps = PlayerInventory.OnItemPickUp.ListenerCount;
        Carry(ItemTypes.GrindedFlower, ItemColors.Pink);
        StandIn(bin.SceneObject.GetComponentInChildren<InteractZone>()!);
        Until(() => Data.hadTutorialForTrashCan);
        Assert.Equal(0, Stack.ItemsCount);
        Assert.False(arrow.SceneObject.ActiveSelf);
        StepAway();
        Carry(ItemTypes.Flower, ItemColors.Blue);
        Assert.False(arrow.SceneObject.ActiveSelf);
        // Exactly one listener fewer: the tutor has stopped listening for pick-ups once the lesson
        // is learnt.
        Assert.Equal(pickUps - 1, PlayerInventory.OnItemPickUp.ListenerCount);

        // As after a restart: the saved lesson disables the hint at creation.
        tutor.SceneObject.Destroy();
        Frame();
        var again = Tutor();
        // The saved flag is still set, so the new tutor switches itself off and the lime flower
        // below goes unnoticed.
        Assert.False(again.Enabled);
        Carry(ItemTypes.Flower, ItemColors.Lime);
        Assert.False(arrow.SceneObject.ActiveSelf);
    }
}
