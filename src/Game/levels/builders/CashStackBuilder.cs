using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>A cash stack, and the bill that every stack copies.</summary>
public static class CashStackBuilder
{
    public sealed record Data
    {
        /// <summary>Columns, layers and rows of the pile: a bill's size with a little air between bills.</summary>
        public Vector3 Spacing { get; init; } = new(BillArt.Size.X + 0.06f, BillArt.Size.Y + 0.01f, BillArt.Size.Z + 0.05f);
        public int Width { get; init; } = 4;
        public int Depth { get; init; } = 8;
        /// <summary>How far from the player, across the floor, a lying bill comes to the player: from beside the pile, its far corner.</summary>
        public float Reach { get; init; } = 3.6f;
    }

    public static readonly Template Bill = new("Bill", MakeBill);

    public static CashStack Build(Data data, Vector3 at, Transform? parent = null) => Template.Build(() =>
    {
        var stack = SceneObject.Create("CashStack", at, parent).AddComponent<CashStack>();
        stack.collectable = Bill;
        stack.size = data.Spacing;
        stack.width = data.Width;
        stack.depth = data.Depth;
        stack.reach = data.Reach;
        PilePointer.Build(stack);
        return stack;
    });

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
