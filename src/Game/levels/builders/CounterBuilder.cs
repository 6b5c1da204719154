using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The selling counter: the desk with its request bubble, the zone in front where the player hands products
/// over, the queue of buyers outside the window and the cash stack that the bills fly to.
/// </summary>
public static class CounterBuilder
{
    public sealed record Data
    {
        public int AddCash { get; init; } = 20;
        public int WrongProductReward { get; init; } = 3;
        public float RotateQueueDelay { get; init; } = 0.2f;
        public Vector3 ZoneOffset { get; init; } = new(0, 0, 1.2f);
        public ZoneBuilder.Data Zone { get; init; } = ZoneBuilder.Default;
        public BuyersQueueBuilder.Data Queue { get; init; } = new();
        public CashStackBuilder.Data CashStack { get; init; } = new();
    }

    // Beside the desk rather than over it, so the bubble never hides the zone in front from the high camera.
    public static readonly Vector3 BubbleAt = new(1.7f, 2.1f, -0.2f);

    /// <summary>The counter at <paramref name="at"/>, its buyers on <paramref name="queue"/> and its bills at <paramref name="cashStackAt"/>.</summary>
    public static SellingPoint Build(Data data, Vector3 at, IReadOnlyList<Vector3> queue, Vector3 cashStackAt) => Template.Build(() =>
    {
        var root = SceneObject.Create("SellingPoint", at);
        Art.Model("Desk", CounterArt.Counter, root.Transform, Vector3.Zero);
        StationFacing.Solid(root, new Vector3(CounterArt.Width, CounterArt.Height, CounterArt.Depth));
        var spawn = SceneObject.Create("SpawnPos", at + new Vector3(-0.3f, CounterArt.Height + 0.1f, 0), root.Transform);
        var (bubble, icon) = Bubble(root.Transform);
        var zone = ZoneBuilder.Build(data.Zone, at + data.ZoneOffset, at, "SellingPoint", root.Transform);

        var point = root.AddComponent<SellingPoint>();
        point.buyersQueue = BuyersQueueBuilder.Build(data.Queue, queue);
        point.interactZone = zone;
        point.cashStack = CashStackBuilder.Build(data.CashStack, cashStackAt);
        point.spawnPos = spawn.Transform;
        point.addCash = data.AddCash;
        point.wrongProductReward = data.WrongProductReward;
        point.requestUI = bubble;
        point.requestIcon = icon;
        point.rotateQueueDelay = data.RotateQueueDelay;
        zone.OnInteract.AddListener(point.BuyProduct);
        return point;
    });

    // A world-space bubble over the desk that faces the camera; the icon fills most of it.
    private static (Transform Bubble, UiImage Icon) Bubble(Transform parent)
    {
        var panel = BillboardBuilder.Build("RequestBubble", parent, BubbleAt).SceneObject;
        panel.Transform.LocalScale = new Vector3(0.01f);
        panel.AddComponent(new Canvas { Mode = CanvasMode.WorldSpace }).Rect.SizeDelta = new Vector2(150, 150);
        new SceneObject("Back", panel.Transform).AddComponent(new UiImage { Sprite = CounterArt.Bubble }).Rect.Stretch();
        var icon = new SceneObject("Icon", panel.Transform).AddComponent(new UiImage { PreserveAspect = true });
        icon.Rect.SizeDelta = new Vector2(96, 96);
        icon.Rect.AnchoredPosition = new Vector2(0, 14);
        return (panel.Transform, icon);
    }
}
