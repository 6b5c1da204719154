using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The pile of bills beside a counter: a grid of 200 slots that a payment fills one bill per physics step,
/// lowest free slot first. Bills whose flight into the player is over are kept and used again, so a long
/// session does not pile up dead copies. A bill with another lying on it is drawn without its print, which the
/// one on it hides. Bills lying within <see cref="reach"/> of the player, measured across the floor, fly to the
/// player as a touched bill does, so standing by the pile takes it all.
/// The bills not yet counted (on the way in, lying, on the way to the player, still to come) are the player's
/// money: the save counts them into the cash (<see cref="OwedBills"/>).
/// </summary>
public sealed class CashStack : Behaviour
{
    public const int positionsCount = 200;

    // The enabled stacks, for the save to count their bills; made afresh after an engine reset.
    private static readonly ClassWide<List<CashStack>?> enabled = new();

    /// <summary>Level data: what every bill is copied from.</summary>
    internal Template collectable = null!;
    /// <summary>Level data: spacing of the grid; x between columns, y between layers, z between rows.</summary>
    internal Vector3 size = new(0.5f, 0.08f, 0.3f);
    internal int width = 4;
    internal int depth = 8;
    /// <summary>Level data: how far from the player, across the floor, a lying bill is collected; 0 leaves it to touches.</summary>
    internal float reach;
    /// <summary>Who collects by reach; the player, found at the first physics step when not set.</summary>
    internal Transform? collector;

    private readonly Vector3[] positions = new Vector3[positionsCount];
    private readonly bool[] freeIndexes = new bool[positionsCount];
    private readonly List<Payment> payments = [];
    private readonly Stack<Bill> finished = new();
    private readonly Dictionary<Collectable, Bill> bills = [];
    // The bill lying still in each cell of the grid; the cells past the grid's full layers keep their print.
    private readonly Bill?[] lying = new Bill?[positionsCount];
    // Every bill lying in a slot, the slots past the grid included, for the reach.
    private readonly List<Bill> waiting = [];
    private Action<Collectable> onFinished = null!;
    private int layers;

    private int GridCells => layers * width * depth;

    /// <summary>Bills made so far, in use or waiting to be used again.</summary>
    public int BillsMade => bills.Count;

    /// <summary>Bills still to come from payments under way.</summary>
    public int BillsToCome
    {
        get
        {
            var sum = 0;
            foreach (var p in payments) sum += p.Remaining;
            return sum;
        }
    }

    /// <summary>The bills of every enabled stack that the ledger has not counted yet, each worth 1.</summary>
    public static int OwedBills()
    {
        var sum = 0;
        if (enabled.Value is { } stacks)
            foreach (var s in stacks) sum += s.bills.Count - s.finished.Count + s.BillsToCome;
        return sum;
    }

    public Vector3 SlotPosition(int index) => positions[index];

    public bool IsFree(int index) => freeIndexes[index];

    /// <summary>Bills lying in the pile, not yet touched.</summary>
    public int BillsWaiting => waiting.Count;

    /// <summary>A bill of this pile has been collected since the pile was made.</summary>
    public bool AnyCollected { get; private set; }

    protected override void AtCreation()
    {
        Array.Fill(freeIndexes, true);
        onFinished = b => finished.Push(bills[b]);
        layers = (int)((float)positionsCount / width / depth);
        for (var i = 0; i < layers; i++)
            for (var j = 0; j < depth; j++)
                for (var c = 0; c < width; c++)
                    positions[c + width * (j + i * depth)] = new Vector3(
                        size.X * c - size.X * width * 0.5f, size.Y * i, size.Z * j - size.Z * depth * 0.5f);
    }

    /// <summary>Adds <paramref name="amount"/> bills flying from <paramref name="spawnPos"/>: one now, then one per physics step.</summary>
    public void AddCash(int amount, Vector3 spawnPos)
    {
        if (amount <= 0) return;
        AddCashAtPos(LowestFree(), spawnPos);
        if (amount > 1) payments.Add(new Payment(amount - 1, spawnPos));
    }

    protected override void EveryPhysicsStep()
    {
        CollectInReach();
        for (var i = 0; i < payments.Count; i++)
        {
            var p = payments[i];
            AddCashAtPos(LowestFree(), p.SpawnPos);
            payments[i] = p with { Remaining = p.Remaining - 1 };
        }
        payments.RemoveAll(static p => p.Remaining <= 0);
    }

    protected override void WhenEnabled() => (enabled.Value ??= []).Add(this);

    // A deactivated stack stops paying out, as a routine of its object would.
    protected override void WhenDisabled()
    {
        payments.Clear();
        enabled.Value?.Remove(this);
    }

    /// <summary>Puts one bill into slot <paramref name="posInd"/>; it flies there from <paramref name="spawnPos"/> in 0.35 s.</summary>
    internal void AddCashAtPos(int posInd, Vector3 spawnPos)
    {
        freeIndexes[posInd] = false;
        var bill = finished.Count > 0 ? Reuse(finished.Pop()) : Make();
        bill.Slot = posInd;
        var t = bill.Collectable.Transform;
        t.LocalRotation = Quaternion.Identity;
        t.Position = spawnPos;
        Tween.LocalMove(t, positions[posInd], 0.35f).OnComplete(bill, static b => b.Stack.Settle(b));
    }

    private void CollectInReach()
    {
        if (reach <= 0 || waiting.Count == 0) return;
        collector ??= SceneManager.FindFirst<PlayerController>()?.Transform;
        if (collector is null) return;
        var at = collector.Position;
        // Backwards: a collected bill leaves the list.
        for (var i = waiting.Count - 1; i >= 0; i--)
        {
            var p = waiting[i].Collectable.Transform.Position;
            float dx = p.X - at.X, dz = p.Z - at.Z;
            if (dx * dx + dz * dz <= reach * reach) waiting[i].Collectable.Collect(collector);
        }
    }

    private void Settle(Bill bill)
    {
        // Touched on its way in: it never lies here.
        if (bill.Collectable.IsCollecting) return;
        waiting.Add(bill);
        if (bill.Slot >= GridCells) return;
        lying[bill.Slot] = bill;
        Recheck(bill.Slot);
        Recheck(bill.Slot - width * depth);
    }

    private void Leave(Bill bill)
    {
        freeIndexes[bill.Slot] = true;
        waiting.Remove(bill);
        AnyCollected = true;
        if (bill.Slot >= GridCells || lying[bill.Slot] != bill) return;
        lying[bill.Slot] = null;
        bill.Look.Mesh = BillArt.Mesh;
        Recheck(bill.Slot - width * depth);
    }

    // A bill with one lying on it shows its top only through the hair of air between them, too thin to see the
    // print on it from the camera's angles, so it is drawn as the plain box.
    private void Recheck(int index)
    {
        if (index < 0 || lying[index] is not { } bill) return;
        var above = index + width * depth;
        bill.Look.Mesh = above < GridCells && lying[above] is not null ? BillArt.Unprinted : BillArt.Mesh;
    }

    private Bill Reuse(Bill bill)
    {
        var c = bill.Collectable;
        c.Renew();
        bill.Look.Mesh = BillArt.Mesh;
        c.Transform.SetParent(Transform, keepWorldPose: false);
        c.SceneObject.SetActive(true);
        return bill;
    }

    private Bill Make()
    {
        var c = collectable.Copy(Transform).GetComponent<Collectable>()!;
        var bill = new Bill(this, c);
        c.OnCollectableTriggered.AddListener(bill.FreeSlot);
        c.Finished = onFinished;
        bills.Add(c, bill);
        return bill;
    }

    private int LowestFree()
    {
        var i = Array.IndexOf(freeIndexes, true);
        return i < 0 ? positionsCount - 1 : i;
    }

    private readonly record struct Payment(int Remaining, Vector3 SpawnPos);

    // A bill's one slot-freeing listener, pointed at the slot it lies in now; made once per bill.
    private sealed class Bill
    {
        public Bill(CashStack stack, Collectable collectable)
        {
            Stack = stack;
            Collectable = collectable;
            Look = collectable.SceneObject.GetComponent<MeshSlot>()!;
            FreeSlot = () => stack.Leave(this);
        }

        public readonly CashStack Stack;
        public readonly Collectable Collectable;
        public readonly MeshSlot Look;
        public readonly Action FreeSlot;
        public int Slot;
    }
}
