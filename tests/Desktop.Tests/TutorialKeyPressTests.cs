using System.Numerics;
using SoapWorkshop.Engine;
using SoapWorkshop.Game;

namespace SoapWorkshop.Desktop.Tests;

/// <summary>
/// The whole tutorial of the real soap workshop played by the key finger, one press a zone: from where the last
/// step left the player, the arrow key nearest the way to the next zone is held for a press of natural length
/// and let go, and the player must end standing still inside that zone.
/// </summary>
public sealed class TutorialKeyPressTests : IDisposable
{
    private readonly string data = Path.Combine(Path.GetTempPath(), "soap-tests", Guid.NewGuid().ToString("N"));
    private readonly KeyFinger finger = new();
    private Vector2 held;
    private int picked, putDown, sold;

    public TutorialKeyPressTests()
    {
        EngineLoop.Reset(new SimulatedClock(1 / 60.0), data);
        Log.ToConsole = false;
        TouchInput.Source = new Probe(this);
        SceneManager.SetBuildList(BuildList.Scenes());
        SceneManager.Load(BuildList.Workshop);
        EngineLoop.RunFrames(10);
        PlayerInventory.OnItemPickUp.AddListener(_ => picked++);
        PlayerInventory.OnItemPutDown.AddListener(_ => putDown++);
        SellingPoint.OnItemSold.AddListener(() => sold++);
    }

    private enum Work { Pick, Put, Sell }

    // "LiquidSoap?" and "GrindedFlower?": the tray of that kind that holds the requested colour (the arrow, where
    // it shows, may point at the other one).
    private static readonly (string Zone, Work Work)[] Sale = [("soapMold", Work.Put), ("soapPickUp", Work.Pick), ("SellingPoint", Work.Sell)];
    private static readonly (string Zone, Work Work)[][] Phases =
    [
        [("soapPickUp", Work.Pick), ("SellingPoint", Work.Sell)],
        [("liquidSoapPickUp", Work.Pick), .. Sale],
        [("secondLiquidSoapPickUp", Work.Pick), .. Sale],
        [("LiquidSoap?", Work.Pick), .. Sale],
        [("LiquidSoap?", Work.Pick), .. Sale],
        [("secondGrindedFlowerPickUp", Work.Pick), ("blender", Work.Put), ("liquidSoapPickUp", Work.Pick), .. Sale],
        [("GrindedFlower?", Work.Pick), ("blender", Work.Put), ("liquidSoapPickUp", Work.Pick), .. Sale],
        [("waterPickUp", Work.Pick), ("blender", Work.Put), ("GrindedFlower?", Work.Pick), ("blender", Work.Put), ("liquidSoapPickUp", Work.Pick), .. Sale],
        [("waterPickUp", Work.Pick), ("blender", Work.Put), ("GrindedFlower?", Work.Pick), ("blender", Work.Put), ("liquidSoapPickUp", Work.Pick), .. Sale],
        [("waterPickUp", Work.Pick), ("blender", Work.Put), ("GrindedFlower?", Work.Pick), ("blender", Work.Put), ("liquidSoapPickUp", Work.Pick), .. Sale],
        [("flowerPickUp", Work.Pick), ("flowerGrinder", Work.Put), ("grindedFlowerPickUp", Work.Pick), ("blender", Work.Put), ("waterPickUp", Work.Pick), ("blender", Work.Put), ("liquidSoapPickUp", Work.Pick), .. Sale],
    ];

    // Where two keys point about as near the way, the one a player learns: from the counter the second liquid-soap
    // tray lies up and right, so the first is reached by up alone; from the blender, down and right crosses the
    // first grinded-flower tray on the way to the second, and down and left runs into the blender's corner.
    private static readonly Dictionary<(string From, string To), Vector2> Learnt = new()
    {
        [("SellingPoint", "liquidSoapPickUp")] = Vector2.UnitY,
        [("blender", "secondGrindedFlowerPickUp")] = Vector2.UnitX,
        [("blender", "liquidSoapPickUp")] = -Vector2.UnitY,
    };

    // Two keys held together are seldom let go in the same frame: the one let go last steers alone for a frame or two.
    public enum LetGo { Together, UpOrDownLast, LeftOrRightLast }

    [Theory]
    [InlineData(0.2, LetGo.Together)]
    [InlineData(0.4, LetGo.Together)]
    [InlineData(0.6, LetGo.Together)]
    [InlineData(0.3, LetGo.UpOrDownLast)]
    [InlineData(0.5, LetGo.LeftOrRightLast)]
    public void Every_zone_of_the_tutorial_is_reached_with_one_key_press_and_the_player_stands_still_in_it(double press, LetGo letGo)
    {
        var from = "start";
        for (var phase = 1; phase <= Phases.Length; phase++)
        {
            foreach (var (name, work) in Phases[phase - 1])
            {
                var zone = Zone(name);
                // Where the arrow does not lead, a player walks to a tray once it holds what it is waited for.
                if (!Arrow.SceneObject.ActiveInHierarchy || (Arrow.target != zone.Transform && Arrow.target != zone.Transform.Parent)) Until(() => zone.IsActiveAndEnabled, name);
                var station = zone.Transform.Parent!.SceneObject.Name;
                var way = zone.Transform.Position - Player.Transform.Position;
                var key = Learnt.GetValueOrDefault((from, station), KeyTowards(way));
                var step = $"phase {phase}: {from} to {station} by {key}";
                // Every key held is towards the zone: less than half the way round to the next key off.
                Assert.True(Vector2.Dot(Vector2.Normalize(key), Vector2.Normalize(new Vector2(way.X, way.Z))) > MathF.Cos(MathF.PI / 4), step);
                from = station;
                var (pickedBefore, putBefore, soldBefore) = (picked, putDown, sold);
                Press(key, press, letGo);
                Until(() => !Player.IsMoving && !Player.IsWalkingOn, step);
                Assert.True(zone.Contains(Player.Transform.Position), $"{step}: stopped at {Player.Transform.Position:F1}, outside the zone at {zone.Transform.Position:F1}");
                Until(() => work switch
                {
                    Work.Pick => picked > pickedBefore,
                    Work.Put => putDown > putBefore,
                    _ => sold > soldBefore,
                }, step);
            }
        }
        Assert.Equal(11, sold);
        Assert.True(SaveSystem.Instance.Data.isTutorialCompleted);
    }

    private static T Find<T>() where T : Behaviour
    {
        var found = new List<T>();
        foreach (var root in SceneManager.ActiveScene.Roots) root.GetComponentsInChildren(found, includeInactive: true);
        return found.Single();
    }

    private static TutorArrow Arrow => Player.GetComponentInChildren<TutorArrow>(includeInactive: true)!;

    private static PlayerController Player => GameManager.Instance.PlayerController!;

    private static InteractZone Zone(string name)
    {
        if (name.EndsWith('?'))
        {
            var kind = name[..^1] == "LiquidSoap" ? "liquidSoapPickUp" : "grindedFlowerPickUp";
            var second = "second" + char.ToUpperInvariant(kind[0]) + kind[1..];
            var request = SellingPoint.lastSetRequestColor.Value;
            var first = Station<PickUpItemsPoint>(kind);
            Until(() => first.ItemsCount > 0 && Station<PickUpItemsPoint>(second).ItemsCount > 0, name);
            return (first.ItemColor == request ? first : Station<PickUpItemsPoint>(second)).InteractZone;
        }
        var station = SceneManager.ActiveScene.Roots.Single(r => r.Name == name);
        return station.GetComponentInChildren<InteractZone>(includeInactive: true)!;
    }

    private static T Station<T>(string name) where T : Behaviour =>
        SceneManager.ActiveScene.Roots.Single(r => r.Name == name).GetComponent<T>()!;

    /// <summary>The arrow keys (alone or two together) nearest the way on the floor: x right, y up the screen.</summary>
    private static Vector2 KeyTowards(Vector3 way)
    {
        var eighth = MathF.Round(MathF.Atan2(way.Z, way.X) / (MathF.PI / 4));
        return new Vector2(MathF.Round(MathF.Cos(eighth * MathF.PI / 4)), MathF.Round(MathF.Sin(eighth * MathF.PI / 4)));
    }

    private void Press(Vector2 key, double seconds, LetGo letGo)
    {
        held = key;
        Frames(seconds);
        if (key.X != 0 && key.Y != 0 && letGo != LetGo.Together)
        {
            held = letGo == LetGo.UpOrDownLast ? key with { X = 0 } : key with { Y = 0 };
            EngineLoop.RunFrames(2);
        }
        held = Vector2.Zero;
        // The finger lifts in the next frame, and the player takes it in the physics step after.
        EngineLoop.RunFrames(3);
    }

    private static void Frames(double seconds)
    {
        var end = Time.GameTime + seconds;
        while (Time.GameTime < end - 1e-6) EngineLoop.RunFrame();
    }

    private static void Until(Func<bool> done, string step, double seconds = 30)
    {
        var end = Time.GameTime + seconds;
        while (!done())
        {
            Assert.True(Time.GameTime < end, $"{step}: timed out with the player at {Player.Transform.Position:F1}");
            EngineLoop.RunFrame();
        }
    }

    public void Dispose()
    {
        // A save written during play may still be on its way into the folder.
        SaveSystem.Existing?.WaitForWrite();
        try { Directory.Delete(data, recursive: true); }
        catch (DirectoryNotFoundException) { }
    }

    private sealed class Probe(TutorialKeyPressTests test) : ITouchSource
    {
        public PointerState Read() => test.finger.Next(test.held, Screen.Width, Screen.Height);
    }
}
