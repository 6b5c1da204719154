/*
 * Runs machines that turn one item into another through full work cycles in simulated time. A test
 * builds an output tray and a machine feeding it, gives the player items, then either stands the
 * player in the machine's zone or calls the hand-over directly. From there frames run until the
 * tray's count, the zone's active flag or the machine's spawn point shows how far the work has
 * got. The zone being switched off is the sign of a busy machine throughout.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Stations;

public sealed class ItemTransformerTests : StationTest
{
    private static readonly Vector3 MachineAt = new(0, 0, 3), TrayAt = new(0, 0, 0.6f);

    /// <summary>
    /// The tray comes first because the machine's builder takes it as the output. It has the
    /// default capacity of two, which the full-output test relies on.
    /// </summary>
    private (ItemTransformer Machine, PickUpItemsPoint Tray) Grinder()
    {
        var tray = Source(Tray(ItemTemplates.GrindedFlower), TrayAt);
        return (MachineBuilder.Build(StationPresets.Grinder, MachineAt, tray), tray);
    }

    /// <summary>A faster machine does every step of its work faster: from taking the item to its product in the tray.</summary>
    [Fact]
    public void A_machine_working_a_fifth_faster_hands_its_product_over_in_five_sixths_of_the_time()
    {
        // Builds a fresh pair for each speed and destroys both afterwards, so the second run does
        // not share its place with the first machine.
        double Cycle(float speed)
        {
            var (grinder, tray) = Grinder();
            grinder.workSpeed = speed;
            Carry(ItemTypes.Flower, ItemColors.Red);
            StandIn(grinder.InteractZone);
            Until(() => Stack.ItemsCount == 0);
            // The clock starts once the flower has left the stack, which keeps the wait for the
            // zone to fire out of the measurement.
            var start = Time.GameTime;
            Until(() => tray.ItemsCount == 1);
            var took = Time.GameTime - start;
            grinder.SceneObject.Destroy();
            tray.SceneObject.Destroy();
            Frame();
            return took;
        }

        var normal = Cycle(1);
        var faster = Cycle(1.2f);
        // At speed 1.2 the ratio should be 1 / 1.2 = 0.833. Both times are counted in whole frames
        // of 0.02 s, so the range leaves some room around it.
        Assert.InRange(faster / normal, 0.8, 0.87);
    }

    [Fact]
    public void The_lower_of_two_flowers_goes_in_first_the_busy_machine_takes_nothing_and_colours_pass_on()
    {
        var (grinder, tray) = Grinder();
        var started = 0;
        grinder.OnTransformationStarted.AddListener(() => started++);
        Carry(ItemTypes.Flower, ItemColors.Purple);
        Carry(ItemTypes.Water);
        Carry(ItemTypes.Flower, ItemColors.Yellow);

        StandIn(grinder.InteractZone);
        Until(() => started == 1);
        Assert.False(grinder.InteractZone.SceneObject.ActiveSelf);
        // The stack was purple flower, water, yellow flower from the bottom up. Water and one
        // flower remain, and the colour checked later proves that the purple one went in.
        Assert.Equal([ItemTypes.Water, ItemTypes.Flower], Kinds(Stack));

        // Standing on while it works gives nothing more.
        Until(() => tray.ItemsCount == 1);
        Assert.Equal(1, started);
        Assert.Equal(ItemColors.Purple, tray.ItemColor);

        // The player has not moved: the second flower is taken once the zone comes back on after
        // the first product.
        Until(() => tray.ItemsCount == 2);
        // With both products in the tray, its colour is that of the later one.
        Assert.Equal(ItemColors.Yellow, tray.ItemColor);
        Assert.Equal([ItemTypes.Water], Kinds(Stack));
    }

    [Fact]
    public void A_product_made_while_the_output_is_full_waits_at_the_spawn_point_until_a_slot_frees()
    {
        var (grinder, tray) = Grinder();
        // Fills both places. The pause after each spawn matters, because a new spawn interrupts
        // one that is still growing in.
        tray.SpawnItem(ItemColors.Red);
        RunFor(0.3);
        tray.SpawnItem(ItemColors.Red);
        RunFor(0.3);
        Carry(ItemTypes.Flower, ItemColors.Blue);
        // Called directly so that the player stays parked, away from the tray, and cannot free a
        // slot too early.
        grinder.TransformItemFromPlayer();

        RunFor(5);
        var waiting = Assert.Single(grinder.spawnPos.Children).SceneObject.GetComponent<ItemToCarry>()!;
        Assert.Equal(ItemColors.Blue, waiting.ItemColor);
        Assert.Equal(grinder.spawnPos.Position, waiting.Transform.Position);
        // The machine stays closed for as long as its finished product has nowhere to go.
        Assert.False(grinder.InteractZone.SceneObject.ActiveSelf);

        // The player takes one from the tray: the waiting product rises into the freed slot.
        StandIn(tray.InteractZone);
        Until(() => Stack.ItemsCount == 1);
        // Leaving at once stops the player from emptying the tray further at the next firing.
        StepAway();
        Until(() => tray.ItemsCount == 2);
        // The waiting object itself moves, with no new one made. One item is left in slot 0, so it
        // lands in slot 1.
        Assert.Same(waiting, tray.inventory.PeekInItemsStack());
        Assert.Same(tray.itemSpawnPositions[1], waiting.Transform.Parent);
        Until(() => grinder.InteractZone.SceneObject.ActiveSelf, 1);
    }

    [Fact]
    public void A_stack_without_the_requested_kind_gives_nothing()
    {
        var (grinder, _) = Grinder();
        var putDown = new List<ItemToCarry?>();
        PlayerInventory.OnItemPutDown.AddListener(putDown.Add);
        Carry(ItemTypes.Water);

        grinder.TransformItemFromPlayer();
        Frame();
        Assert.True(grinder.InteractZone.SceneObject.ActiveSelf);
        // A failed request still raises the put-down event once, with null in place of an item, so
        // listeners must accept null.
        Assert.Equal([null], putDown);
        Assert.Equal(1, Stack.ItemsCount);
    }

    [Theory]
    [InlineData(ItemColors.Purple)]
    [InlineData(ItemColors.Lime)]
    public void The_grinder_shows_the_flower_of_its_colour_inside_and_tints_its_puff(ItemColors color)
    {
        var (machine, tray) = Grinder();
        var grinder = (FlowerGrinder)machine;
        Carry(ItemTypes.Flower, color);
        grinder.TransformItemFromPlayer();
        Frame();

        var config = GameManager.Instance.gameConfig;
        // The mesh inside is looked up by the flower's colour in the flower settings, while the
        // puff's colour comes from the settings of the ground product.
        Assert.Same(config.flowerColorSettings.GetData(color).grinderMesh, grinder.itemMesh.Mesh);
        Assert.True(grinder.itemMesh.SceneObject.ActiveSelf);
        Assert.Equal(config.grindedFlowerColorSettings.GetData(color).fxColor, grinder.poofFx.StartColor.ColorA);
        Until(() => grinder.poofFx.IsPlaying);

        Until(() => tray.ItemsCount == 1);
        // The flower inside is checked once the zone is back, which may be up to a second after
        // the product lands.
        Until(() => grinder.InteractZone.SceneObject.ActiveSelf, 1);
        Assert.False(grinder.itemMesh.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_boiling_flask_takes_the_look_of_the_perfume_it_makes()
    {
        var tray = Source(Tray(ItemTemplates.Perfume, 3, 3), TrayAt);
        var flask = (BoilingFlask)MachineBuilder.Build(StationPresets.BoilingFlask, MachineAt, tray);
        Carry(ItemTypes.GrindedFlower, ItemColors.Pink);
        flask.TransformItemFromPlayer();

        // No frame runs between the hand-over and this check, so the flask must change its mesh
        // within the call itself.
        Assert.Same(GameManager.Instance.gameConfig.perfumeColorSettings.GetData(ItemColors.Pink).boilingFlaskMesh, flask.changeMesh.SharedMesh);
        Until(() => tray.ItemsCount == 1);
        Assert.Equal((ItemTypes.Perfume, ItemColors.Pink), (tray.inventory.PeekInItemsStack().itemType, tray.ItemColor));
    }
}
