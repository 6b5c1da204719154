using SoapWorkshop.Engine;
using SoapWorkshop.Game.Tests.Levels;

namespace SoapWorkshop.Game.Tests.Presentation;

/// <summary>The soap workshop's good moments: each a burst of confetti, the first sale with its own fanfare.</summary>
public sealed class CelebrationTests : WorkshopTest
{
    private readonly List<AudioRequest> heard = [];

    private int Fanfares()
    {
        AudioOutput.Drain(heard);
        return heard.Count(r => r.Clip == Sounds.FirstSale);
    }

    [Fact]
    public void A_purchase_a_win_and_only_the_first_sale_of_the_product_in_a_run_burst()
    {
        OpenSoap(new SaveData { isTutorialCompleted = true, tutorialPhase = 11 });
        RunFor(0.5);
        var celebration = Find<Celebration>();
        var confetti = celebration.confetti;
        Assert.Equal((0, 0), (celebration.Bursts, confetti.ParticleCount));

        SellingPoint.OnItemSold.Invoke();
        Frame();
        Assert.Equal((1, 1), (celebration.Bursts, Fanfares()));
        Assert.Equal(Celebration.SmallBurst, confetti.ParticleCount);
        RunFor(2);
        Assert.Equal(0, confetti.ParticleCount); // short: gone within two seconds

        SellingPoint.OnItemSold.Invoke();
        Frame();
        Assert.Equal((1, 1), (celebration.Bursts, Fanfares()));

        UnlockNewZonePoint.OnNewZoneUnlocked.Invoke();
        Frame();
        Assert.Equal(2, celebration.Bursts);

        GameManager.Instance.Win(0);
        RunFor(0.2);
        Assert.Equal(3, celebration.Bursts);
        Assert.True(confetti.ParticleCount > Celebration.SmallBurst);

        // A new level of the same run: its product has had its first sale.
        OpenSoap();
        RunFor(0.5);
        SellingPoint.OnItemSold.Invoke();
        Frame();
        Assert.Equal((0, 1), (Find<Celebration>().Bursts, Fanfares()));
    }
}
