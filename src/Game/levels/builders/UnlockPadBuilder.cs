using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// An unlock pad: its point, a golden mat, a price tag over it that faces the camera, and the zone whose
/// firing pays. The point's blockers end with the pad's own mat, tag and zone, so an opened pad leaves nothing.
/// </summary>
public static class UnlockPadBuilder
{
    public sealed record Data
    {
        public string NameForSave { get; init; } = "";
        /// <summary>Shown over the price.</summary>
        public string Title { get; init; } = "";
        /// <summary>What the pad gives, shown between the title and the price.</summary>
        public string Gives { get; init; } = "";
        public bool Upgrade { get; init; }
        public int Price { get; init; } = 600;
        public Transform[] DisableOnUnlock { get; init; } = [];
        public SceneObject[] EnableOnUnlock { get; init; } = [];
        public bool InfiniteUnbuyableZone { get; init; }
        public bool NewZonePoint { get; init; }
        public Transform? RestorePlayerAt { get; init; }
        /// <summary>False for a pad that appears when the one before it opens.</summary>
        public bool StartsActive { get; init; } = true;
        /// <summary>Where the tag hangs from the pad, for a pad whose default place is inside a wall.</summary>
        public Vector3 TagAt { get; init; } = UnlockPadBuilder.TagAt;
    }

    /// <summary>Behind the pad and up, so the high camera still sees the tag over a player standing on the pad.</summary>
    public static readonly Vector3 TagAt = new(0, 1.6f, 1.4f);

    public static UnlockNewZonePoint Build(Data data, Vector3 at) => Template.Build(() =>
    {
        var root = SceneObject.Create("Pad" + data.Title, at);
        var mat = Art.Model("Mat", PadArt.Mat, root.Transform, Vector3.Zero);
        var (tag, text) = PriceTag(root.Transform, data.Title, data.Gives, data.TagAt);
        // Raised onto the mat, so its marker shows on top.
        var zone = ZoneBuilder.Build(ZoneBuilder.Default with { Width = PadArt.MatSize, Depth = PadArt.MatSize, WalkOnTo = false },
            at + new Vector3(0, PadArt.MatHeight, 0), at + Vector3.UnitZ, "Pad", root.Transform);

        var point = root.AddComponent<UnlockNewZonePoint>();
        point.nameForSave = data.NameForSave;
        point.title = data.Title;
        point.price = data.Price;
        point.disableOnUnlock = [.. data.DisableOnUnlock, mat.Transform, tag, zone.Transform];
        point.enableOnUnlock = data.EnableOnUnlock;
        point.text = text;
        point.costylSavePlayerPosAfterUnlocking = data.RestorePlayerAt;
        point.infiniteUnbuyableZone = data.InfiniteUnbuyableZone;
        point.newZonePoint = data.NewZonePoint;
        point.upgrade = data.Upgrade;
        zone.OnInteract.AddListener(point.Pay);
        root.SetActive(data.StartsActive);
        return point;
    });

    // A small world-space panel over the pad that faces the camera, so it reads flat on the screen.
    private static (Transform Tag, UiText Text) PriceTag(Transform parent, string title, string gives, Vector3 at)
    {
        var panel = BillboardBuilder.Build("PriceTag", parent, at).SceneObject;
        panel.Transform.LocalScale = new Vector3(0.01f);
        panel.AddComponent(new Canvas { Mode = CanvasMode.WorldSpace }).Rect.SizeDelta = new Vector2(200, 150);

        var back = new SceneObject("Back", panel.Transform).AddComponent(new UiImage { Sprite = PadArt.TagSprite, Color = PadArt.Tag, Sliced = true });
        back.Rect.Stretch();
        Line(panel.Transform, "Title", title, 30, new Vector2(0, 48), PadArt.Title);
        Line(panel.Transform, "Gives", gives, 26, new Vector2(0, 16), PadArt.Title);
        var price = Line(panel.Transform, "Price", "", 56, new Vector2(0, -28), PadArt.Price);
        return (panel.Transform.Parent!, price);
    }

    private static UiText Line(Transform parent, string name, string text, float size, Vector2 position, Color color)
    {
        var line = new SceneObject(name, parent).AddComponent(new UiText { Text = text, FontSize = size, Color = color });
        line.Rect.SizeDelta = new Vector2(200, size * 1.2f);
        line.Rect.AnchoredPosition = position;
        return line;
    }
}
