/*
 * Checks how the two workshops are put together: what each source makes, which tray a machine
 * fills, and whether the player can reach the zones. Each test opens one level from its plan with
 * the tutorial marked as done, then reads the built objects by root name. Nobody walks or carries
 * here; two frames are enough for the scene to start up.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Levels;

/// <summary>The stations the workshops place alike: where, how each source makes items, and the floor helpers walk on.</summary>
public sealed class WorkshopStationsTests : GameTest
{
    // The level data is the workshop after the tutorial, which a fresh save would switch off piece by piece.
    private void Open(string name, Action<Scene> build)
    {
        // Written before the load, because the scene takes its state from the save as it opens.
        WriteSave(new SaveData { isTutorialCompleted = true });
        // The level is the sole scene in the list, hence index 0 below.
        SceneManager.SetBuildList(new SceneBuilder(name, build));
        SceneManager.Load(0);
        Frames(2);
    }

    /// <summary>
    /// Root objects that are switched off count too, which the second trays rely on as they start
    /// inactive.
    /// </summary>
    private static SceneObject Root(string name) => SceneManager.ActiveScene.Roots.Single(r => r.Name == name);

    [Theory]
    // name, autoSpawn, spawnOnlyWithPlayer, capacity, active at start
    [InlineData("flowerPickUp", true, true, 3, true)]
    [InlineData("secondFlowerPickUp", true, true, 3, true)]
    [InlineData("waterPickUp", true, false, 4, true)]
    [InlineData("grindedFlowerPickUp", false, false, 2, true)]
    [InlineData("secondGrindedFlowerPickUp", false, false, 2, false)]
    [InlineData("liquidSoapPickUp", false, false, 2, true)]
    [InlineData("secondLiquidSoapPickUp", false, false, 2, false)]
    [InlineData("soapPickUp", false, false, 3, true)]
    public void Each_soap_workshop_source_makes_items_as_its_kind_does(string name, bool autoSpawn, bool withPlayer, int capacity, bool active)
    {
        Open(SoapWorkshopLevel.Name, SoapWorkshopLevel.Plan.Build);
        var root = Root(name);
        var source = root.GetComponent<PickUpItemsPoint>()!;
        // Compared as one tuple, so a failure shows the four values together.
        Assert.Equal((autoSpawn, withPlayer, capacity, active), (source.autoSpawn, source.spawnOnlyWithPlayer, source.inventory.Capacity, root.ActiveSelf));
        // A tray's zone shows only while it holds an item; a source that makes items keeps its zone.
        if (active) Assert.Equal(autoSpawn, source.InteractZone.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Machines_feed_the_trays_beside_them_and_every_zone_lies_on_the_walking_floor_off_its_station()
    {
        Open(SoapWorkshopLevel.Name, SoapWorkshopLevel.Plan.Build);
        // Identity is what counts: a machine linked to another tray of the same kind would pass a
        // check by type, yet its items would land in the wrong place.
        Assert.Same(Root("grindedFlowerPickUp").GetComponent<PickUpItemsPoint>(), Root("flowerGrinder").GetComponent<ItemTransformer>()!.pickUpItemsPoint);
        Assert.Same(Root("liquidSoapPickUp").GetComponent<PickUpItemsPoint>(), Root("blender").GetComponent<ItemTransformer>()!.pickUpItemsPoint);
        Assert.Same(Root("soapPickUp").GetComponent<PickUpItemsPoint>(), Root("soapMold").GetComponent<ItemTransformer>()!.pickUpItemsPoint);

        // The walkable area already has the stations cut out of it, so it can tell a station's own
        // spot from the zone in front of it.
        var floor = SceneManager.FindFirst<WorkshopFloor>()!.Area;
        foreach (var name in new[] { "flowerPickUp", "waterPickUp", "flowerGrinder", "blender", "soapMold", "soapPickUp", "TrashBin" })
        {
            var station = Root(name);
            var zone = station.GetComponentInChildren<InteractZone>(includeInactive: true)!;
            // Three rules for a station: its centre blocks walking, its zone can be walked on, and
            // the zone lies at the set distance, give or take 0.01.
            Assert.False(floor.IsWalkable(station.Transform.Position), $"{name} is not an obstacle");
            Assert.True(floor.IsWalkable(zone.Transform.Position), $"{name}'s zone is off the walking floor");
            Assert.Equal(WorkshopLayout.ZoneDistance, Vector3.Distance(zone.Transform.Position, station.Transform.Position), 0.01f);
        }
        var path = new List<Vector3>();
        // Two walkable spots may still be cut off from each other, so a route from the water to
        // the blender is asked for as well.
        Assert.True(floor.FindPath(Root("waterPickUp").GetComponentInChildren<InteractZone>()!.Transform.Position,
            Root("blender").GetComponentInChildren<InteractZone>()!.Transform.Position, path));
    }

    [Fact]
    public void The_perfume_workshop_grinds_for_the_boiling_flask_and_fills_its_perfume_tray()
    {
        Open(PerfumeWorkshopLevel.Name, PerfumeWorkshopLevel.Plan.Build);
        var flask = Root("boilingFlask").GetComponent<BoilingFlask>()!;
        // The flask asks for ground flowers, which is why this level needs a grinder too.
        Assert.Equal(ItemTypes.GrindedFlower, flask.request);
        Assert.Same(Root("perfumePickUp").GetComponent<PickUpItemsPoint>(), flask.pickUpItemsPoint);
        // The tray must hold the shared perfume template itself, not merely something like it.
        Assert.Same(ItemTemplates.Perfume, flask.pickUpItemsPoint.SpawningItems);
        Assert.NotNull(Root("flowerGrinder").GetComponent<FlowerGrinder>());
        Assert.NotNull(Root("TrashBin").GetComponent<ThrowAwayItemsPoint>());
        // The soap level's kind of two-ingredient machine must not turn up here; the flask takes
        // that place.
        Assert.DoesNotContain(SceneManager.ActiveScene.Roots, r => r.GetComponent<TwoIngredientTransformer>() is not null);
    }
}
