using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Stations;

/// <summary>A level left while a machine works, as on a win or a restart: what the machine was making goes with the level.</summary>
public sealed class MachineLeftMidWorkTests : StationTest
{
    private static readonly Vector3 TrayAt = new(0, 0, -3);

    public static TheoryData<string> Machines => ["grinder", "melting pot", "candle rack"];

    [Theory]
    [MemberData(nameof(Machines))]
    public void A_machine_whose_level_is_left_while_it_works_reaches_nothing_in_the_next_level(string machine)
    {
        var (station, inputs) = machine switch
        {
            "grinder" => (MachineBuilder.Build(StationPresets.Grinder, Vector3.Zero, Source(StationPresets.GrindedFlowerTray, TrayAt)), new[] { ItemTypes.Flower }),
            "melting pot" => (BlenderBuilder.Build(StationPresets.MeltingPot, Vector3.Zero, Source(StationPresets.ScentedWaxTray, TrayAt)), [ItemTypes.Wax, ItemTypes.GrindedFlower]),
            _ => (MachineBuilder.Build(StationPresets.CandleRack, Vector3.Zero, Source(StationPresets.CandleTray, TrayAt)), [ItemTypes.ScentedWax]),
        };
        foreach (var kind in inputs) Carry(kind);
        var started = false;
        station.OnTransformationStarted.AddListener(() => started = true);
        StandIn(station.InteractZone);
        // The pot says so as it starts mixing; the others as they take the item, which is in its animation half a second later.
        Until(() => started && Stack.ItemsCount == 0);
        RunFor(0.5);

        Log.ClearRecent();
        SetScenes(("Next level", static _ => { }));
        SceneManager.Load(0);
        RunFor(10);

        Assert.DoesNotContain(Log.Recent, e => e.Level >= LogLevel.Warning);
    }
}
