using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Economy;

public sealed class CashStackTests : GameTest
{
    private readonly CashStack stack;
    private readonly StepCounter steps;

    public CashStackTests()
    {
        steps = Add<StepCounter>("Steps");
        stack = CashStackBuilder.Build(new() { Spacing = Vector3.One }, Vector3.Zero);
        Frame();
    }

    private static SceneObject Walker(string tag, Vector3 at)
    {
        // Kinematic, so it moves only when a test sets its position. The capsule reaches from its
        // origin up to 1.8, which is why players are placed one unit below a slot to have the bill
        // inside their body.
        var walker = SceneObject.Create("Walker", at);
        walker.Tag = tag;
        walker.AddComponent<RigidBody>().IsKinematic = true;
        var capsule = walker.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1.8f;
        capsule.Center = new Vector3(0, 0.9f, 0);
        return walker;
    }

    private List<Collectable> Bills() => [.. stack.Transform.Children.Select(c => c.SceneObject.GetComponent<Collectable>()!)];

    /// <summary>
    /// Single throws when no active bill, or more than one, lies in the slot, so calling this is
    /// itself a check. It does not suit the origin of a full stack, which several bills share.
    /// </summary>
    private Collectable BillIn(int slot) =>
        Bills().Single(b => b.SceneObject.ActiveSelf && Vector3.Distance(b.Transform.LocalPosition, stack.SlotPosition(slot)) < 0.001f);

    /// <summary>Adds bills and waits until they have all arrived in their slots.</summary>
    private void Pay(int amount)
    {
        stack.AddCash(amount, new Vector3(0, 3, 5));
        while (stack.BillsToCome > 0) Frame();
        // The last bill is still flying when nothing more is to come; this covers its flight.
        RunFor(0.4);
    }

    /// <summary>
    /// Below 192 the column is slot % 4 - 2, the row slot / 4 % 8 - 4 and the layer slot / 32. Slot
    /// 191 gives 3 - 2 = 1, 7 - 4 = 3 and layer 5, the last cell of six layers of 32.
    /// </summary>
    [Theory]
    // slot, column, layer, row of a 4 x 8 grid with unit spacing, centred half a grid from the origin
    [InlineData(0, -2, 0, -4)]
    [InlineData(2, 0, 0, -4)]
    [InlineData(4, -2, 0, -3)]
    [InlineData(31, 1, 0, 3)]
    [InlineData(32, -2, 1, -4)]
    [InlineData(191, 1, 5, 3)]
    [InlineData(192, 0, 0, 0)]
    [InlineData(199, 0, 0, 0)]
    public void Slots_fill_rows_of_a_layer_then_climb_and_the_last_eight_sit_at_the_origin(int slot, float x, float y, float z) =>
        Assert.Equal(new Vector3(x, y, z), stack.SlotPosition(slot));

    [Fact]
    public void A_payment_arrives_one_bill_per_physics_step_into_the_lowest_slots()
    {
        stack.AddCash(3, new Vector3(0, 3, 5));
        Assert.Single(Bills());
        // A slot is taken when its bill sets off, not when it lands, so a later bill cannot aim
        // for it.
        Assert.False(stack.IsFree(0));
        // One frame may run several physics steps, so the expected count is worked out from the
        // number that ran: one bill at the call and one more per step, up to three.
        var ran = steps.NextStep();
        Assert.Equal(Math.Min(3, 1 + ran), Bills().Count);
        while (ran < 3) ran += steps.NextStep();
        Assert.Equal(3, Bills().Count);
        Assert.Equal([false, false, false, true], Enumerable.Range(0, 4).Select(stack.IsFree));
        RunFor(0.4);
        // The result is dropped because BillIn throws if the slot does not hold exactly one bill.
        for (var slot = 0; slot < 3; slot++) _ = BillIn(slot);
        stack.AddCash(0, Vector3.Zero);
        stack.AddCash(-2, Vector3.Zero);
        Assert.Equal(3, Bills().Count);
    }

    [Fact]
    public void A_full_stack_puts_every_further_bill_on_slot_199()
    {
        Pay(205);
        Assert.Equal(205, Bills().Count);
        // The first 200 bills take a slot each; the other five share the last one.
        Assert.All(Enumerable.Range(0, CashStack.positionsCount), i => Assert.False(stack.IsFree(i)));
        // Bills 193 to 205 at the origin, besides the one of slot 18, whose cell of the grid lies there too.
        Assert.Equal(13 + 1, Bills().Count(b => b.Transform.LocalPosition == Vector3.Zero));
    }

    [Fact]
    public void A_touched_bill_frees_its_slot_at_once_and_pays_one_with_a_coin_sound_only_after_its_flight()
    {
        Add<GameAudio>("GameAudio");
        Pay(3);
        AudioOutput.Drain([]);
        var cash = CashManager.Instance.Cash;
        var bill = BillIn(1);
        var stranger = Walker("Untagged", stack.Transform.TransformPoint(stack.SlotPosition(1)));
        RunFor(0.2);
        Assert.False(stack.IsFree(1));
        stranger.Destroy();

        var player = Walker("Player", stack.Transform.TransformPoint(stack.SlotPosition(1)) + new Vector3(0, -1, 0));
        steps.NextStep();
        Assert.True(stack.IsFree(1));
        Assert.True(bill.IsCollecting);
        Assert.True(stack.IsFree(1) && !stack.IsFree(0) && !stack.IsFree(2));
        // The player steps aside as the bill wobbles; the bill flies into it from where it wobbled, without a jump.
        RunFor(0.5);
        player.Transform.Position += new Vector3(3, 0, 0);
        var end = Time.GameTime + 0.55;
        var steepest = 0f;
        while (Time.GameTime < end)
        {
            var before = bill.Transform.Position;
            Frame();
            steepest = MathF.Max(steepest, Vector3.Distance(before, bill.Transform.Position));
        }
        Assert.Equal(cash, CashManager.Instance.Cash);
        RunFor(0.1);
        Assert.Equal(cash + 1, CashManager.Instance.Cash);
        var heard = new List<AudioRequest>();
        AudioOutput.Drain(heard);
        Assert.Single(heard, r => r.Clip == Sounds.Coin);
        Assert.False(bill.SceneObject.ActiveSelf);
        Assert.True(Vector3.Distance(player.Transform.Position, bill.Transform.Position) < 0.01f, $"ended at {bill.Transform.Position}, the player at {player.Transform.Position}");
        Assert.True(steepest < 0.5f, $"jumped {steepest} in a frame");

        // The next payment takes the freed slot first, with the finished bill made fresh.
        stack.AddCash(1, new Vector3(0, 3, 5));
        Assert.False(stack.IsFree(1));
        Assert.Equal(3, stack.BillsMade);
        Assert.True(bill.SceneObject.ActiveSelf);
        Assert.Same(stack.Transform, bill.Transform.Parent);
        Assert.True(bill.trigger.Enabled);
        Assert.False(bill.IsCollecting);
    }

    [Fact]
    public void A_reused_bill_frees_only_its_new_slot_when_touched_again()
    {
        Pay(2);
        var player = Walker("Player", stack.Transform.TransformPoint(stack.SlotPosition(0)) + new Vector3(0, -1, 0));
        RunFor(1.3);
        // Taken far away before the next payment, or the player would collect the new bill in slot
        // 0 on arrival.
        player.Transform.Position = new Vector3(50, 0, 50);
        Pay(3);
        // Slots 0, 2 and 3 now; the reused bill lies in 0 (the old slot 1 bill is untouched).
        Assert.Equal(4, stack.BillsMade);
        var cash = CashManager.Instance.Cash;
        player.Transform.Position = stack.Transform.TransformPoint(stack.SlotPosition(3)) + new Vector3(0, -1, 0);
        // The neighbouring slot is a whole unit away and the capsule's radius is 0.3, so this step
        // touches the bill of slot 3 alone.
        steps.NextStep();
        Assert.Equal([false, false, false, true], Enumerable.Range(0, 4).Select(stack.IsFree));
        player.Transform.Position = new Vector3(50, 0, 50);
        RunFor(1.3);
        Assert.Equal(cash + 1, CashManager.Instance.Cash);
    }

    private static bool Printed(Collectable bill) => bill.SceneObject.GetComponent<MeshSlot>()!.Mesh == BillArt.Mesh;

    [Fact]
    public void A_bill_under_another_is_drawn_without_its_print_until_the_one_on_it_leaves()
    {
        Pay(CashStack.positionsCount);
        // Made fresh in slot order: five covered layers of 32, the top layer and the eight past the grid printed.
        var pile = Bills();
        Assert.Equal(Enumerable.Range(0, 160), Enumerable.Range(0, CashStack.positionsCount).Where(slot => !Printed(pile[slot])));
        // The same outline round the same box (less the faces no camera above the pile sees).
        Assert.Equal((BillArt.Mesh.Shell!.BoundsCenter, BillArt.Mesh.Shell.BoundsExtents), (BillArt.Unprinted.Shell!.BoundsCenter, BillArt.Unprinted.Shell.BoundsExtents));

        // Taking a top bill brings back the print of the one under it, and only that; the taken bill flies off printed.
        const int top = 173, under = top - 32;
        var player = Walker("Player", stack.Transform.TransformPoint(stack.SlotPosition(top)) + new Vector3(0, -0.5f, 0));
        steps.NextStep();
        player.Transform.Position = new Vector3(50, 0, 50);
        Assert.True(pile[top].IsCollecting);
        Assert.True(Printed(pile[top]) && Printed(pile[under]));
        Assert.Equal(159, pile.Count(b => !Printed(b)));

        // A bill paid into the gap covers it again once it has landed, not while it flies in; the reused one lands printed.
        RunFor(1.5);
        stack.AddCash(1, new Vector3(0, 3, 5));
        Assert.True(Printed(pile[under]));
        RunFor(0.4);
        Assert.False(Printed(pile[under]));
        Assert.True(Printed(pile[top]));
    }

    [Fact]
    public void A_bill_touched_on_its_way_in_leaves_the_one_under_its_slot_printed()
    {
        Pay(32);
        var under = BillIn(0);
        // Standing in the way the next bill flies to slot 32, on top of slot 0, well above the pile.
        Walker("Player", new Vector3(-1, 1.6f, 0.5f));
        stack.AddCash(1, new Vector3(0, 3, 5));
        var flying = Bills()[^1];
        RunFor(0.35);
        Assert.True(flying.IsCollecting, "the player missed the bill");
        Assert.False(under.IsCollecting);

        RunFor(1.5);
        Assert.False(flying.SceneObject.ActiveSelf);
        Assert.True(Printed(under), "the bill under the gap lost its print");
    }

    [Theory]
    // the player's offset from the bill across the floor (and far below it, out of its trigger); collected within a reach of 1.5
    [InlineData(0.5f, 0f, true)]
    [InlineData(1.49f, 0f, true)]
    [InlineData(0f, -1.49f, true)]
    [InlineData(1.06f, 1.06f, true)]
    [InlineData(1.51f, 0f, false)]
    [InlineData(1.1f, 1.1f, false)]
    [InlineData(0f, 4f, false)]
    public void A_lying_bill_comes_to_the_player_within_the_reach_across_the_floor(float dx, float dz, bool collected)
    {
        var near = CashStackBuilder.Build(new() { Spacing = Vector3.One, Reach = 1.5f }, new Vector3(20, 0, 0));
        near.AddCash(1, new Vector3(20, 3, 0));
        RunFor(0.5);
        var bill = near.Transform.Children.Single().SceneObject.GetComponent<Collectable>()!;
        near.collector = Walker("Player", bill.Transform.Position + new Vector3(dx, -10, dz)).Transform;
        steps.NextStep();
        Assert.Equal(collected, bill.IsCollecting);
        Assert.Equal(collected ? 0 : 1, near.BillsWaiting);
    }
}
