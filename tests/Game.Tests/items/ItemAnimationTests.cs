/*
 * Measures item animations against the game clock: when the callback runs, when a consumed item
 * deactivates, and which controller state moves the body. Tests copy an item from its template,
 * start an animation, then step frames and look at the result. Play turns an Anim value into the
 * matching call, while ShownMesh and ColourMesh give the displayed and the configured mesh to
 * compare. The colour tests mostly assert straight after the call, before a frame has run, because
 * colour and zero scale are set synchronously.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Items;

public sealed class ItemAnimationTests : GameTest
{
    public enum Anim { Spawn, AfterTransformed, Transform, Sell }

    // Two frames of slack: a tween started in a frame first moves in the next.
    private const double Slack = 2.5 / 60;

    [Theory]
    // The callback's time after the call, and when the item deactivates itself (-1: it stays active).
    [InlineData(ItemTypes.Flower, Anim.Spawn, 0.2, -1)]
    [InlineData(ItemTypes.Water, Anim.Spawn, WaterGlassArt.SpawnSeconds, -1)]
    [InlineData(ItemTypes.Flower, Anim.AfterTransformed, 0.8, -1)]
    [InlineData(ItemTypes.Flower, Anim.Transform, FlowerArt.GrindSeconds, FlowerArt.GrindSeconds + 0.2)]
    [InlineData(ItemTypes.GrindedFlower, Anim.Transform, GrindedFlowerArt.PourSeconds, GrindedFlowerArt.PourSeconds + 0.2)]
    [InlineData(ItemTypes.LiquidSoap, Anim.Transform, SoapBottleArt.PourSeconds, SoapBottleArt.PourSeconds + 0.45)]
    [InlineData(ItemTypes.Water, Anim.Transform, WaterGlassArt.PourSeconds, WaterGlassArt.PourSeconds + 0.45)]
    [InlineData(ItemTypes.Soap, Anim.Transform, 0.9, -1)]
    [InlineData(ItemTypes.Perfume, Anim.Transform, 0.9, -1)]
    [InlineData(ItemTypes.Flower, Anim.Sell, 1.5, -1)]
    [InlineData(ItemTypes.Water, Anim.Sell, 1.5, -1)]
    [InlineData(ItemTypes.Soap, Anim.Sell, SoapBarArt.SellSeconds, -1)]
    [InlineData(ItemTypes.Perfume, Anim.Sell, PerfumeArt.SellSeconds, -1)]
    public void Each_animation_calls_back_once_when_it_is_over_and_consumed_items_deactivate_themselves(
        ItemTypes kind, Anim anim, double callbackAt, double deactivatedAt)
    {
        var item = ItemFixture.Copy(kind, new Vector3(2, 0, 3));
        var probe = new CallbackProbe();
        var start = Time.GameTime;
        Play(item, anim, probe.Callback);

        // NaN means the item has not gone yet, so only the first inactive frame is recorded. It
        // also sorts below every number, which makes the range check fail if the item never goes.
        var goneAt = double.NaN;
        // The loop runs the full three seconds and does not stop at the callback, so a second
        // callback would be counted too.
        while (Time.GameTime - start < 3)
        {
            Frame();
            if (double.IsNaN(goneAt) && !item.SceneObject.ActiveSelf) goneAt = Time.GameTime - start;
        }

        Assert.Equal(1, probe.Count);
        // FirstAt is a point on the game clock, hence the subtraction. With a slack of 2.5 / 60,
        // about 0.042 s, a callback due at 0.2 may come up to about 0.242.
        Assert.InRange(probe.FirstAt - start, callbackAt, callbackAt + Slack);
        if (deactivatedAt < 0)
        {
            Assert.True(item.SceneObject.ActiveSelf, "the item should stay active for its caller");
        }
        else
        {
            // A consumed item outlives its callback: the flower by 0.2 s, the liquid soap and
            // water by 0.45 s.
            Assert.InRange(goneAt, deactivatedAt, deactivatedAt + Slack);
            Assert.Equal(Vector3.Zero, item.Transform.LocalScale);
        }
    }

    [Theory]
    // What each motion needs from the item's controller: enabled by the call, or a named trigger.
    [InlineData(ItemTypes.Flower, Anim.Transform, "Grind", true)]
    [InlineData(ItemTypes.GrindedFlower, Anim.Transform, "Pour", false)]
    [InlineData(ItemTypes.LiquidSoap, Anim.Transform, "Pour", false)]
    [InlineData(ItemTypes.Water, Anim.Spawn, "Spawn", false)]
    [InlineData(ItemTypes.Water, Anim.Transform, "Pour", false)]
    [InlineData(ItemTypes.Soap, Anim.Sell, "Sell", false)]
    [InlineData(ItemTypes.Perfume, Anim.Sell, "Sell", true)]
    public void The_motions_start_their_controllers_from_rest(ItemTypes kind, Anim anim, string state, bool enabledOnTemplate)
    {
        var item = ItemFixture.Copy(kind);
        var animator = item.GetComponent<Animator>()!;
        // Controllers that the motion starts by enabling them start disabled, or nothing would wait for it.
        Assert.Equal(enabledOnTemplate, animator.Enabled);
        // A glass is poured only after it has appeared, which starts its controller.
        if (kind == ItemTypes.Water && anim != Anim.Spawn) item.PlaySpawnAnim(static () => { }, default);
        // For a glass about to be poured, this wait lets the spawn motion started above come to
        // rest before the pose is sampled.
        RunFor(0.6);
        // The pose is read from the first child because the item's own transform is scaled by the
        // spawn and shrink tweens, which would hide whether the controller moved anything.
        var body = item.Transform.GetChild(0);
        var rest = (body.LocalPosition, body.LocalRotation, body.LocalScale);
        // Three still frames show that the controller is idle. Without this check, the changed
        // pose asserted at the end could come from a motion that was already running.
        Frames(3);
        Assert.Equal(rest, (body.LocalPosition, body.LocalRotation, body.LocalScale));

        Play(item, anim, static () => { });
        // A quarter of a second lands inside the motion, while the named state is still current
        // and the body is away from its rest pose.
        RunFor(0.25);

        Assert.True(animator.Enabled);
        Assert.Equal(state, animator.GetCurrentStateName());
        Assert.NotEqual(rest, (body.LocalPosition, body.LocalRotation, body.LocalScale));
    }

    [Theory]
    [InlineData(ItemTypes.Flower)]
    [InlineData(ItemTypes.GrindedFlower)]
    [InlineData(ItemTypes.LiquidSoap)]
    [InlineData(ItemTypes.Soap)]
    [InlineData(ItemTypes.Perfume)]
    public void A_spawned_item_takes_its_colour_at_once_and_grows_in_from_nothing(ItemTypes kind)
    {
        var item = ItemFixture.Copy(kind);
        // Read before the spawn, which sets the scale to zero at once.
        var templateScale = item.Transform.LocalScale;

        item.PlaySpawnAnim(static () => { }, ItemColors.Lime);

        // No frame has run since the call, so the colour, the zero scale and the mesh must all
        // have been set by the call itself.
        Assert.Equal(ItemColors.Lime, item.ItemColor);
        Assert.Equal(Vector3.Zero, item.Transform.LocalScale);
        Assert.Same(ColourMesh(kind, ItemColors.Lime), ShownMesh(item));
        RunFor(0.1);
        // Halfway through the 0.2 s grow-in the scale must lie strictly between the ends; the wide
        // range keeps the test independent of the easing curve.
        Assert.InRange(item.Transform.LocalScale.X, 0.05f, 0.95f);
        // Brings the total to 0.3 s, past the end of the grow-in, so the scale must equal the
        // template's exactly.
        RunFor(0.2);
        Assert.Equal(templateScale, item.Transform.LocalScale);
    }

    [Fact]
    public void A_liquid_soap_takes_every_part_of_its_colour_record_and_keeps_the_template_material_clean()
    {
        var soap = ItemFixture.Copy<LiquidSoap>(ItemTypes.LiquidSoap);
        var other = ItemFixture.Copy<LiquidSoap>(ItemTypes.LiquidSoap);
        // Taken from a second copy before the first is coloured. If the colouring wrote to a
        // material that both copies share, this value would no longer match at the end.
        var shared = other.fillLevel.SharedMaterial!.Color;

        soap.PlaySpawnAnim(static () => { }, ItemColors.Blue);

        var data = ItemData.Config.liquidSoapColorSettings.GetData(ItemColors.Blue);
        Assert.Same(data.meshPour, soap.meshFilterPour.Mesh);
        Assert.Equal(data.fxColor.ColorA, soap.baseFX.StartColor.ColorA);
        Assert.Equal(data.fillLevelColor, soap.fillLevel.SharedMaterial!.Color);
        Assert.Equal(shared, other.fillLevel.SharedMaterial!.Color);
    }

    [Fact]
    public void Water_has_no_colour_and_keeps_the_template_s()
    {
        var water = ItemFixture.Copy(ItemTypes.Water);
        water.PlaySpawnAnim(static () => { }, ItemColors.Blue);
        // The Blue passed to the spawn is ignored: the colour stays the Red that the template
        // carries.
        Assert.Equal(ItemColors.Red, water.ItemColor);
        Assert.Equal(Vector3.Zero, water.Transform.LocalScale);
    }

    [Fact]
    public void A_liquid_soap_s_fill_level_goes_only_when_the_final_shrink_starts_after_its_callback()
    {
        var soap = ItemFixture.Copy<LiquidSoap>(ItemTypes.LiquidSoap);
        var probe = new CallbackProbe();
        var start = Time.GameTime;
        soap.PlayTransformAnim(probe.Callback);

        var fillGoneAt = double.NaN;
        while (Time.GameTime - start < 1.5)
        {
            Frame();
            if (double.IsNaN(fillGoneAt) && !soap.fillLevel.SceneObject.ActiveSelf) fillGoneAt = Time.GameTime - start;
        }

        // The bottle deactivates 0.45 s after the pour and the fill level goes at 0.25 s, which
        // leaves 0.2 s for the shrink.
        var shrinkStart = SoapBottleArt.PourSeconds + 0.25;
        Assert.InRange(fillGoneAt, shrinkStart, shrinkStart + Slack);
        // The margin follows from the slack: the callback comes at most about 0.042 s after the
        // pour and the fill level goes at least 0.25 s after it, a gap of at least 0.208 s.
        Assert.True(probe.FirstAt - start < fillGoneAt - 0.2, "the callback runs before the fill level goes");
    }

    [Fact]
    public void A_freshly_made_item_rises_out_of_the_machine_and_settles_in_its_slot()
    {
        var slot = new SceneObject("Slot").Transform;
        slot.Position = new Vector3(4, 1, 0);
        // The item belongs to the slot at (4, 1, 0) from the start but begins away from it, so
        // both the rise and the move home can be observed.
        var item = ItemFixture.Copy<ItemToCarry>(ItemTypes.Soap, new Vector3(1, 0.5f, 0), slot);

        item.PlayAfterTransformedAnim(static () => { });
        RunFor(0.4);
        // At 0.4 s, half of the 0.8 s animation, the item is near the top, about 1.5 above its
        // start. X is still 1, so the sideways move to the slot comes afterwards.
        Assert.InRange(item.Transform.Position.Y, 1.9f, 2.0f);
        Assert.Equal(1, item.Transform.Position.X, 3);
        // The total of 0.85 s passes the end by 0.05 s, just more than the tween slack.
        RunFor(0.45);
        Assert.True(Vectors.ApproximatelyEqual(Vector3.Zero, item.Transform.LocalPosition));
    }

    /// <summary>
    /// Spawn is the only case that takes a colour; a value without a case would start nothing, and
    /// the caller's callback would not run.
    /// </summary>
    private static void Play(ItemToCarry item, Anim anim, Action callback)
    {
        switch (anim)
        {
            case Anim.Spawn: item.PlaySpawnAnim(callback, ItemColors.Pink); break;
            case Anim.AfterTransformed: item.PlayAfterTransformedAnim(callback); break;
            case Anim.Transform: item.PlayTransformAnim(callback); break;
            case Anim.Sell: item.PlaySellAnim(callback); break;
        }
    }

    /// <summary>
    /// Each kind keeps its mesh in a different component, hence the switch by type; an item without
    /// a coloured mesh, such as water, gives null.
    /// </summary>
    private static Mesh? ShownMesh(ItemToCarry item) => item switch
    {
        Flower f => f.meshRenderer.SharedMesh,
        GrindedFlower g => g.meshFilter.Mesh,
        LiquidSoap l => l.meshFilter.SharedMesh,
        SoapBar s => s.meshFilter.Mesh,
        Perfume p => p.mesh.SharedMesh,
        _ => null,
    };

    /// <summary>
    /// The last arm catches whatever is not listed, so water would get the perfume's mesh; callers
    /// must pass one of the five coloured kinds.
    /// </summary>
    private static Mesh ColourMesh(ItemTypes kind, ItemColors color)
    {
        var config = ItemData.Config;
        return kind switch
        {
            ItemTypes.Flower => config.flowerColorSettings.GetData(color).mesh,
            ItemTypes.GrindedFlower => config.grindedFlowerColorSettings.GetData(color).mesh,
            ItemTypes.LiquidSoap => config.liquidSoapColorSettings.GetData(color).mesh,
            ItemTypes.Soap => config.soapColorSettings.GetData(color).mesh,
            _ => config.perfumeColorSettings.GetData(color).mesh,
        };
    }
}
