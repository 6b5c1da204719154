using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// A rack of candle moulds, the one machine that works on several items at once: each free mould takes one item
/// of the requested kind, which pours in; the product then sets in the mould for <see cref="setSeconds"/>, rising
/// out of it, and leaves for the output source in the order the items went in, one at a time, as room allows.
/// The zone shows while a mould is free.
/// </summary>
public sealed class CandleMouldRack : ItemTransformer
{
    /// <summary>Level data: one point per mould, where its product stands while it sets.</summary>
    internal Transform[] moulds = [];
    /// <summary>Level data: seconds a product takes to set, each mould on its own clock.</summary>
    internal float setSeconds = 4;
    /// <summary>Level data: how far below its finished place a product starts in its mould.</summary>
    internal float sunkDepth = 0.4f;

    private Mould[] state = [];
    private readonly Queue<Mould> inOrder = new();
    private bool releasing;
    private Action onLanded = null!;

    /// <summary>How many moulds hold something, from the pour until the product leaves.</summary>
    public int Busy
    {
        get
        {
            var busy = 0;
            foreach (var m in state)
                if (m.Taken is not null || m.Product is not null) busy++;
            return busy;
        }
    }

    protected override void AtCreation()
    {
        base.AtCreation();
        state = new Mould[moulds.Length];
        for (var i = 0; i < state.Length; i++) state[i] = new Mould(this, moulds[i]);
        onLanded = () =>
        {
            releasing = false;
            Release();
        };
    }

    protected override void Take(CharacterInventory inventory)
    {
        var mould = FreeMould();
        if (mould is null) return;
        var item = inventory.GetItemOfType(request);
        if (item is null) return;
        OnTransformationStarted.Invoke();
        mould.Taken = item;
        inOrder.Enqueue(mould);
        ShowZone();
        Tween.Rotate(item.Transform, mould.Point.Rotation, MoveInSeconds);
        Tween.Move(item.Transform, mould.Point.Position + new Vector3(0, 0.9f, 0), MoveInSeconds).OnComplete(mould, static m => m.Pour());
    }

    private Mould? FreeMould()
    {
        foreach (var m in state)
            if (m.Taken is null && m.Product is null) return m;
        return null;
    }

    private void ShowZone() => interactZone.SceneObject.SetActive(FreeMould() is not null);

    // The oldest product leaves first, once it has set and the output has room; the others wait their turn.
    private void Release()
    {
        if (releasing || inOrder.Count == 0 || !inOrder.Peek().IsSet) return;
        releasing = true;
        StartRoutine(Deliver(inOrder.Dequeue()));
    }

    private IEnumerator<Wait> Deliver(Mould mould)
    {
        if (!pickUpItemsPoint.HasPlace) yield return Wait.Until(OutputHasPlace);
        var product = mould.Product!;
        mould.Product = null;
        mould.IsSet = false;
        ShowZone();
        using var pace = Tween.Paced(workSpeed);
        pickUpItemsPoint.AddItemFromTransformer(product, onLanded);
    }

    private sealed class Mould
    {
        private readonly CandleMouldRack rack;
        private readonly Action makeProduct;
        private readonly Action afterGrow;

        public Mould(CandleMouldRack rack, Transform point)
        {
            this.rack = rack;
            Point = point;
            makeProduct = MakeProduct;
            afterGrow = Rise;
        }

        public Transform Point { get; }
        public ItemToCarry? Taken { get; set; }
        public ItemToCarry? Product { get; set; }
        public bool IsSet { get; set; }

        public void Pour()
        {
            rack.animator?.SetTrigger(StationAnimations.Transform);
            Taken!.PlayTransformAnim(makeProduct);
        }

        private void MakeProduct()
        {
            var taken = Taken!;
            Taken = null;
            var product = rack.pickUpItemsPoint.SpawningItems.Copy(Point).GetComponent<ItemToCarry>()!;
            product.Transform.LocalPosition = new Vector3(0, -rack.sunkDepth, 0);
            product.Transform.LocalRotation = Quaternion.Identity;
            (product as Candle)?.Light(false);
            Product = product;
            product.PlaySpawnAnim(afterGrow, taken.ItemColor);
        }

        private void Rise() => Tween.LocalMove(Product!.Transform, Vector3.Zero, rack.setSeconds).OnComplete(this, static m => m.Set());

        private void Set()
        {
            IsSet = true;
            (Product as Candle)?.Light(true);
            rack.Release();
        }
    }
}
