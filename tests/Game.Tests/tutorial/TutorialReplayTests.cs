/*
 * Plays the tutorial from its first sale to its last through Play, which makes one phase's soap by
 * fetching items, feeding stations and standing in the selling zone until the sale is heard. One
 * test plays the eleven phases in a single session, the other restarts after each of them, and
 * both compare the tutorial with the AfterSale table. Play waits for the sales count to rise, so
 * Hear must be subscribed to OnItemSold before it is called.
 */
using SoapWorkshop.Engine;
using SoapWorkshop.Game.Tests.Levels;

namespace SoapWorkshop.Game.Tests.Tutorial;

/// <summary>The whole tutorial played in the real soap workshop by a scripted finger, sale by sale, as a new player would.</summary>
public sealed class TutorialReplayTests : WorkshopTest
{
    private int sales;

    private static Game.Tutorial Tutor => Find<Game.Tutorial>();

    private static TutorArrow Arrow => Find<TutorArrow>();

    private static SellingPoint Buyer => Find<SellingPoint>();

    // After each sale: the phase now in progress, the request, and where the arrow points (null: hidden).
    private static readonly (int Phase, ItemColors Request, string? Arrow)[] AfterSale =
    [
        (2, ItemColors.Purple, "liquidSoapPickUpZone"),
        (3, ItemColors.Yellow, "secondLiquidSoapPickUpZone"),
        (4, ItemColors.Lime, null),
        (5, ItemColors.Blue, null),
        (6, ItemColors.Lime, "secondGrindedFlowerPickUp"),
        (7, ItemColors.Red, null),
        (8, ItemColors.Yellow, "waterPickUpZone"),
        (9, ItemColors.Purple, null),
        (10, ItemColors.Lime, null),
        (11, ItemColors.Purple, "flowerPickUpZone"),
    ];

    private void Hear() => sales++;

    [Fact]
    public void Eleven_sales_following_the_arrow_walk_every_phase_and_save_the_phase_each_sale_completes()
    {
        OpenSoap();
        SellingPoint.OnItemSold.AddListener(Hear);
        Assert.Equal((1, ItemColors.Red, "soapPickUpZone"), (Tutor.CurrentPhase, Buyer.RequestColor, Pointed()));

        for (var phase = 1; phase <= 11; phase++)
        {
            Play(phase);
            // AfterSale has ten rows, for the sales that lead into phases 2 to 11; the eleventh
            // sale starts no phase, and index 10 would be out of range.
            if (phase == 11) break;
            Assert.Equal(AfterSale[phase - 1], (Tutor.CurrentPhase, Buyer.RequestColor, Pointed()));
            // The first sale saves the phase it starts; every later one the phase it completed.
            Assert.Equal(phase == 1 ? 2 : phase, SaveSystem.Instance.Data.tutorialPhase);
        }

        var data = SaveSystem.Instance.Data;
        Assert.True(data.isTutorialCompleted);
        Assert.Equal(11, data.tutorialPhase);
        Assert.Null(Pointed());
        Assert.True(Find<CustomerRequestManager>().Enabled);
    }

    [Fact]
    public void A_restart_after_every_sale_resumes_the_next_phase_with_its_set_up()
    {
        OpenSoap();
        for (var phase = 1; phase <= 10; phase++)
        {
            sales = 0;
            SellingPoint.OnItemSold.AddListener(Hear);
            Play(phase);
            Restart();
            // The table's arrow is dropped because it describes an unbroken session: there phases
            // 7, 9 and 10 start with the arrow hidden, while after a restart it is shown.
            var (next, request, _) = AfterSale[phase - 1];
            // Each restart makes the next sale the first of its session, and a first sale saves
            // the phase it starts, so the saved number is the next phase and not the one just
            // played.
            Assert.Equal(next, SaveSystem.Instance.Data.tutorialPhase);
            Assert.Equal((next, request), (Tutor.CurrentPhase, Buyer.RequestColor));
            // A restored game shows the arrow where a fresh game shows it (and at phase 7, where the group's set-up does).
            Assert.Equal(next is not (4 or 5), Arrow.SceneObject.ActiveSelf);
        }
        sales = 0;
        SellingPoint.OnItemSold.AddListener(Hear);
        Play(11);
        Restart();
        Assert.False(Find<Game.Tutorial>().SceneObject.ActiveSelf);
        Assert.True(Find<CustomerRequestManager>().Enabled);
    }

    /// <summary>
    /// Null stands for a hidden arrow, so comparing with a zone name checks that the arrow is shown
    /// as well as where it points.
    /// </summary>
    private static string? Pointed() => Arrow.SceneObject.ActiveSelf ? Arrow.target.SceneObject.Name : null;

    /// <summary>Plays one phase to its sale, checking the arrow where the tutorial shows it.</summary>
    private void Play(int phase)
    {
        var soapTray = Source("soapPickUp");
        var liquidTray = Source("liquidSoapPickUp");
        var mold = Station<ItemTransformer>("soapMold");
        var blender = Station<TwoIngredientTransformer>("blender");
        // Read once at the start of the phase, since the arrow may go away while the phase is
        // played.
        var shown = Arrow.SceneObject.ActiveSelf;

        switch (phase)
        {
            case 1:
                break;
            case 2:
            case 3:
                // Phase 3 takes the decoy on purpose: a wrong colour still ends the phase.
                Fetch(liquidTray);
                break;
            // Reached by phases 4 and 5 alone, as the cases above take 1 to 3.
            case <= 5:
                Fetch(Holding(Buyer.RequestColor, liquidTray, Source("secondLiquidSoapPickUp")));
                break;
            default:
                var grinded = new[] { Source("grindedFlowerPickUp"), Source("secondGrindedFlowerPickUp") };
                if (phase == 11)
                {
                    // Phase 11 starts one step earlier than the others: the flower must be ground
                    // before there is anything on the grinded tray to fetch.
                    Fetch(Source("flowerPickUp"));
                    Points(shown, "flowerGrinderZone");
                    Put(Station<ItemTransformer>("flowerGrinder"), ItemTypes.Flower);
                    Assert.False(Arrow.SceneObject.ActiveSelf);
                    Fetch(grinded[0]);
                    Fetch(Source("waterPickUp"));
                }
                else if (phase >= 8)
                {
                    // Phases 8 to 10 need water and follow the arrow to it first; phases 6 and 7
                    // go straight to the flower trays.
                    Fetch(Source("waterPickUp"));
                    Points(shown, "blenderZone");
                    Fetch(Holding(Buyer.RequestColor, grinded));
                }
                else
                {
                    Fetch(Holding(Buyer.RequestColor, grinded));
                    Points(shown, "blenderZone");
                }
                Put(blender, ItemTypes.Water, ItemTypes.GrindedFlower);
                if (phase >= 8) Assert.False(Arrow.SceneObject.ActiveSelf);
                Points(shown && phase < 8, "liquidSoapPickUpZone");
                Fetch(liquidTray);
                break;
        }
        // Phase 1 starts with a finished bar on the soap tray, so there is nothing to mold.
        if (phase > 1)
        {
            Points(shown && phase < 8, "soapMoldZone");
            Put(mold, ItemTypes.LiquidSoap);
            Points(shown && phase < 8, "soapPickUpZone");
        }
        Fetch(soapTray);
        Points(shown && phase < 8, "SellingPointZone");
        // Read before stepping into the zone, so that a sale made at once still counts as new.
        var before = sales;
        StandIn(Buyer.InteractZone);
        Until(() => sales > before, 15);
    }

    private static void Points(bool shown, string zone)
    {
        if (shown) Assert.Equal(zone, Pointed());
    }

    private static PickUpItemsPoint Holding(ItemColors color, params PickUpItemsPoint[] sources)
    {
        // Both colours must be known before choosing, so this waits until no source is empty.
        // Single then throws if no source, or more than one, has the requested colour.
        Until(() => sources.All(s => s.ItemsCount > 0));
        return sources.Single(s => s.ItemColor == color);
    }
}
