/*
 * Checks how long handlers on class-wide events live: those of a level's objects must go when the
 * level is unloaded, while those of a service kept across loads must stay. Otherwise destroyed
 * stations would go on reacting to sales in later levels.
 */
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Core;

public sealed class LevelListenerTests : GameTest
{
    /// <summary>A level object that hangs its handlers on class-wide members and never takes them off.</summary>
    private sealed class Station : Behaviour
    {
        /// <summary>
        /// Static, so the count outlives the station and can still be read after its level has
        /// gone.
        /// </summary>
        public static int Heard;

        protected override void AtCreation()
        {
            SellingPoint.OnItemSold.AddListener(Hear);
            CashManager.OnCashUpdated.Add(HearCash);
        }

        private void Hear() => Heard++;

        private void HearCash(int _) => Heard++;
    }

    [Fact]
    public void Level_objects_handlers_go_with_their_level_and_the_services_handlers_stay()
    {
        Station.Heard = 0;
        SetScenes(("Soap", _ => Add<Station>("Blender")), ("Perfume", _ => { }));
        SceneManager.Load(0);
        Frame();
        // Created while the level is open, to show that its handler is not taken for one of the
        // level's own.
        _ = AnalyticsManager.Instance;
        Frame();
        SellingPoint.OnItemSold.Invoke();
        Assert.Equal(1, Station.Heard);

        SceneManager.Load(1);
        Frames(2);
        SellingPoint.OnItemSold.Invoke();
        CashManager.Instance.AddCash(5);

        // Neither the second sale nor the cash change reached the old station, so both kinds of
        // event dropped its handlers.
        Assert.Equal(1, Station.Heard);
        Assert.Equal(1, SellingPoint.OnItemSold.ListenerCount);
        Assert.Equal(3, SaveSystem.Instance.Data.sellCycle); // the analytics service, kept across loads, heard both sales
    }
}
