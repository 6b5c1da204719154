/*
 * Makes one soap bar in a scene built from the soap workshop's plan, moving the player only
 * through a scripted finger on the joystick. Walk takes the player to a station, and Until then
 * runs frames until the stack or a tray shows that the station has done its work. Both fail on a
 * limit of game time, so a blocked path or a stalled machine ends the test. The constructor must
 * finish first, since it writes the save and loads the scene that the station look-ups search.
 */
using System.Numerics;
using SoapWorkshop.Engine;
using SoapWorkshop.Game.Tests.Player;

namespace SoapWorkshop.Game.Tests.Levels;

/// <summary>The whole soap chain played in the real workshop by a scripted finger, from an empty stack to a bar in the soap tray.</summary>
public sealed class SoapChainTests : PlayerTest
{
    private static readonly Vector2 Centre = new(640, 360);

    public SoapChainTests()
    {
        Clock.FrameStep = 0.02;
        // The workshop as it stands after the tutorial.
        WriteSave(new SaveData { isTutorialCompleted = true });
        // The build list holds this one scene, so index 0 is the workshop itself and no loader
        // runs.
        SceneManager.SetBuildList(new SceneBuilder(SoapWorkshopLevel.Name, SoapWorkshopLevel.Plan.Build));
        SceneManager.Load(0);
        Frame();
    }

    private static PlayerController Player => GameManager.Instance.PlayerController!;

    private static PlayerInventory Stack => PlayerInventory.Instance!;

    private static T Station<T>(string name) where T : Behaviour =>
        SceneManager.ActiveScene.Roots.Single(r => r.Name == name).GetComponent<T>()!;

    [Fact]
    public void Flowers_ground_blended_with_water_and_moulded_give_a_soap_bar_of_the_flower_s_colour()
    {
        var box = Station<PickUpItemsPoint>("flowerPickUp");
        var grindedTray = Station<PickUpItemsPoint>("grindedFlowerPickUp");
        var water = Station<PickUpItemsPoint>("waterPickUp");
        var liquidTray = Station<PickUpItemsPoint>("liquidSoapPickUp");
        var soapTray = Station<PickUpItemsPoint>("soapPickUp");
        var blender = Station<TwoIngredientTransformer>("blender");
        Assert.Equal(0, Stack.ItemsCount);

        // Walk steers straight at each point and finds no path of its own, so the points before
        // the station set the route.
        Walk(new(5, 0, 1.5f), new(5, 0, 6.8f), At(box.InteractZone));
        Until(() => Stack.ItemsCount == 1);
        // Whichever flower was picked up decides the colour, and the finished bar is compared with
        // it at the end.
        var color = Stack.Items[0].ItemColor;
        Assert.Equal(ItemTypes.Flower, Stack.Items[0].itemType);

        Walk(new(5.2f, 0, 6.8f), At(Station<ItemTransformer>("flowerGrinder").InteractZone));
        Until(() => Stack.ItemsCount == 0);
        Until(() => grindedTray.ItemsCount == 1);
        Walk(At(grindedTray.InteractZone));
        Until(() => Stack.ItemsCount == 1);

        Walk(new(4.5f, 0, 4.8f), At(water.InteractZone));
        Until(() => Stack.ItemsCount == 2);
        // Both ingredients must be on the stack before the blender, in the order they were picked
        // up.
        Assert.Equal([ItemTypes.GrindedFlower, ItemTypes.Water], Stack.Items.Select(i => i.itemType));

        Walk(At(blender.InteractZone));
        Until(() => Stack.ItemsCount == 0);
        Until(() => liquidTray.ItemsCount == 1, 15);
        Walk(new(1.2f, 0, 4.4f), At(liquidTray.InteractZone));
        Until(() => Stack.ItemsCount == 1);

        Walk(At(Station<ItemTransformer>("soapMold").InteractZone));
        Until(() => Stack.ItemsCount == 0);
        Until(() => soapTray.ItemsCount == 1, 15);
        var bar = soapTray.inventory.PeekInItemsStack();
        Assert.Equal((ItemTypes.Soap, color), (bar.itemType, bar.ItemColor));
    }

    private static Vector3 At(InteractZone zone) => zone.Transform.Position;

    /// <summary>Drags the joystick towards each point in turn, steering every frame, and lets go at the last.</summary>
    private void Walk(params Vector3[] points)
    {
        Finger.Press(Centre);
        Frame();
        foreach (var point in points)
        {
            // Each point gets its own 15 s, so a long route is not cut short while a blocked leg
            // still fails and says where.
            var end = Time.GameTime + 15;
            while (Flat(point - Player.Transform.Position).Length() > 0.2f)
            {
                Assert.True(Time.GameTime < end, $"stuck at {Player.Transform.Position} on the way to {point}");
                // The loop runs only while the point is more than 0.2 away, so the vector
                // normalized here is never zero. With the point 3 to the east and 4 to the north,
                // the way is (0.6, 0.8) and the finger goes to (712, 456).
                var way = Vector2.Normalize(Flat(point - Player.Transform.Position));
                Finger.MoveTo(Centre + way * 120);
                Frame();
            }
        }
        Finger.Release();
        Frame();
        // The next step must start from a standing player, and letting go need not stop the walk
        // in the same frame.
        Until(() => !Player.IsMoving);
    }

    /// <summary>
    /// Drops the height and lets the floor's Z stand for the screen's Y, so dragging up walks
    /// north.
    /// </summary>
    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    private static void Until(Func<bool> done, double seconds = 10)
    {
        var end = Time.GameTime + seconds;
        // The condition is tested before any frame runs, so one that already holds costs no time.
        while (!done())
        {
            Assert.True(Time.GameTime < end, "timed out waiting");
            Frame();
        }
    }
}
