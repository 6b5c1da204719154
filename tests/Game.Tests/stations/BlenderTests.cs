/*
 * Tests the blender that turns water and flower powder, brought in either order, into liquid soap
 * on a tray. The constructor makes the tray first because the blender is built to deliver to it,
 * then adds a TriggerLog that writes the animator's triggers into fired. Tests give the player
 * items, put them in by standing in the zone or by calling TransformItemFromPlayer, and wait for a
 * condition. They then compare fired with the expected steps. The zone hides while an ingredient
 * goes in, so its going and coming back marks the end of a pour.
 */
using System.Numerics;
using SoapWorkshop.Engine;
using B = SoapWorkshop.Game.BlenderAnimations;

namespace SoapWorkshop.Game.Tests.Stations;

public sealed class BlenderTests : StationTest
{
    /// <summary>
    /// Order matters: triggers set within one frame are logged in the order of this list, not the
    /// order in which they were fired.
    /// </summary>
    private static readonly string[] Triggers =
        [B.WaterToBlender, B.WaterToPowder, B.PowderToWater, B.PowderToBlender, B.Mix, B.Empty, B.SwitchToEmptyBlender];

    private readonly TwoIngredientTransformer blender;
    private readonly PickUpItemsPoint tray;
    /// <summary>
    /// The log component writes into this same list, so it grows as frames run and must not be
    /// replaced by another.
    /// </summary>
    private readonly List<string> fired = [];

    public BlenderTests()
    {
        tray = Source(Tray(ItemTemplates.LiquidSoap), new Vector3(0, 0, 0.6f));
        blender = BlenderBuilder.Build(StationPresets.Blender, new Vector3(0, 0, 3), tray);
        // A frozen controller keeps every trigger set, so each frame can read off and clear what was fired.
        blender.animator!.Enabled = false;
        new SceneObject("TriggerLog").AddComponent<TriggerLog>().Watch(blender.animator, Triggers, fired);
    }

    private Color Indicator1 => blender.requestIndicator1.Color;
    private Color Indicator2 => blender.requestIndicator2.Color;
    private bool ZoneOn => blender.InteractZone.SceneObject.ActiveSelf;

    [Fact]
    public void Carrying_both_the_water_goes_in_first_and_the_powder_at_the_first_firing_after_it_has_poured()
    {
        Carry(ItemTypes.GrindedFlower, ItemColors.Purple);
        Carry(ItemTypes.Water, ItemColors.Yellow);
        StandIn(blender.InteractZone);

        Until(() => !ZoneOn);
        // While the zone is hidden the water has left the stack and lit its indicator, but the
        // powder is still carried.
        Assert.Equal([ItemTypes.GrindedFlower], Kinds(Stack));
        Assert.Equal((blender.requestSatisfiedColor, blender.defaultColor), (Indicator1, Indicator2));
        Until(() => ZoneOn);
        // A single trigger at this point shows that the powder waited for the water to finish
        // pouring.
        Assert.Equal([B.WaterToBlender], fired);

        Until(() => Stack.ItemsCount == 0);
        Assert.Equal(blender.requestSatisfiedColor, Indicator2);
        Until(() => tray.ItemsCount == 1);
        // The powder's trigger depends on what is inside: PowderToWater here, PowderToBlender when
        // the blender is empty.
        Assert.Equal([B.WaterToBlender, B.PowderToWater, B.Mix, B.Empty], fired);
        // The product takes the powder's colour, whatever the water's.
        Assert.Equal((ItemTypes.LiquidSoap, ItemColors.Purple), (tray.inventory.PeekInItemsStack().itemType, tray.ItemColor));
        Until(() => ZoneOn, 1);
        Assert.Equal((blender.defaultColor, blender.defaultColor), (Indicator1, Indicator2));
    }

    [Fact]
    public void Powder_brought_alone_goes_in_first_and_the_water_brought_later_starts_the_mixing()
    {
        var second = 0;
        blender.OnSecondIngredientPutDown.AddListener(() => second++);
        Carry(ItemTypes.GrindedFlower, ItemColors.Lime);
        blender.TransformItemFromPlayer();
        Until(() => ZoneOn);
        Assert.Equal([B.PowderToBlender], fired);
        // The powder counts as the second ingredient by its kind, not by its turn, so the event is
        // raised although it went in first.
        Assert.Equal(1, second);
        Assert.Same(GameManager.Instance.gameConfig.grindedFlowerColorSettings.GetData(ItemColors.Lime).meshInBlender, blender.meshForRequest2.Mesh);

        Carry(ItemTypes.Water);
        blender.TransformItemFromPlayer();
        Until(() => tray.ItemsCount == 1);
        // The mirror of the case above: water poured onto powder fires WaterToPowder, and the mix
        // then runs the same way.
        Assert.Equal([B.PowderToBlender, B.WaterToPowder, B.Mix, B.Empty], fired);
        Assert.Equal(ItemColors.Lime, tray.ItemColor);
    }

    [Fact]
    public void With_its_tray_full_a_mix_holds_its_product_until_one_is_taken_from_the_tray()
    {
        while (tray.HasPlace)
        {
            var count = tray.ItemsCount;
            tray.SpawnItem(ItemColors.Red);
            // A spawned item takes frames to arrive, so each is awaited before HasPlace is asked
            // again.
            Until(() => tray.ItemsCount == count + 1);
        }
        var full = tray.ItemsCount;
        Carry(ItemTypes.GrindedFlower, ItemColors.Blue);
        Carry(ItemTypes.Water);
        StandIn(blender.InteractZone);
        Until(() => fired.Contains(B.Mix));
        StepAway();

        RunFor(5);
        // Empty is fired when the product leaves for the tray, so its absence after five seconds
        // shows the product is being held.
        Assert.DoesNotContain(B.Empty, fired);
        Assert.Equal(full, tray.ItemsCount);

        // The item is taken off the tray and hidden, leaving one place. The count can return to
        // full only through the blender's own product.
        tray.inventory.PopItemOutOfStack().SceneObject.SetActive(false);
        Until(() => tray.ItemsCount == full);
        Assert.Equal(B.Empty, fired[^1]);
        Assert.Equal(ItemColors.Blue, tray.ItemColor);
    }

    [Fact]
    public void Both_ingredients_disappear_as_the_mix_starts_and_clearing_hides_what_the_blender_holds()
    {
        var powder = Carry(ItemTypes.GrindedFlower, ItemColors.Blue);
        var water = Carry(ItemTypes.Water);
        StandIn(blender.InteractZone);
        Until(() => fired.Contains(B.Mix));
        StepAway();
        Assert.False(water.SceneObject.ActiveSelf, "the water still shows");
        Assert.False(powder.SceneObject.ActiveSelf, "the powder still shows");
        Until(() => tray.ItemsCount == 1);

        // Cleared with only the water poured in, no glass is left standing in it.
        water = Carry(ItemTypes.Water);
        blender.TransformItemFromPlayer();
        // The log still holds the water trigger of the first batch, so the second pour is the one
        // to wait for.
        Until(() => fired.Count(t => t == B.WaterToBlender) == 2);
        blender.Clear();
        Assert.False(water.SceneObject.ActiveSelf, "the cleared water still shows");
        Assert.Equal((blender.defaultColor, blender.defaultColor), (Indicator1, Indicator2));
    }

    [Fact]
    public void The_second_indicator_shows_the_requested_colour_s_powder_even_during_a_batch_of_another()
    {
        Carry(ItemTypes.GrindedFlower, ItemColors.Red);
        blender.TransformItemFromPlayer();
        Frame();

        // The request is for blue soap, but the blender needs powder, so the indicator shows the
        // blue powder's icon although red powder is already inside.
        SellingPoint.OnRequestUpdated.Invoke(ItemTypes.Soap, ItemColors.Blue, SoapBarArt.Icon(ItemColors.Blue));
        Assert.Same(GameManager.Instance.gameConfig.grindedFlowerColorSettings.GetData(ItemColors.Blue).icon, blender.requestIndicator2.Sprite);
    }

    [Fact]
    public void Ignoring_the_water_lights_its_indicator_and_a_single_powder_makes_each_batch()
    {
        // Setting the flag is enough: by the next frame the blender plays the water's arrival and
        // lights its indicator, with no glass carried.
        blender.IgnoreFirstIngredient = true;
        Frame();
        Assert.Equal([B.WaterToBlender], fired);
        Assert.Equal(blender.requestSatisfiedColor, Indicator1);

        // A glass carried meanwhile stays with the player; only the powder goes in.
        Carry(ItemTypes.Water);
        Carry(ItemTypes.GrindedFlower, ItemColors.White);
        blender.TransformItemFromPlayer();
        Until(() => tray.ItemsCount == 1);
        // The product lands before the blender is ready again, so the checks wait for the zone to
        // come back.
        Until(() => ZoneOn, 1);
        Assert.Equal([ItemTypes.Water], Kinds(Stack));
        // The last WaterToBlender belongs to the next batch: after emptying, the water is supplied
        // again without the player.
        Assert.Equal([B.WaterToBlender, B.PowderToWater, B.Mix, B.Empty, B.WaterToBlender], fired);
        Assert.Equal((blender.requestSatisfiedColor, blender.defaultColor), (Indicator1, Indicator2));

        blender.IgnoreFirstIngredient = false;
        Frame();
        // Turning the flag off takes that supplied water away again, which has a trigger of its
        // own.
        Assert.Equal(B.SwitchToEmptyBlender, fired[^1]);
        Assert.Equal(blender.defaultColor, Indicator1);
    }

    /// <summary>Reads off the triggers set on a frozen animator each frame, in the order of the list given.</summary>
    private sealed class TriggerLog : Behaviour
    {
        private Animator animator = null!;
        private string[] names = [];
        private List<string> log = [];

        /// <summary>
        /// Must be called right after the component is added, because until then there is no
        /// animator to read.
        /// </summary>
        public void Watch(Animator watched, string[] triggers, List<string> into) => (animator, names, log) = (watched, triggers, into);

        /// <summary>
        /// Reading and then resetting lets the same trigger be logged again in a later frame; set
        /// twice within one frame, it is logged once.
        /// </summary>
        protected override void LateInFrame()
        {
            foreach (var name in names)
            {
                if (!animator.IsTriggerSet(name)) continue;
                log.Add(name);
                animator.ResetTrigger(name);
            }
        }
    }
}
