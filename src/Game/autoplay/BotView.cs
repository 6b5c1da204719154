using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The level as the bot sees it, gathered once when a level opens: where the stations, zones, pads and bills are,
/// and the chain that leads to the counter's product, read off the stations as a player reads it: what lies in
/// each place, and what each machine takes and fills.
/// </summary>
public sealed class BotView
{
    public Scene Scene { get; }
    public WalkableArea Floor { get; }
    public SellingPoint Counter { get; }
    public CashStack Bills { get; }
    public InteractZone TrashZone { get; }
    /// <summary>The pads, those shown first ahead of those they bring in.</summary>
    public UnlockNewZonePoint[] Pads { get; }
    /// <summary>The pad whose opening wins the level, or null.</summary>
    public UnlockNewZonePoint? Door { get; }
    /// <summary>The chain from the sold product down to the raw sources, the product first.</summary>
    public BotStage[] Stages { get; }
    /// <summary>The win screen's offer, the multiplied reward: it costs nothing, so it is always the better button.</summary>
    public UiRect? OfferButton { get; }

    private readonly Dictionary<UnlockNewZonePoint, bool> reachable = [];
    private readonly List<Vector3> route = [];

    private BotView(Scene scene, WalkableArea floor, SellingPoint counter, CashStack bills, InteractZone trashZone,
        UnlockNewZonePoint[] pads, BotStage[] stages, UiRect? offerButton)
    {
        Scene = scene;
        Floor = floor;
        Counter = counter;
        Bills = bills;
        TrashZone = trashZone;
        Pads = pads;
        Stages = stages;
        OfferButton = offerButton;
        Door = Array.Find(pads, p => Array.Exists(p.enableOnUnlock, o => o.GetComponent<BackDoorWin>() is not null));
    }

    /// <summary>The active scene's view, or null while no workshop is open (the loader, a level still loading).</summary>
    public static BotView? Look()
    {
        var scene = SceneManager.ActiveScene;
        var floor = First<WorkshopFloor>(scene);
        var counter = First<SellingPoint>(scene);
        var cash = First<CashStack>(scene);
        var bin = First<ThrowAwayItemsPoint>(scene);
        if (floor is null || counter is null || cash is null || bin is null || GameManager.Instance.PlayerController is null) return null;
        var pads = All<UnlockNewZonePoint>(scene);
        // Each pad is shown by the one before; the first stands open to the eye from the start.
        pads.Sort((a, b) => Depth(a, pads).CompareTo(Depth(b, pads)));
        var binZone = new List<InteractZone>();
        bin.SceneObject.GetComponentsInChildren(binZone, includeInactive: true);
        // The manager's kind is level data; the counter itself still shows its default until the first frame.
        var product = First<CustomerRequestManager>(scene)?.request ?? counter.Request;
        var stages = Chain(product, All<PickUpItemsPoint>(scene), All<ItemTransformer>(scene));
        var offer = All<UiButton>(scene).Find(b => b.SceneObject.Name == "MultiplyButton")?.GetComponent<UiRect>();
        return new BotView(scene, floor.Area, counter, cash, binZone[0], [.. pads], stages, offer);
    }

    /// <summary>
    /// Whether the floor leads from <paramref name="from"/> onto the pad's mat. The floor never changes within a
    /// level, so each pad is asked once.
    /// </summary>
    public bool Reachable(UnlockNewZonePoint pad, Vector3 from)
    {
        if (reachable.TryGetValue(pad, out var known)) return known;
        var at = pad.Transform.Position;
        known = Floor.FindPath(from, at, route) && MathF.Max(MathF.Abs(route[^1].X - at.X), MathF.Abs(route[^1].Z - at.Z)) <= PadArt.MatSize / 2;
        reachable[pad] = known;
        return known;
    }

    public BotStage? Stage(ItemTypes kind)
    {
        foreach (var s in Stages)
            if (s.Kind == kind) return s;
        return null;
    }

    /// <summary>Whether a two-ingredient machine shows the ingredient as in (its indicator lit).</summary>
    public static bool MixerHas(TwoIngredientTransformer mixer, ItemTypes kind) =>
        (kind == mixer.request ? mixer.requestIndicator1 : mixer.requestIndicator2).Color == mixer.requestSatisfiedColor;

    // From the product down to the raw sources, breadth first: each kind's places, the machine that fills them
    // and what it takes, the ingredient that gives the colour first.
    private static BotStage[] Chain(ItemTypes product, List<PickUpItemsPoint> places, List<ItemTransformer> machines)
    {
        var stages = new List<BotStage>();
        var wanted = new Queue<ItemTypes>([product]);
        while (wanted.TryDequeue(out var kind))
        {
            if (stages.Exists(s => s.Kind == kind)) continue;
            var machine = machines.Find(m => ItemKinds.KindOf(m.pickUpItemsPoint.SpawningItems) == kind);
            ItemTypes[] inputs = machine switch
            {
                TwoIngredientTransformer mixer => [mixer.request2, mixer.request],
                null => [],
                _ => [machine.request],
            };
            stages.Add(new BotStage(kind, [.. places.FindAll(p => ItemKinds.KindOf(p.SpawningItems) == kind)], machine, inputs));
            foreach (var input in inputs) wanted.Enqueue(input);
        }
        return [.. stages];
    }

    private static int Depth(UnlockNewZonePoint pad, List<UnlockNewZonePoint> pads)
    {
        var depth = 0;
        for (var p = pad; ; depth++)
        {
            var before = pads.Find(o => Array.Exists(o.enableOnUnlock, e => e == p.SceneObject));
            if (before is null) return depth;
            p = before;
        }
    }

    private static T? First<T>(Scene scene) where T : class
    {
        var all = All<T>(scene);
        return all.Count > 0 ? all[0] : null;
    }

    private static List<T> All<T>(Scene scene) where T : class
    {
        var found = new List<T>();
        foreach (var root in scene.Roots) root.GetComponentsInChildren(found, includeInactive: true);
        return found;
    }
}
