using System.Numerics;
using SoapWorkshop.Game.Tests.Levels;

namespace SoapWorkshop.Game.Tests.Economy;

/// <summary>The cash pile of the real soap workshop: its reach and the pointer over it, as a new player meets them.</summary>
public sealed class CashReachTests : WorkshopTest
{
    private static CashStack Pile => Find<CashStack>();

    private static bool Pointed => Find<PilePointer>().arrow.SceneObject.ActiveSelf;

    [Fact]
    public void Standing_beside_a_full_sale_takes_every_bill_and_the_pointer_shows_only_until_the_first()
    {
        OpenSoap();
        RunFor(0.5);
        Assert.False(Pointed);
        Pile.AddCash(20, Pile.Transform.Position + new Vector3(0, 2, 0));
        RunFor(1);
        Assert.Equal((20, 0), (Pile.BillsWaiting, CashManager.Instance.Cash));
        Assert.True(Pointed);

        // Beside the pile's long side, clear of every bill's own trigger.
        WalkTo(Pile.Transform.Position + new Vector3(1.5f, 0, -0.2f));
        RunFor(2);
        Assert.Equal(0, Pile.BillsWaiting);
        Assert.Equal(20, CashManager.Instance.Cash);
        Assert.False(Pointed);

        // Learnt: the next payment lies there unpointed, also after a restart.
        WalkTo(Pile.Transform.Position + new Vector3(6, 0, 0));
        Pile.AddCash(3, Pile.Transform.Position + new Vector3(0, 2, 0));
        RunFor(1);
        Assert.False(Pointed);
        Restart();
        Pile.AddCash(3, Pile.Transform.Position + new Vector3(0, 2, 0));
        RunFor(1);
        Assert.False(Pointed);
    }
}
