using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The level as the bot sees it, gathered once when a level opens: where the stations, zones, pads and bills are,
/// and the chain that leads to the counter's product.
/// </summary>
public sealed class BotView
{
    public Scene Scene { get; }
    public WalkableArea Floor { get; }
    public SellingPoint Counter { get; }
    public CashStack Bills { get; }
    public InteractZone TrashZone { get; }
    /// <summary>The pads in the order they are paid: each shows when the one before opens.</summary>
    public UnlockNewZonePoint[] Pads { get; }
    /// <summary>The chain from the sold product down to the raw sources, the product first.</summary>
    public BotStage[] Stages { get; }
    public TwoIngredientTransformer? Blender { get; }
    /// <summary>The win screen's "Next" button.</summary>
    public UiRect? NextButton { get; }

    private BotView(Scene scene, WalkableArea floor, SellingPoint counter, CashStack bills, InteractZone trashZone,
        UnlockNewZonePoint[] pads, BotStage[] stages, TwoIngredientTransformer? blender, UiRect? nextButton)
    {
        Scene = scene;
        Floor = floor;
        Counter = counter;
        Bills = bills;
        TrashZone = trashZone;
        Pads = pads;
        Stages = stages;
        Blender = blender;
        NextButton = nextButton;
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
        var blender = Station<TwoIngredientTransformer>(scene, "blender");
        var stages = blender is not null ? SoapChain(scene, blender) : PerfumeChain(scene);
        var next = All<UiButton>(scene).Find(b => b.SceneObject.Name == "NextButton")?.GetComponent<UiRect>();
        return new BotView(scene, floor.Area, counter, cash, binZone[0], [.. pads], stages, blender, next);
    }

    public BotStage? Stage(ItemTypes kind)
    {
        foreach (var s in Stages)
            if (s.Kind == kind) return s;
        return null;
    }

    /// <summary>Whether the blender shows the ingredient as in (its indicator lit).</summary>
    public bool BlenderHas(ItemTypes kind) => Blender is { } b &&
        (kind == b.request ? b.requestIndicator1 : b.requestIndicator2).Color == b.requestSatisfiedColor;

    private static BotStage[] SoapChain(Scene scene, TwoIngredientTransformer blender) =>
    [
        new(ItemTypes.Soap, Sources(scene, "soapPickUp"), Station<ItemTransformer>(scene, "soapMold"), [ItemTypes.LiquidSoap]),
        new(ItemTypes.LiquidSoap, Sources(scene, "liquidSoapPickUp", "secondLiquidSoapPickUp"), blender, [ItemTypes.GrindedFlower, ItemTypes.Water]),
        new(ItemTypes.GrindedFlower, Sources(scene, "grindedFlowerPickUp", "secondGrindedFlowerPickUp"), Station<ItemTransformer>(scene, "flowerGrinder"), [ItemTypes.Flower]),
        new(ItemTypes.Water, Sources(scene, "waterPickUp"), null, []),
        new(ItemTypes.Flower, Sources(scene, "flowerPickUp", "secondFlowerPickUp"), null, []),
    ];

    private static BotStage[] PerfumeChain(Scene scene) =>
    [
        new(ItemTypes.Perfume, Sources(scene, "perfumePickUp"), Station<ItemTransformer>(scene, "boilingFlask"), [ItemTypes.GrindedFlower]),
        new(ItemTypes.GrindedFlower, Sources(scene, "grindedFlowerPickUp"), Station<ItemTransformer>(scene, "flowerGrinder"), [ItemTypes.Flower]),
        new(ItemTypes.Flower, Sources(scene, "flowerPickUp", "secondFlowerPickUp"), null, []),
    ];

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

    private static PickUpItemsPoint[] Sources(Scene scene, params string[] names)
    {
        var found = new List<PickUpItemsPoint>();
        foreach (var name in names)
            if (Station<PickUpItemsPoint>(scene, name) is { } s) found.Add(s);
        return [.. found];
    }

    private static T? Station<T>(Scene scene, string name) where T : class
    {
        foreach (var root in scene.Roots)
            if (root.Name == name && root.GetComponent<T>() is { } found) return found;
        return null;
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
