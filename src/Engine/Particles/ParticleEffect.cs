using System.Numerics;
using SoapWorkshop.Engine.Hosting;

namespace SoapWorkshop.Engine;

/// <summary>
/// A particle effect simulated in the model: particles are emitted from the object's position for
/// <see cref="Duration"/> seconds of game time (again and again when looping), fly off within a cone around
/// its up axis and die at the end of their lifetime. The host only draws <see cref="Particles"/>.
/// </summary>
public sealed class ParticleEffect : Behaviour
{
    private const float GravityAcceleration = 9.81f;
    // Frame times are floats: ten frames of 0.1 s must make a whole second and ten particles at 10 a second.
    private const float Slack = 1e-4f;
    private Particle[] particles = [];
    private int count;
    private float cycleTime;
    private float toEmit;
    private bool burstDue;
    private Random random = new(0);

    public ParticleColor StartColor { get; set; } = ParticleColor.Single(Color.White);

    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>Starts playing each time the effect is enabled (and at its first activation); disabling stops and clears it.</summary>
    public bool PlayWhenEnabled { get; set; } = true;

    /// <summary>Particles a second while emitting.</summary>
    public float EmissionRate { get; set; } = 10;

    /// <summary>Particles emitted at once at the start of each cycle (for a cycle that <see cref="Play"/> starts, in the effect's next frame).</summary>
    public int Burst { get; set; }

    public float StartLifetime { get; set; } = 1;

    public float StartSpeed { get; set; } = 1;

    public float StartSize { get; set; } = 0.1f;

    /// <summary>Half-angle in degrees of the cone of directions around the up axis; 180 sends them every way.</summary>
    public float ConeAngle { get; set; } = 25;

    /// <summary>Share of the world's gravity that pulls on the particles.</summary>
    public float Gravity { get; set; }

    public int MaxParticles { get; set; } = 200;

    /// <summary>From <see cref="Play"/> until <see cref="Stop"/>, or until a one-shot effect's last particle has died.</summary>
    public bool IsPlaying { get; private set; }

    /// <summary>Playing and within its duration: new particles appear.</summary>
    public bool IsEmitting { get; private set; }

    public bool IsAlive => IsPlaying || count > 0;

    public int ParticleCount => count;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>
    /// Starts a cycle; an effect that is still emitting goes on as it is. A one-shot effect whose cycle is over
    /// starts again while its last particles live on.
    /// </summary>
    public void Play()
    {
        if (IsEmitting) return;
        IsPlaying = true;
        IsEmitting = true;
        cycleTime = 0;
        toEmit = 0;
        // The burst leaves from where the effect is when its frame runs, so it may be put in place after playing.
        burstDue = true;
    }

    /// <summary>Stops emitting; the particles already out live on unless <paramref name="clear"/> is set.</summary>
    public void Stop(bool clear = false)
    {
        IsPlaying = false;
        IsEmitting = false;
        if (clear) Clear();
    }

    public void Clear() => count = 0;

    protected override void AtCreation() => random = new Random(SceneObject.InstanceId);

    protected override void WhenEnabled()
    {
        RenderLists.Particles.Add(this);
        if (PlayWhenEnabled) Play();
    }

    // An inactive effect shows nothing, so one that comes back starts afresh rather than where it froze.
    protected override void WhenDisabled()
    {
        RenderLists.Particles.Remove(this);
        Stop(clear: true);
    }

    protected override void EveryFrame() => Simulate(Time.FrameTime);

    private void Simulate(float dt)
    {
        var pull = new Vector3(0, -GravityAcceleration * Gravity * dt, 0);
        for (var i = count - 1; i >= 0; i--)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime)
            {
                particles[i] = particles[--count];
                continue;
            }
            p.Velocity += pull;
            p.Position += p.Velocity * dt;
        }

        if (IsEmitting)
        {
            if (burstDue) EmitBurst();
            cycleTime += dt;
            var endsCycle = cycleTime >= Duration - Slack;
            // Emission covers the part of this frame inside the cycle.
            toEmit += EmissionRate * (endsCycle ? Math.Max(0, dt - (cycleTime - Duration)) : dt);
            while (toEmit >= 1 - Slack)
            {
                toEmit--;
                Emit();
            }
            if (endsCycle)
            {
                if (Loop) StartCycle();
                else IsEmitting = false;
            }
        }
        if (IsPlaying && !IsEmitting && !Loop && count == 0) IsPlaying = false;
    }

    private void StartCycle()
    {
        IsEmitting = true;
        cycleTime = 0;
        toEmit = 0;
        EmitBurst();
    }

    private void EmitBurst()
    {
        burstDue = false;
        for (var i = 0; i < Burst; i++) Emit();
    }

    private void Emit()
    {
        if (count >= MaxParticles) return;
        if (particles.Length < MaxParticles) Array.Resize(ref particles, MaxParticles);
        var t = Transform;
        particles[count++] = new Particle
        {
            Position = t.Position,
            Velocity = t.TransformDirection(ConeDirection()) * StartSpeed,
            Color = StartColor.Evaluate(Duration > 0 ? Math.Clamp(cycleTime / Duration, 0, 1) : 0, random.NextSingle()),
            Size = StartSize,
            Lifetime = StartLifetime,
        };
    }

    // Uniform over the spherical cap of the cone around +y.
    private Vector3 ConeDirection()
    {
        var cosMax = MathF.Cos(Math.Clamp(ConeAngle, 0, 180) * MathF.PI / 180);
        var cos = 1 - random.NextSingle() * (1 - cosMax);
        var sin = MathF.Sqrt(Math.Max(0, 1 - cos * cos));
        var around = random.NextSingle() * 2 * MathF.PI;
        return new Vector3(sin * MathF.Cos(around), cos, sin * MathF.Sin(around));
    }
}
