using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// A trigger volume on the floor with a marker. While the player stands still inside it fires
/// <see cref="OnInteract"/> at most once per cooldown of real time; entering and leaving are announced, and the
/// marker takes its interacting look while the player is inside.
/// </summary>
public sealed class InteractZone : Behaviour
{
    public const string PlayerTag = "Player";

    public GameEvent OnInteract { get; } = new();
    public GameEvent OnInteractionStarted { get; } = new();
    public GameEvent OnInteractionStopped { get; } = new();

    /// <summary>Level data; 0.4 s unless a zone sets its own.</summary>
    internal Cooldown interactionCooldown = new(0.4f);
    internal SpriteRenderer spriteRenderer = null!;
    internal Color interactColor;
    private Color defaultColor;
    internal Sprite? interactSprite;
    private Sprite? defaultSprite;
    /// <summary>Level data: whether a player let go towards the zone walks on into it (not a pad's: pads are paid on purpose).</summary>
    internal bool walkOnTo = true;

    /// <summary>The zones live now, for the player's walk on into one.</summary>
    internal static readonly List<InteractZone> Live = [];

    static InteractZone() => ClassWideState.Register(Live.Clear);

    protected override void AtCreation()
    {
        defaultColor = spriteRenderer.Color;
        defaultSprite = spriteRenderer.Sprite;
    }

    protected override void TriggerEntered(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerTag)) return;
        spriteRenderer.Color = interactColor;
        spriteRenderer.Sprite = interactSprite;
        OnInteractionStarted.Invoke();
    }

    protected override void TriggerStayed(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerTag) || !interactionCooldown.IsElapsed || PlayerIsMoving) return;
        interactionCooldown.Reset();
        OnInteract.Invoke();
    }

    protected override void TriggerLeft(Collider other)
    {
        if (!other.SceneObject.CompareTag(PlayerTag)) return;
        RestoreLook();
        OnInteractionStopped.Invoke();
    }

    protected override void WhenEnabled() => Live.Add(this);

    protected override void WhenDisabled()
    {
        Live.Remove(this);
        RestoreLook();
    }

    /// <summary>Whether a point's footprint lies inside the trigger volume.</summary>
    public bool Contains(Vector3 point)
    {
        if (GetComponent<BoxCollider>() is not { } volume) return false;
        var local = Transform.InverseTransformPoint(point) - volume.Center;
        return MathF.Abs(local.X) <= volume.Size.X / 2 && MathF.Abs(local.Z) <= volume.Size.Z / 2;
    }

    private static bool PlayerIsMoving => GameManager.Instance.PlayerController?.IsMoving ?? false;

    private void RestoreLook()
    {
        spriteRenderer.Color = defaultColor;
        spriteRenderer.Sprite = defaultSprite;
    }
}
