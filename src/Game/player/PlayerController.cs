using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game;

/// <summary>
/// Moves the player: every physics step the rigid body is pushed towards the joystick's velocity and the
/// model turns to face the way it walks. Released, the body stops dead, turns kinematic and narrows its capsule.
/// </summary>
public sealed class PlayerController : Behaviour
{
    internal float moveSpeed = 5;
    internal float turningSpeed = 5;
    private RigidBody rb = null!;
    private CapsuleCollider col = null!;
    private JoystickConrtoller? joystickConrtoller;
    internal CharacterAnimationScript characterAnimationScript = null!;
    internal Transform mesh = null!;
    private bool isMoving;
    /// <summary>Carries a player let go towards a station on into its zone (level data links it to the scene).</summary>
    internal readonly ZoneWalkOn walkOn = new();
    private Vector3 heading;
    private float colliderDefaultRadius;
    private float colliderSmallRadius;

    // The turn freeze: the pending restore and the turning speed from before the first freeze.
    private Tween turningRestore;
    private float turningSpeedBeforeFreeze;

    /// <summary>Whether the player, let go, is walking on to a zone ahead.</summary>
    public bool IsWalkingOn => walkOn.Goal is not null;

    public Joystick? Joystick => joystickConrtoller?.CurrentJoystick;

    /// <summary>Whether the body has any velocity at all (not the walking flag).</summary>
    public bool IsMoving => !Vectors.ApproximatelyEqual(rb.Velocity, Vector3.Zero);

    /// <summary>Freezes velocity and facing for 0.3 s, then lets the turning speed climb back over 0.5 s.</summary>
    public void TurnAroundAndTemporarelyDisableTurning()
    {
        // A freeze while a restore is pending must not take the frozen value as the one to restore.
        if (!turningRestore.IsAlive) turningSpeedBeforeFreeze = turningSpeed;
        turningRestore.Kill();
        turningSpeed = 0;
        turningRestore = Tween.To(() => turningSpeed, v => turningSpeed = v, turningSpeedBeforeFreeze, 0.5f)
            .SetDelay(0.3f)
            .LinkTo(SceneObject);
    }

    /// <summary>Walks faster from now on, and the stride quickens with it.</summary>
    public void SpeedUp(float factor)
    {
        moveSpeed *= factor;
        characterAnimationScript.SetSpeed(moveSpeed);
    }

    protected override void AtCreation()
    {
        rb = GetComponent<RigidBody>()!;
        col = GetComponent<CapsuleCollider>()!;
        colliderDefaultRadius = col.Radius;
        colliderSmallRadius = colliderDefaultRadius / 5;
        GameManager.Instance.PlayerController = this;
        characterAnimationScript.SetSpeed(moveSpeed);
    }

    protected override void BeforeFirstFrame() => joystickConrtoller = JoystickConrtoller.Instance;

    protected override void EveryPhysicsStep() => DoMovement();

    protected override void WhenDisabled()
    {
        walkOn.Stop();
        SetIsMoving(false);
    }

    private void DoMovement()
    {
        var joystick = Joystick;
        var dir = joystick?.NormalizedMoveDir ?? Vector3.Zero;
        if (joystick is { IsVisible: true } && dir.Length() > 0.1f)
        {
            if (walkOn.Goal is not null || !isMoving) walkOn.Started(Transform.Position);
            walkOn.Stop();
            heading = dir;
            Walk(dir);
        }
        else if (isMoving)
        {
            // Let go: walk on to the zone ahead, if any, else stop dead.
            if (walkOn.Goal is null && heading != Vector3.Zero) walkOn.Begin(Transform.Position, new Vector3(heading.X, 0, heading.Y), moveSpeed);
            heading = Vector3.Zero;
            if (walkOn.Next(Transform.Position, Time.FrameTime, out var way)) Walk(way);
            else SetIsMoving(false);
        }
    }

    /// <summary>One step towards the velocity of <paramref name="dir"/> (screen axes) and the facing along it.</summary>
    private void Walk(Vector3 dir)
    {
        if (!isMoving) SetIsMoving(true);
        characterAnimationScript.SetSpeed(new Vector2(dir.X, dir.Y));
        // Screen x is world x, screen y is world z.
        var target = new Vector3(dir.X * moveSpeed, 0, dir.Y * moveSpeed);
        var t = Math.Clamp(Time.FrameTime * turningSpeed, 0, 1);
        var v = rb.Velocity;
        rb.Velocity = v + (target - v) * t;
        mesh.LocalRotation = Rotations.Nlerp(mesh.LocalRotation, Rotations.LookRotation(target, Vector3.UnitY), t);
    }

    private void SetIsMoving(bool moving)
    {
        if (moving)
        {
            col.Radius = colliderDefaultRadius;
        }
        else
        {
            rb.Velocity = Vector3.Zero;
            col.Radius = colliderSmallRadius;
            characterAnimationScript.SetSpeed(Vector2.Zero);
        }
        rb.IsKinematic = !moving;
        isMoving = moving;
    }
}
