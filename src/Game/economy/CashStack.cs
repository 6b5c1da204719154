using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The pile of bills beside a counter: a grid of 200 slots that a payment fills one bill per physics step,
/// lowest free slot first. Bills whose flight into the player is over are kept and used again, so a long
/// session does not pile up dead copies.
/// </summary>
public sealed class CashStack : Behaviour
{
    public const int positionsCount = 200;

    /// <summary>Level data: what every bill is copied from.</summary>
    internal Template collectable = null!;
    /// <summary>Level data: spacing of the grid; x between columns, y between layers, z between rows.</summary>
    internal Vector3 size = new(0.5f, 0.08f, 0.3f);
    internal int width = 4;
    internal int depth = 8;

    private readonly Vector3[] positions = new Vector3[positionsCount];
    private readonly bool[] freeIndexes = new bool[positionsCount];
    private readonly List<Payment> payments = [];
    private readonly Stack<Bill> finished = new();
    private readonly Dictionary<Collectable, Bill> bills = [];
    private Action<Collectable> onFinished = null!;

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

    public Vector3 SlotPosition(int index) => positions[index];

    public bool IsFree(int index) => freeIndexes[index];

    protected override void AtCreation()
    {
        Array.Fill(freeIndexes, true);
        onFinished = b => finished.Push(bills[b]);
        var layers = (int)((float)positionsCount / width / depth);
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
        for (var i = 0; i < payments.Count; i++)
        {
            var p = payments[i];
            AddCashAtPos(LowestFree(), p.SpawnPos);
            payments[i] = p with { Remaining = p.Remaining - 1 };
        }
        payments.RemoveAll(static p => p.Remaining <= 0);
    }

    // A deactivated stack stops paying out, as a routine of its object would.
    protected override void WhenDisabled() => payments.Clear();

    /// <summary>Puts one bill into slot <paramref name="posInd"/>; it flies there from <paramref name="spawnPos"/> in 0.35 s.</summary>
    internal void AddCashAtPos(int posInd, Vector3 spawnPos)
    {
        freeIndexes[posInd] = false;
        var bill = finished.Count > 0 ? Reuse(finished.Pop()) : Make();
        bill.Slot = posInd;
        var t = bill.Collectable.Transform;
        t.LocalRotation = Quaternion.Identity;
        t.Position = spawnPos;
        Tween.LocalMove(t, positions[posInd], 0.35f);
    }

    private Bill Reuse(Bill bill)
    {
        var c = bill.Collectable;
        c.Renew();
        c.Transform.SetParent(Transform, keepWorldPose: false);
        c.SceneObject.SetActive(true);
        return bill;
    }

    private Bill Make()
    {
        var c = collectable.Copy(Transform).GetComponent<Collectable>()!;
        var bill = new Bill(this);
        c.OnCollectableTriggered.AddListener(bill.FreeSlot);
        c.Finished = onFinished;
        bill.Collectable = c;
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
        public Bill(CashStack stack) => FreeSlot = () => stack.freeIndexes[Slot] = true;

        public Collectable Collectable = null!;
        public int Slot;
        public readonly Action FreeSlot;
    }
}
