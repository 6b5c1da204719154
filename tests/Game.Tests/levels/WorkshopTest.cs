using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Levels;

/// <summary>
/// The real workshops, opened from a given save, with a scripted finger that walks the player along the walking
/// floor's paths and stands it in zones. One physics step per frame.
/// </summary>
public abstract class WorkshopTest : GameTest
{
    private static readonly Vector2 Centre = new(640, 360);
    private readonly List<Vector3> path = [];

    protected WorkshopTest() => Clock.FrameStep = 0.02;

    /// <summary>Opens <paramref name="build"/> as the only scene, with <paramref name="save"/> as the save file (none: a fresh one).</summary>
    protected void Open(Action<Scene> build, SaveData? save = null, string name = "Workshop")
    {
        if (save is not null) WriteSave(save);
        SceneManager.SetBuildList(new SceneBuilder(name, build));
        SceneManager.Load(0);
        Frame();
    }

    protected void OpenSoap(SaveData? save = null) => Open(SoapWorkshopLevel.Plan.Build, save, SoapWorkshopLevel.Name);

    /// <summary>A restart: the save is written as on leaving the app, then a fresh engine opens the workshop from the file.</summary>
    protected void Restart()
    {
        Application.SetFocus(false);
        EngineLoop.Reset(Clock, DataFolder);
        TouchInput.Source = Finger;
        OpenSoap();
    }

    protected static PlayerController Player => GameManager.Instance.PlayerController!;

    protected static PlayerInventory Stack => PlayerInventory.Instance!;

    protected static T Station<T>(string name) where T : Behaviour =>
        SceneManager.ActiveScene.Roots.Single(r => r.Name == name).GetComponent<T>()!;

    protected static PickUpItemsPoint Source(string name) => Station<PickUpItemsPoint>(name);

    protected static T Find<T>() where T : Behaviour
    {
        var found = new List<T>();
        foreach (var root in SceneManager.ActiveScene.Roots) root.GetComponentsInChildren(found, includeInactive: true);
        return found.Single();
    }

    protected static WalkableArea Floor => Find<WorkshopFloor>().Area;

    /// <summary>The colours in a source, bottom first.</summary>
    protected static ItemColors[] Colors(PickUpItemsPoint source) => [.. source.inventory.Items.Select(i => i.ItemColor)];

    /// <summary>Walks the player along the floor's path to <paramref name="to"/>, lets go and waits until it stands.</summary>
    protected void WalkTo(Vector3 to)
    {
        // Pressed first: a station that came or went in the last frame is in the floor's way from the next.
        Finger.Press(Centre);
        Frame();
        Assert.True(Floor.FindPath(Player.Transform.Position, to, path), $"no path from {Player.Transform.Position} to {to}");
        foreach (var corner in path)
        {
            var end = Time.GameTime + 15;
            while (Flat(corner - Player.Transform.Position).Length() > 0.15f)
            {
                Assert.True(Time.GameTime < end, $"stuck at {Player.Transform.Position} on the way to {corner}");
                Finger.MoveTo(Centre + Vector2.Normalize(Flat(corner - Player.Transform.Position)) * 120);
                Frame();
            }
        }
        Finger.Release();
        Frame();
        Until(() => !Player.IsMoving);
    }

    protected void StandIn(InteractZone zone) => WalkTo(zone.Transform.Position);

    /// <summary>Stands in the source's zone until one item starts flying onto the stack, and walks on at once.</summary>
    protected void Fetch(PickUpItemsPoint source)
    {
        var picked = 0;
        void Count(ItemToCarry _) => picked++;
        PlayerInventory.OnItemPickUp.AddListener(Count);
        Until(() => source.InteractZone.SceneObject.ActiveInHierarchy, 20);
        StandIn(source.InteractZone);
        Until(() => picked > 0);
        PlayerInventory.OnItemPickUp.RemoveListener(Count);
    }

    /// <summary>Stands in the machine's zone until the stack holds none of <paramref name="kinds"/>.</summary>
    protected void Put(ItemTransformer machine, params ItemTypes[] kinds)
    {
        Until(() => machine.InteractZone.SceneObject.ActiveInHierarchy, 20);
        StandIn(machine.InteractZone);
        Until(() => !Stack.Items.Any(i => kinds.Contains(i.itemType)), 20);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    protected static void Until(Func<bool> done, double seconds = 10)
    {
        var end = Time.GameTime + seconds;
        while (!done())
        {
            Assert.True(Time.GameTime < end, "timed out waiting");
            Frame();
        }
    }
}
