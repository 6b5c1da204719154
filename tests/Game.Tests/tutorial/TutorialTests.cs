/*
 * Checks the tutorial's phases without playing them: a test opens the workshop fresh or from a
 * save with a chosen phase, fires the sale, pick-up or blender events itself, and reads the phase,
 * request, arrow, stations and saved data. OpenAt and Sell carry most tests, the first setting the
 * starting phase and the second moving on to the next. SeedDrawing fixes the random draw that
 * places the requested colour, and has to run after the level is open and before the sale that
 * draws.
 */
using SoapWorkshop.Engine;
using SoapWorkshop.Game.Tests.Levels;

namespace SoapWorkshop.Game.Tests.Tutorial;

/// <summary>The tutorial in the real soap workshop, restored from saves and driven by firing its events directly.</summary>
public sealed class TutorialTests : WorkshopTest
{
    private static Game.Tutorial Tutor => Find<Game.Tutorial>();

    private static TutorArrow Arrow => Find<TutorArrow>();

    private static SellingPoint Buyer => Find<SellingPoint>();

    private static TwoIngredientTransformer Blender => Station<TwoIngredientTransformer>("blender");

    private static string? Pointed() => Arrow.SceneObject.ActiveSelf ? Arrow.target.SceneObject.Name : null;

    /// <summary>
    /// Fires the static event alone: no soap changes hands, so whatever changes afterwards was done
    /// by its listeners.
    /// </summary>
    private static void Sell() => SellingPoint.OnItemSold.Invoke();

    private void OpenAt(int phase)
    {
        OpenSoap(new SaveData { tutorialPhase = phase });
        RunFor(0.6); // items placed by the set-up have grown in
    }

    [Fact]
    public void A_fresh_save_switches_the_workshop_off_and_points_at_one_red_bar()
    {
        OpenSoap();
        RunFor(0.6);
        foreach (var name in new[] { "flowerPickUp", "waterPickUp", "grindedFlowerPickUp", "liquidSoapPickUp" })
            Assert.False(Source(name).InteractZone.SceneObject.ActiveSelf, name);
        Assert.False(Blender.SceneObject.ActiveSelf);
        Assert.False(Station<ItemTransformer>("flowerGrinder").SceneObject.ActiveSelf);
        Assert.False(Source("flowerPickUp").autoSpawn || Source("secondFlowerPickUp").autoSpawn);
        Assert.False(Find<CustomerRequestManager>().Enabled);
        Assert.Equal("soapPickUpZone", Pointed());
        Assert.Equal([ItemColors.Red], Colors(Source("soapPickUp")));
        Assert.Equal((ItemTypes.Soap, ItemColors.Red), (Buyer.Request, Buyer.RequestColor));
        // Left as the level has them.
        Assert.True(Station<ItemTransformer>("soapMold").SceneObject.ActiveSelf);
        Assert.False(Source("secondLiquidSoapPickUp").SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_completed_save_leaves_the_workshop_as_the_level_has_it()
    {
        OpenSoap(new SaveData { isTutorialCompleted = true, tutorialPhase = 11 });
        RunFor(0.6);
        Assert.False(Tutor.SceneObject.ActiveSelf);
        Assert.False(Arrow.SceneObject.ActiveSelf);
        Assert.True(Find<CustomerRequestManager>().Enabled);
        Assert.True(Blender.SceneObject.ActiveSelf && Station<ItemTransformer>("flowerGrinder").SceneObject.ActiveSelf);
        Assert.True(Source("flowerPickUp").autoSpawn && Source("secondFlowerPickUp").autoSpawn);
        Assert.True(Source("waterPickUp").InteractZone.SceneObject.ActiveSelf);
        Assert.Empty(Colors(Source("soapPickUp")));
        // A sale after completion must change nothing, so the phase stays at 11 and the arrow
        // stays hidden.
        Sell();
        Assert.Equal((11, false), (Tutor.CurrentPhase, Arrow.SceneObject.ActiveSelf));
    }

    // Saved phase; the request; the arrow (null: hidden); the two sources of the phase's pair and the colours they hold between them.
    public static TheoryData<int, ItemColors, string?, string, string, ItemColors[]> Restored => new()
    {
        { 2, ItemColors.Purple, "liquidSoapPickUpZone", "liquidSoapPickUp", "secondLiquidSoapPickUp", [ItemColors.Purple] },
        { 3, ItemColors.Yellow, "secondLiquidSoapPickUpZone", "liquidSoapPickUp", "secondLiquidSoapPickUp", [ItemColors.Red, ItemColors.Yellow] },
        { 4, ItemColors.Lime, null, "liquidSoapPickUp", "secondLiquidSoapPickUp", [ItemColors.Lime, ItemColors.Purple] },
        { 5, ItemColors.Blue, null, "liquidSoapPickUp", "secondLiquidSoapPickUp", [ItemColors.Blue, ItemColors.Yellow] },
        { 0, ItemColors.Lime, null, "liquidSoapPickUp", "secondLiquidSoapPickUp", [ItemColors.Lime, ItemColors.Purple] },
        { -3, ItemColors.Lime, null, "liquidSoapPickUp", "secondLiquidSoapPickUp", [ItemColors.Lime, ItemColors.Purple] },
        { 6, ItemColors.Lime, "secondGrindedFlowerPickUp", "grindedFlowerPickUp", "secondGrindedFlowerPickUp", [ItemColors.Lime, ItemColors.Purple] },
        { 7, ItemColors.Red, "secondGrindedFlowerPickUp", "grindedFlowerPickUp", "secondGrindedFlowerPickUp", [ItemColors.Red, ItemColors.Yellow] },
        { 8, ItemColors.Yellow, "waterPickUpZone", "grindedFlowerPickUp", "secondGrindedFlowerPickUp", [ItemColors.Red, ItemColors.Yellow] },
        { 9, ItemColors.Purple, "waterPickUpZone", "grindedFlowerPickUp", "secondGrindedFlowerPickUp", [ItemColors.Blue, ItemColors.Purple] },
        { 10, ItemColors.Lime, "waterPickUpZone", "grindedFlowerPickUp", "secondGrindedFlowerPickUp", [ItemColors.Lime, ItemColors.Yellow] },
        { 11, ItemColors.Purple, "flowerPickUpZone", "flowerPickUp", "secondFlowerPickUp", [ItemColors.Lime, ItemColors.Purple] },
        { 12, ItemColors.Purple, "flowerPickUpZone", "flowerPickUp", "secondFlowerPickUp", [ItemColors.Lime, ItemColors.Purple] },
    };

    [Theory]
    [MemberData(nameof(Restored))]
    public void A_saved_phase_is_restored_with_its_request_items_and_arrow(int saved, ItemColors request, string? arrow, string first, string second, ItemColors[] held)
    {
        OpenAt(saved);
        // The saved number is kept as it is, even out of range: 0 and -3 get the set-up of phase
        // 4, and 12 that of phase 11, but CurrentPhase still reads 0, -3 or 12.
        Assert.Equal(saved, Tutor.CurrentPhase);
        Assert.Equal((ItemTypes.Soap, request), (Buyer.Request, Buyer.RequestColor));
        Assert.Equal(arrow, Pointed());
        // Which of the two sources gets the requested colour is drawn at random, so the colours of
        // both are pooled and sorted before comparing. For phase 2 the pool is a single Purple.
        Assert.Equal(held.Order(), Colors(Source(first)).Concat(Colors(Source(second))).Order());

        // The upper bound takes in 12, which is set up like 11; the lower one leaves out 0 and -3,
        // which are set up like phase 4 and have no blender.
        var blenderOn = saved is >= 6 and <= 12;
        Assert.Equal(blenderOn, Blender.SceneObject.ActiveSelf);
        // Phases 6 and 7 have the blender but no water yet, so it must work without its first
        // ingredient; from 8 on the water zone is on and the ingredient counts again.
        Assert.Equal(saved is 6 or 7, blenderOn && Blender.IgnoreFirstIngredient);
        Assert.Equal(saved >= 11, Station<ItemTransformer>("flowerGrinder").SceneObject.ActiveSelf);
        Assert.Equal(saved is >= 6 and <= 10, Source("secondGrindedFlowerPickUp").SceneObject.ActiveSelf);
        // In a pattern "and" binds tighter than "or", so this reads as 3 to 5, or else 0 and
        // below. Phase 2 gives false: its one item lies in the first source.
        Assert.Equal(saved is >= 3 and <= 5 or <= 0, Source("secondLiquidSoapPickUp").SceneObject.ActiveSelf);
        Assert.Equal(saved >= 8, Source("waterPickUp").InteractZone.SceneObject.ActiveSelf);
        Assert.False(Find<CustomerRequestManager>().Enabled);
        // From phase 11 the player starts from the flower, so no soap, liquid soap or grinded
        // flower may be lying ready.
        if (saved >= 11) Assert.Empty(Colors(Source("soapPickUp")).Concat(Colors(Source("liquidSoapPickUp"))).Concat(Colors(Source("grindedFlowerPickUp"))));
    }

    [Fact]
    public void Each_sale_ends_exactly_one_phase_and_saves_the_phase_it_starts_first_then_the_phase_it_ends()
    {
        OpenSoap();
        Sell();
        // The listener that the first sale added for phase 2 waits for the next sale.
        Assert.Equal((2, ItemColors.Purple, 2), (Tutor.CurrentPhase, Buyer.RequestColor, SaveSystem.Instance.Data.tutorialPhase));
        Sell();
        // The second sale ends phase 2 and saves 2 again, so the saved number stands still while
        // the phase moves on to 3. From here on it trails the current phase by one.
        Assert.Equal((3, ItemColors.Yellow, 2), (Tutor.CurrentPhase, Buyer.RequestColor, SaveSystem.Instance.Data.tutorialPhase));
        for (var phase = 3; phase <= 10; phase++)
        {
            Sell();
            Assert.Equal((phase + 1, phase), (Tutor.CurrentPhase, SaveSystem.Instance.Data.tutorialPhase));
        }
    }

    [Fact]
    public void Played_through_it_switches_the_water_on_at_phase_eight_clears_the_last_decoy_at_eleven_and_stops_listening_once_done()
    {
        OpenSoap();
        // Seven sales lead from phase 1 to phase 8.
        for (var phase = 1; phase < 8; phase++) Sell();
        Assert.Equal(8, Tutor.CurrentPhase);
        Assert.True(Source("waterPickUp").InteractZone.SceneObject.ActiveSelf);
        Sell();
        Sell();
        RunFor(0.6); // phase ten's pair has grown in
        // Shows that phase ten did put something on this tray; without it, finding the tray empty
        // at phase 11 would prove nothing.
        Assert.NotEmpty(Colors(Source("grindedFlowerPickUp")));

        Sell();
        RunFor(0.6);
        Assert.Equal(11, Tutor.CurrentPhase);
        Assert.Empty(Colors(Source("grindedFlowerPickUp")));

        // This sale ends phase 11 and with it the tutorial. The bar is spawned after it, so that
        // only listeners left behind could clear it away.
        Sell();
        var soap = Source("soapPickUp");
        soap.SpawnItem(ItemColors.Blue);
        RunFor(0.6);
        // Sales after the last phase leave what the player made where it lies.
        for (var sale = 0; sale < 3; sale++) Sell();
        RunFor(0.6);
        Assert.Equal(11, Tutor.CurrentPhase);
        Assert.Equal([ItemColors.Blue], Colors(soap));
    }

    [Fact]
    public void A_restored_game_saves_the_phase_its_first_sale_starts()
    {
        OpenAt(5);
        Sell();
        // The first sale after a load saves the phase it starts, 6. The second saves the phase it
        // ends, which is 6 again.
        Assert.Equal((6, 6), (Tutor.CurrentPhase, SaveSystem.Instance.Data.tutorialPhase));
        Sell();
        Assert.Equal((7, 6), (Tutor.CurrentPhase, SaveSystem.Instance.Data.tutorialPhase));
    }

    [Theory]
    [InlineData(4)]
    [InlineData(5)]
    public void The_liquid_soap_handler_added_twice_on_restoring_is_taken_off_by_its_first_call(int phase)
    {
        OpenAt(phase);
        var first = Source("liquidSoapPickUp").InteractZone.OnInteract;
        var second = Source("secondLiquidSoapPickUp").InteractZone.OnInteract;
        Assert.Equal((3, 3), (first.ListenerCount, second.ListenerCount)); // the source's own hand-out and the handler twice
        first.Invoke();
        // One call on the first source takes both copies off both sources, so each falls from 3
        // listeners to 1, its own hand-out.
        Assert.Equal((1, 1), (first.ListenerCount, second.ListenerCount));
        // Reads the target directly, because the arrow is hidden in phases 4 and 5 and Pointed
        // would give null.
        Assert.Equal("soapMoldZone", Arrow.target.SceneObject.Name);
    }

    [Theory]
    [InlineData(4, 0.2f)]
    [InlineData(4, 0.8f)]
    [InlineData(6, 0.2f)]
    [InlineData(8, 0.8f)]
    public void The_draw_puts_the_requested_colour_in_the_first_source_above_one_half_and_in_the_second_otherwise(int phase, float wanted)
    {
        // Opens one phase early, because the draw under test is made when the sale sets up the
        // next phase.
        OpenAt(phase - 1);
        var (first, second) = phase == 4
            ? (Source("liquidSoapPickUp"), Source("secondLiquidSoapPickUp"))
            : (Source("grindedFlowerPickUp"), Source("secondGrindedFlowerPickUp"));
        // Seeded after loading, so that draws made while the level opens cannot use up the chosen
        // value.
        var draw = SeedDrawing(wanted);
        Sell();
        RunFor(0.6);
        Assert.Equal(phase, Tutor.CurrentPhase);
        var request = Buyer.RequestColor;
        // With a draw of 0.8 the first source must hold the request and the second the decoy; with
        // 0.2 it is the other way round. The check uses the value really drawn, which shares only
        // its side of one half with the wanted one.
        Assert.Equal(draw > 0.5f ? request : Decoy(first, second, request), first.ItemColor);
        Assert.Equal(draw > 0.5f ? Decoy(first, second, request) : request, second.ItemColor);
    }

    [Fact]
    public void The_eleventh_sale_ends_the_tutorial_and_the_flower_boxes_spawn_on_their_own_one_second_later()
    {
        OpenAt(11);
        Sell();
        var data = SaveSystem.Instance.Data;
        Assert.True(data.isTutorialCompleted);
        Assert.Equal(11, data.tutorialPhase);
        Assert.Null(Pointed());
        Assert.True(Find<CustomerRequestManager>().Enabled);
        // The two runs bracket the one-second delay: still off at 0.95 s, on at 1.05 s.
        RunFor(0.95);
        Assert.False(Source("flowerPickUp").autoSpawn || Source("secondFlowerPickUp").autoSpawn);
        RunFor(0.1);
        Assert.True(Source("flowerPickUp").autoSpawn && Source("secondFlowerPickUp").autoSpawn);
        // In the session that completes it the tutorial's object stays active; it is found
        // switched off when a completed save is loaded.
        Assert.True(Tutor.SceneObject.ActiveSelf);
        Sell();
        Assert.Equal((11, 11), (Tutor.CurrentPhase, data.tutorialPhase));
    }

    [Fact]
    public void In_phase_eight_the_arrow_goes_when_the_water_is_in_and_stays_hidden_through_phases_nine_and_ten()
    {
        OpenAt(8);
        // Fires the zone's event instead of walking there, which is enough to move the arrow on to
        // the blender.
        Source("waterPickUp").InteractZone.OnInteract.Invoke();
        Assert.Equal("blenderZone", Pointed());
        Blender.OnFirstIngredientPutDown.Invoke();
        Assert.Null(Pointed());
        // These two sales lead through phase 9 into phase 10. Loading a save at either phase would
        // show the arrow at the water, so the hidden arrow belongs to a continued session.
        Sell();
        Sell();
        Assert.Equal((10, ItemColors.Lime), (Tutor.CurrentPhase, Buyer.RequestColor));
        Assert.Null(Pointed());
    }

    [Fact]
    public void The_tutorial_s_listeners_go_with_the_level_and_do_not_pile_up_across_loads()
    {
        OpenSoap();
        // Both events are static and outlive the scene. Counts taken after the first load serve as
        // the measure: a listener that stayed behind would make them higher after the second.
        var sold = SellingPoint.OnItemSold.ListenerCount;
        var picked = PlayerInventory.OnItemPickUp.ListenerCount;
        SceneManager.Load(0);
        Frames(2);
        Assert.Equal((sold, picked), (SellingPoint.OnItemSold.ListenerCount, PlayerInventory.OnItemPickUp.ListenerCount));
        Sell();
        // One sale must move one phase on; a second tutorial still listening could show up here or
        // as a warning in the log.
        Assert.Equal(2, Tutor.CurrentPhase);
        Assert.DoesNotContain(Log.Recent, e => e.Level >= LogLevel.Warning);
    }

    /// <summary>
    /// Gives the colour of the pair that was not asked for. If neither source holds the request it
    /// returns the first one's colour, and the caller's comparison with the request then fails.
    /// </summary>
    private static ItemColors Decoy(PickUpItemsPoint first, PickUpItemsPoint second, ItemColors request) =>
        first.ItemColor == request ? second.ItemColor : first.ItemColor;

    /// <summary>Seeds the shared generator so that its next value lies on the side of one half that <paramref name="wanted"/> does; returns that value.</summary>
    private static float SeedDrawing(float wanted)
    {
        // Has no upper limit: it tries seeds 1, 2, 3 and so on until one gives a value on the
        // wanted side. The comparisons bind tighter than ==, so the test is whether both values
        // lie on the same side, with exactly 0.5 counted as the lower one.
        for (var seed = 1; ; seed++)
        {
            GameRandom.Seed(seed);
            var v = GameRandom.Value();
            if (v > 0.5f == wanted > 0.5f)
            {
                // Reading the value moved the generator on, so the same seed is set again to make
                // that value the next one drawn.
                GameRandom.Seed(seed);
                return v;
            }
        }
    }

    [Theory]
    // The sale that brings a station back, the station, and one taken away by the same set-up.
    [InlineData(5, "blender", "secondLiquidSoapPickUp")]
    [InlineData(10, "flowerGrinder", "secondGrindedFlowerPickUp")]
    public void A_station_the_tutorial_brings_back_blocks_the_walking_floor_and_one_it_takes_away_frees_it(int phase, string back, string away)
    {
        OpenAt(phase);
        var floor = Find<WorkshopFloor>().Area;
        // Checks the state before the sale too, so that the test sees both places change: the
        // station to come is still walkable and the one to go still blocks.
        Assert.True(floor.IsWalkable(Station<Behaviour>(back).Transform.Position));
        Assert.False(floor.IsWalkable(Station<Behaviour>(away).Transform.Position));

        Sell();
        // Gives the floor a frame to take up the change before it is asked again.
        Frame();
        // Else the bot and the walk on into a zone lead the player into the station and stop there.
        Assert.False(floor.IsWalkable(Station<Behaviour>(back).Transform.Position), $"{back} is not an obstacle");
        Assert.True(floor.IsWalkable(Station<Behaviour>(away).Transform.Position), $"{away} still blocks the floor");
    }
}
