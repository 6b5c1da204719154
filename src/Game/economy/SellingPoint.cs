using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The counter where the buyer at the front of the queue takes one product of the requested kind from the
/// player's stack. It shows the request in a bubble, pays in bills (many more for the right colour) and moves
/// the queue on; the class-wide members tell the rest of the game about sales and requests.
/// </summary>
public sealed class SellingPoint : Behaviour
{
    /// <summary>Fired once per sale, when the product's sell animation has finished.</summary>
    public static readonly ClassWideEvent OnItemSold = new();

    /// <summary>Fired whenever the request icon is refreshed: the kind, the colour and the icon shown for it.</summary>
    public static readonly ClassWideEvent<ItemTypes, ItemColors, Sprite> OnRequestUpdated = new();

    /// <summary>The colour of the latest request set at any counter.</summary>
    public static readonly ClassWide<ItemColors> lastSetRequestColor = new(ItemColors.Red);

    private ItemTypes request = ItemTypes.Soap;
    private ItemColors requestColor = ItemColors.Red;
    /// <summary>Level data.</summary>
    internal BuyersQueue buyersQueue = null!;
    /// <summary>Level data: where the player hands products over.</summary>
    internal InteractZone interactZone = null!;
    internal CashStack cashStack = null!;
    /// <summary>Level data: where the bills start their flight.</summary>
    internal Transform spawnPos = null!;
    internal int addCash = 20;
    internal int wrongProductReward = 3;
    /// <summary>Level data: the request bubble, shrunk while a sale is under way.</summary>
    internal Transform requestUI = null!;
    private Vector3 requestIconDefaultScale;
    internal UiImage requestIcon = null!;
    internal float rotateQueueDelay = 0.2f;

    private ItemToCarry? sold;
    private bool rightProduct;
    private Action afterSellAnim = null!;
    private Action afterQueue = null!;

    public InteractZone InteractZone => interactZone;

    public ItemTypes Request => request;

    public ItemColors RequestColor => requestColor;

    /// <summary>From handing a product over until the zone is back.</summary>
    public bool IsSelling => sold is not null || !interactZone.SceneObject.ActiveSelf;

    protected override void AtCreation()
    {
        // The item's sell animation and the queue take plain callbacks: made once here, so a sale allocates none.
        afterSellAnim = AfterSellAnim;
        afterQueue = () => CallLater(this, static m => m.EnableInteractZone(), 0.1f);
        requestIconDefaultScale = requestUI.LocalScale;
        RefreshRequestIcon();
    }

    public void SetRequest(ItemTypes itemType, ItemColors itemColor)
    {
        lastSetRequestColor.Value = itemColor;
        request = itemType;
        requestColor = itemColor;
        RefreshRequestIcon();
    }

    /// <summary>One attempt to sell, for the level data to bind to the counter's zone.</summary>
    public void BuyProduct()
    {
        var item = PlayerInventory.Instance?.GetItemOfType(request);
        if (item is null) return;
        sold = item;
        rightProduct = item.ItemColor == requestColor;
        DisableInteractZone();
        Tween.Move(item.Transform, interactZone.Transform.Position + new Vector3(0, 2, 0), 0.3f)
            .OnComplete(this, static m => m.AfterFlight());
    }

    private void AfterFlight()
    {
        buyersQueue.PlayOnSellAnim(rightProduct);
        sold!.PlaySellAnim(afterSellAnim);
    }

    private void AfterSellAnim()
    {
        var item = sold!;
        sold = null;
        OnItemSold.Invoke();
        item.SceneObject.SetActive(false);
        cashStack.AddCash(rightProduct ? addCash : wrongProductReward, spawnPos.Position);
        buyersQueue.RotateQueue(rotateQueueDelay, afterQueue);
    }

    private void EnableInteractZone()
    {
        interactZone.SceneObject.SetActive(true);
        Tween.Scale(requestUI, requestIconDefaultScale, 0.2f);
    }

    private void DisableInteractZone()
    {
        interactZone.SceneObject.SetActive(false);
        Tween.Scale(requestUI, Vector3.Zero, 0.2f);
    }

    private void RefreshRequestIcon()
    {
        var sprite = ItemKinds.Of(request).Bubble(requestColor);
        requestIcon.Sprite = sprite;
        OnRequestUpdated.Invoke(request, requestColor, sprite);
    }
}
