/*
 * Covers two props that react to the player standing at them: the bin that consumes carried items
 * and the lid of the flower box. The bin test follows one item by time from its firing, so the
 * order and length of its waits matter. The lid is read through its animator's flag, a couple of
 * frames after each change.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Stations;

public sealed class TrashAndLidTests : StationTest
{
    [Fact]
    public void The_bin_takes_the_top_item_whatever_its_kind_with_a_sound_and_nothing_from_an_empty_stack()
    {
        var bin = TrashBinBuilder.Build(StationPresets.TrashBin, new Vector3(0, 0, 3));
        var zone = bin.GetComponentInChildren<InteractZone>()!;
        var fired = 0;
        zone.OnInteract.AddListener(() => fired++);
        StandIn(zone);
        // Two firings with nothing carried show that an empty stack is harmless to the bin.
        Until(() => fired == 2);
        Assert.Equal(0, Stack.ItemsCount);

        StepAway();
        Add<GameAudio>("GameAudio");
        Carry(ItemTypes.Flower);
        Carry(ItemTypes.Water);
        var soap = Carry(ItemTypes.Soap);
        Frame();
        // Discards the sounds of the pick-ups, so that what is drained later comes from the bin.
        AudioOutput.Drain([]);
        StandIn(zone);
        Until(() => Stack.ItemsCount == 2);
        Assert.Equal([ItemTypes.Flower, ItemTypes.Water], Kinds(Stack));
        Assert.Same(bin.Transform, soap.Transform.Parent);

        // Up over the bin, down into it, gone 0.75 s after its firing; the next firing takes the water.
        RunFor(0.4);
        Assert.Equal(5.5f, soap.Transform.LocalPosition.Y, 0.05f);
        // It sounds as it starts to drop in.
        var heard = new List<AudioRequest>();
        AudioOutput.Drain(heard);
        Assert.Single(heard, r => r.Clip == Sounds.Trash);
        // About 0.68 s after the firing the soap is still visible; 0.1 s more passes the 0.75 s
        // mark and it is gone.
        RunFor(0.28);
        Assert.Equal([ItemTypes.Flower], Kinds(Stack));
        Assert.True(soap.SceneObject.ActiveSelf);
        RunFor(0.1);
        Assert.False(soap.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, soap.Transform.LocalPosition);
    }

    [Fact]
    public void The_lid_opens_while_the_player_stands_at_the_box_and_closes_on_leaving_or_when_the_box_is_switched_off()
    {
        var box = Source(StationPresets.FlowerBox, new Vector3(0, 0, 3));
        var lid = box.GetComponent<FlowerBoxLid>()!;
        bool Open() => lid.animator.GetBool(StationAnimations.Open);

        StandIn(box.InteractZone);
        Frames(2);
        Assert.True(Open());
        StepAway();
        Frames(2);
        Assert.False(Open());

        StandIn(box.InteractZone);
        Frames(2);
        Assert.True(Open());
        // The player stays in the zone, so the switching off alone must close the lid.
        box.SetActive(false);
        Frames(2);
        Assert.False(Open());
    }
}
