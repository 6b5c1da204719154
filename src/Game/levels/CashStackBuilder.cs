using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A cash stack of the default 4 x 8 grid, and the bill that it copies.</summary>
public static class CashStackBuilder
{
    /// <summary>Columns, layers and rows of the pile: a bill's size with a little air between bills.</summary>
    public static readonly Vector3 Spacing = new(BillArt.Size.X + 0.06f, BillArt.Size.Y + 0.01f, BillArt.Size.Z + 0.05f);

    public static readonly Template Bill = new("Bill", MakeBill);

    public static CashStack Build(Vector3 position, Transform? parent = null)
    {
        var obj = SceneObject.Create("CashStack", position, parent);
        var stack = obj.AddComponent<CashStack>();
        stack.collectable = Bill;
        stack.size = Spacing;
        return stack;
    }

    private static SceneObject MakeBill()
    {
        var bill = Art.Model("Bill", BillArt.Mesh, null, Vector3.Zero, Art.Lit, Art.Outline);
        var trigger = bill.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(BillArt.Size.X, 0.4f, BillArt.Size.Z);
        var collectable = bill.AddComponent<Collectable>();
        collectable.trigger = trigger;
        return bill;
    }
}
