using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// The line of buyers in front of a counter. After each sale the front buyer walks off to the leave point,
/// reappears at the respawn point and walks to the back while the others step one place forward.
/// </summary>
public sealed class BuyersQueue : Behaviour
{
    /// <summary>Level data: in queue order, element 0 at the front.</summary>
    internal List<Buyer> buyers = [];
    /// <summary>Level data.</summary>
    internal Transform goAwayPos = null!;
    /// <summary>Level data: position and rotation of the reappearing buyer.</summary>
    internal Transform respawnQueuePos = null!;
    /// <summary>Level data: walking speed in units per second; positive.</summary>
    internal float speed = 2;

    private readonly List<Vector3> queuePositions = [];
    private bool isRotatingQueue;
    private int currentBuyerInd;

    public bool IsRotating => isRotatingQueue;

    public int CurrentBuyerInd => currentBuyerInd;

    public Buyer CurrentBuyer => buyers[currentBuyerInd];

    /// <summary>The world positions of the places in the line, front first.</summary>
    public IReadOnlyList<Vector3> QueuePositions => queuePositions;

    protected override void AtCreation()
    {
        foreach (var buyer in buyers)
        {
            queuePositions.Add(buyer.Transform.Position);
            buyer.Queue = this;
        }
    }

    /// <summary>Lets the current buyer cheer for the right product; a wrong one leaves it as it is.</summary>
    public void PlayOnSellAnim(bool isRightProduct)
    {
        if (isRightProduct) CurrentBuyer.Cheer();
    }

    /// <summary>Starts one rotation; a call while one runs is dropped and its <paramref name="onFinished"/> never runs.</summary>
    public void RotateQueue(float delay, Action? onFinished)
    {
        if (isRotatingQueue) return;
        StartRoutine(Rotation(delay, onFinished));
    }

    private IEnumerator<Wait> Rotation(float delay, Action? onFinished)
    {
        isRotatingQueue = true;
        yield return Wait.Seconds(delay);

        var n = buyers.Count;
        var leaver = buyers[currentBuyerInd];
        leaver.SetWalking(true);
        Turn(leaver.Transform, goAwayPos.Position, 0.5f);
        yield return Wait.Seconds(0.4f);

        var away = goAwayPos.Position;
        Tween.Move(leaver.Transform, away, Vector3.Distance(leaver.Transform.Position, away) / speed)
            .OnComplete(leaver, static b => b.Queue!.WalkToBack(b));
        yield return Wait.Seconds(1.5f);

        var longest = 0f;
        for (var i = 0; i < n; i++)
        {
            if (i == currentBuyerInd) continue;
            var buyer = buyers[i];
            var target = queuePositions[Mod(i - currentBuyerInd - 1, n)];
            buyer.SetWalking(true);
            var duration = Vector3.Distance(buyer.Transform.Position, target) / speed;
            Tween.Move(buyer.Transform, target, duration).OnComplete(buyer, static b => b.SetWalking(false));
            Turn(buyer.Transform, target, 0.3f);
            longest = Math.Max(longest, duration);
        }
        yield return Wait.Seconds(longest);

        currentBuyerInd++;
        if (currentBuyerInd >= n) currentBuyerInd = 0;
        onFinished?.Invoke();
        isRotatingQueue = false;
    }

    // Reappears at the respawn point and walks to the back of the line on its own.
    private void WalkToBack(Buyer buyer)
    {
        var t = buyer.Transform;
        t.SetPositionAndRotation(respawnQueuePos.Position, respawnQueuePos.Rotation);
        var back = queuePositions[^1];
        Tween.Move(t, back, Vector3.Distance(t.Position, back) / speed).OnComplete(buyer, static b => b.SetWalking(false));
    }

    // A buyer already standing on its target keeps facing the way it faces.
    private static void Turn(Transform t, Vector3 target, float duration)
    {
        var direction = target - t.Position;
        if (direction.LengthSquared() < 1e-10f) return;
        Tween.Rotate(t, Rotations.LookRotation(Vector3.Normalize(direction), Vector3.UnitY), duration);
    }

    private static int Mod(int value, int n) => ((value % n) + n) % n;
}
