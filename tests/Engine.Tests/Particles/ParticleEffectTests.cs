/*
 * Checks what a ParticleEffect emits, how it colours and moves its particles, and when it counts
 * as emitting, playing or alive. The frame step is fixed at 0.1 s and the usual rate is 10 a
 * second, so one particle appears per frame and the expected counts follow from the number of
 * frames. Effect builds an effect on an inactive object, applies the test's settings and then
 * activates it, which starts it playing. Tests then run frames and inspect the live particles.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Engine.Tests.Particles;

public class ParticleEffectTests : EngineTest
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Blue = new(0, 0, 1);

    public ParticleEffectTests() => Clock.FrameStep = 0.1;

    private static ParticleEffect Effect(Action<ParticleEffect> setUp)
    {
        var obj = new SceneObject("Puff");
        // Kept inactive while it is set up, because activation starts the effect and it should
        // start with the test's settings.
        obj.SetActive(false);
        var effect = obj.AddComponent<ParticleEffect>();
        effect.EmissionRate = 10;
        effect.StartLifetime = 5;
        setUp(effect);
        obj.SetActive(true);
        return effect;
    }

    /// <summary>
    /// Sorting by age puts the particles in order of emission whatever order the effect stores them
    /// in, so index i is the one emitted in frame i + 1.
    /// </summary>
    private static List<Particle> OldestFirst(ParticleEffect effect) =>
        effect.Particles.ToArray().OrderByDescending(p => p.Age).ToList();

    [Fact]
    public void A_single_start_colour_colours_every_particle()
    {
        var effect = Effect(e => e.StartColor = Red);
        Frames(5);

        Assert.Equal(5, effect.ParticleCount);
        Assert.All(effect.Particles.ToArray(), p => Assert.Equal(Red, p.Color));
    }

    [Fact]
    public void A_gradient_start_colour_follows_the_effect_through_its_duration()
    {
        var effect = Effect(e => e.StartColor = ParticleColor.Of(new Gradient(Red, Blue)));
        Frames(10);

        var blues = OldestFirst(effect).Select(p => p.Color.B).ToList();
        Assert.Equal(10, blues.Count);
        // The particle of frame i + 1 takes the gradient's colour at (i + 1) * 0.1 s, and the ten
        // frames span the whole duration: the oldest is 0.1 blue, the newest fully blue.
        for (var i = 0; i < 10; i++) Assert.Equal((i + 1) / 10f, blues[i], 4);
    }

    [Fact]
    public void A_range_of_two_colours_picks_a_random_point_between_them()
    {
        var effect = Effect(e => e.StartColor = ParticleColor.Between(Red, Blue));
        Frames(10);

        var colours = effect.Particles.ToArray().Select(p => p.Color).ToList();
        // Any point on the line from red to blue has red and blue adding up to 1.
        Assert.All(colours, c => Assert.Equal(1, c.R + c.B, 4));
        // Choosing just one of the two ends would give at most two different colours.
        Assert.True(colours.Distinct().Count() > 5);
    }

    [Fact]
    public void A_range_of_two_gradients_lies_between_both_at_the_effect_s_time()
    {
        var effect = Effect(e => e.StartColor = ParticleColor.Between(new Gradient(Red, Blue), new Gradient(Red, Red)));
        Frames(10);

        var oldestFirst = OldestFirst(effect);
        for (var i = 0; i < oldestFirst.Count; i++)
        {
            var c = oldestFirst[i].Color;
            Assert.Equal(1, c.R + c.B, 4);
            // The second gradient stays red, so blue can reach from 0 up to the first gradient's
            // value at that moment, for example 0.3 for the third particle.
            Assert.InRange(c.B, 0, (i + 1) / 10f + 1e-4f);
        }
        // Particles that are all red would pass the range check above, so at least one must show
        // some blue.
        Assert.Contains(oldestFirst, p => p.Color.B > 0.05f);
    }

    [Fact]
    public void A_one_shot_effect_bursts_emits_for_its_duration_and_ends_when_its_last_particle_dies()
    {
        var effect = Effect(e =>
        {
            e.Burst = 4;
            e.Duration = 0.5f;
            e.StartLifetime = 0.35f;
        });
        Frames(1);
        Assert.Equal(5, effect.ParticleCount); // the burst and the first frame's emission

        Frames(4);
        Assert.False(effect.IsEmitting);
        // Playing outlasts emitting: it goes on while particles are still alive.
        Assert.True(effect.IsPlaying);
        Assert.Equal(4, effect.ParticleCount); // the burst has died; the last 0.35 s of emission lives
        // The last particle came out at 0.5 s and lives for 0.35 s, so by 0.9 s it is gone as
        // well.
        Frames(4);

        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsAlive);
        effect.Play();
        Assert.True(effect.IsAlive);
        Frames(1);
        Assert.Equal(5, effect.ParticleCount);
    }

    [Fact]
    public void Playing_a_one_shot_whose_last_particles_still_live_starts_a_new_cycle_beside_them()
    {
        var effect = Effect(e =>
        {
            e.Burst = 3;
            e.EmissionRate = 0;
            e.Duration = 0.5f;
            e.StartLifetime = 1;
        });
        // Six frames carry the effect past its 0.5 s duration, yet the burst, with a lifetime of 1
        // s, is still alive.
        Frames(6);
        Assert.False(effect.IsEmitting);

        effect.Play();
        Frames(1);

        Assert.True(effect.IsEmitting);
        // Three old particles and three from the new burst: Play starts the cycle again without
        // clearing.
        Assert.Equal(6, effect.ParticleCount);
    }

    [Fact]
    public void A_deactivated_effect_shows_nothing_and_plays_afresh_when_it_comes_back()
    {
        var effect = Effect(e =>
        {
            e.Burst = 3;
            e.EmissionRate = 0;
            e.Duration = 0.5f;
            e.StartLifetime = 1;
        });
        Frames(3);

        effect.SceneObject.SetActive(false);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsAlive);
        // These frames pass while the effect is inactive and must not use up any of its next
        // cycle.
        Frames(10);
        effect.SceneObject.SetActive(true);
        Frames(1);

        Assert.True(effect.IsEmitting);
        Assert.Equal(3, effect.ParticleCount);
        // Age 0 shows that these are new particles from this frame and not the old burst brought
        // back.
        Assert.All(effect.Particles.ToArray(), p => Assert.Equal(0, p.Age));
    }

    [Fact]
    public void A_looping_effect_emits_until_stopped_and_its_particles_then_run_out()
    {
        var effect = Effect(e =>
        {
            e.Loop = true;
            e.Duration = 0.3f;
            e.StartLifetime = 0.5f;
        });
        Frames(20);
        Assert.True(effect.IsEmitting);
        // At 10 a second and a lifetime of 0.5 s, five are alive at once, aged 0 to 0.4 s. The 2 s
        // run covers several 0.3 s durations, so emission has really looped.
        Assert.Equal(5, effect.ParticleCount);

        effect.Stop();
        // The newest particle has age 0 when the effect stops and reaches its 0.5 s lifetime after
        // five frames.
        Frames(5);

        Assert.False(effect.IsAlive);
    }

    [Fact]
    public void A_burst_leaves_from_where_the_effect_is_when_its_frame_runs_so_it_may_be_moved_right_after_playing()
    {
        var effect = Effect(e =>
        {
            e.Burst = 2;
            e.EmissionRate = 0;
            // With no speed, the particles stay exactly where they were emitted.
            e.StartSpeed = 0;
        });
        effect.SceneObject.SetActive(false);

        effect.SceneObject.SetActive(true); // plays on activation, then is put in place, as a pool hands it out
        effect.Transform.Position = new Vector3(5, 0, 0);
        Frames(1);

        Assert.Equal(2, effect.ParticleCount);
        Assert.All(effect.Particles.ToArray(), p => Assert.Equal(new Vector3(5, 0, 0), p.Position));
    }

    [Fact]
    public void Particles_fly_along_the_effect_s_up_axis_and_fall_with_gravity()
    {
        var effect = Effect(e =>
        {
            e.ConeAngle = 0;
            e.StartSpeed = 2;
            e.EmissionRate = 0;
            e.Burst = 1;
            e.Gravity = 1;
        });
        effect.Transform.Rotation = Rotations.Euler(0, 0, -90); // up now points along +x
        // Activation has already started the effect, so it is emptied, stopped and played again
        // with the new rotation.
        effect.Clear();
        effect.Stop();
        effect.Play();

        Frames(2); // out in the first frame, one frame of flight in the second

        var p = effect.Particles[0];
        Assert.Equal(0.2f, p.Position.X, 4);
        // Gravity is added to the speed before the particle moves: 9.81 * 0.1 = 0.981 of speed,
        // times 0.1 s, is 0.0981. Moving first would give 0 here.
        Assert.Equal(-0.0981f, p.Position.Y, 4);
        Assert.Equal(0, p.Position.Z, 4);
    }
}
