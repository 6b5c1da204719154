using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// A cash bill. When the player walks into it, it jumps up, wobbles, flies into the player and adds 1 to the
/// ledger. Its tween completions pass the bill as their state, so collecting allocates nothing.
/// </summary>
public sealed class Collectable : Behaviour
{
    public const string PlayerTag = "Player";

    /// <summary>Fired when any bill reaches the player.</summary>
    public static readonly ClassWideEvent OnCollectablePickUp = new();

    /// <summary>Fired once, when the player first touches this bill.</summary>
    public GameEvent OnCollectableTriggered { get; } = new();

    /// <summary>Level data: the bill's trigger volume.</summary>
    internal Collider trigger = null!;
    internal float flyUpHeight = 2;
    internal float rotateAngle = 20;
    internal float flyRandomRadius = 0.5f;
    internal float flyUpTime = 0.35f;

    private Transform? collector;
    private Tween wobble;
    private Tween flight;

    /// <summary>Told when the bill's flight into the player has ended, so the bill can be used again.</summary>
    internal Action<Collectable>? Finished { get; set; }

    /// <summary>Between the touch and the end of the flight into the player.</summary>
    public bool IsCollecting => collector is not null;

    protected override void TriggerEntered(Collider other)
    {
        if (other.SceneObject.CompareTag(PlayerTag)) Collect(other.Transform);
    }

    /// <summary>Starts the flight into <paramref name="by"/>, once: a touch, or the player within the pile's reach.</summary>
    internal void Collect(Transform by)
    {
        if (collector is not null) return;
        collector = by;
        OnCollectableTriggered.Invoke();
        trigger.Enabled = false;

        var direction = GameRandom.OnUnitSphere();
        direction.Y = 0;
        direction = direction.Length() <= 0.00001f ? Vector3.Zero : Vector3.Normalize(direction);
        var turn = Transform.LocalRotation
            * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rotateAngle * MathF.PI / 180)
            * Quaternion.CreateFromAxisAngle(Vector3.UnitY, GameRandom.Range(0, 180) * MathF.PI / 180);
        Tween.LocalRotate(Transform, turn, flyUpTime);
        flight = Tween.Move(Transform, Transform.Position + new Vector3(0, flyUpHeight, 0) + direction * flyRandomRadius, flyUpTime)
            .SetEase(Ease.OutSine).OnComplete(this, static c => c.AfterFlyUp());
    }

    private void AfterFlyUp()
    {
        wobble = Tween.PunchRotation(Transform, new Vector3(0, 20, 0), 1, 2, 1);
        flight = Tween.PunchPosition(Transform, new Vector3(0, 0.25f, 0), 0.35f, 2, 1).OnComplete(this, static c => c.AfterPunch());
    }

    private void AfterPunch()
    {
        Transform.SetParent(collector, keepWorldPose: true);
        flight = Tween.LocalMove(Transform, Vector3.Zero, 0.4f).OnComplete(this, static c => c.AfterArrival());
    }

    private void AfterArrival()
    {
        OnCollectablePickUp.Invoke();
        CashManager.Instance.AddCash(1);
        SceneObject.SetActive(false);
        Finished?.Invoke(this);
    }

    /// <summary>
    /// Makes a finished bill fresh: its last wobble stopped, its trigger back, no longer the player's. The caller
    /// parents and places it.
    /// </summary>
    internal void Renew()
    {
        wobble.Kill();
        flight.Kill();
        collector = null;
        trigger.Enabled = true;
    }
}
