/*
 * Compares the triggers reported by the physics world with those found by testing each one
 * directly. A kinematic probe sweeps across a field of 300 seeded random triggers, and in every
 * step the names its TriggerLog heard must equal the names for which Overlap.Test says yes. The
 * shared seed makes a failure repeatable.
 */
using System.Numerics;

namespace SoapWorkshop.Engine.Tests.Physics;

public sealed class BroadPhaseTests : PhysicsTest
{
    [Fact]
    public void The_grid_finds_exactly_the_triggers_a_brute_force_check_finds()
    {
        // Small and large triggers of every shape strewn over many cells, some turned, some switched off.
        GameRandom.Seed(7);
        var triggers = new List<Collider>();
        for (var i = 0; i < 300; i++)
        {
            var at = new Vector3(GameRandom.Range(-30f, 30f), GameRandom.Range(-1f, 1f), GameRandom.Range(-30f, 30f));
            // Every 25th trigger is 40 units in size, so it reaches across many cells at once.
            var size = i % 25 == 0 ? 40f : GameRandom.Range(0.2f, 3f);
            Collider c = (i % 3) switch
            {
                0 => Place<BoxCollider>($"T{i}", at, b => b.Size = new Vector3(size, 1, size * 0.5f)),
                1 => Place<SphereCollider>($"T{i}", at, s => s.Radius = size * 0.5f),
                _ => Place<CapsuleCollider>($"T{i}", at, k => { k.Radius = size * 0.3f; k.Height = size; }),
            };
            c.IsTrigger = true;
            c.Transform.Rotation = Rotations.Euler(0, GameRandom.Range(0f, 360f), i % 7 == 0 ? 30 : 0);
            if (i % 10 == 0) c.SceneObject.SetActive(false);
            triggers.Add(c);
        }
        var probe = Place<CapsuleCollider>("Probe", Vector3.Zero, c => c.Radius = 0.6f);
        var body = AddBody(probe.SceneObject, kinematic: true);
        var log = probe.SceneObject.AddComponent<TriggerLog>();
        // The 30 triggers with i divisible by 10 are inactive and not counted; the probe adds one.
        Assert.Equal(300 - 30 + 1, PhysicsWorld.ColliderCount);

        var touches = 0;
        for (var step = 0; step < 150; step++)
        {
            // x runs from -35 to about 35, past both edges of the field, while z swings by 20 to
            // either side.
            body.MovePosition(new Vector3(-35 + step * 0.47f, 0, 20 * MathF.Sin(step * 0.1f)));
            Frames(1);
            // Entries hold a verb and a name. Dropping the "leave" ones keeps the triggers touched
            // in this step, sorted so that the order of reporting doesn't matter.
            var heard = log.Take().Where(c => !c.StartsWith("leave")).Select(c => c.Split(' ')[1]).Order().ToList();
            // Brings the probe's shape up to its pose after the frame, since the direct test reads
            // the shape and not the transform.
            probe.UpdateShape();
            var expected = triggers.Where(t => t.IsActiveAndEnabled && Touches(probe, t)).Select(t => t.Name).Order().ToList();
            Assert.Equal(expected, heard);
            touches += expected.Count;
        }
        Assert.True(touches > 100, $"the probe touched too little to tell: {touches}");
    }

    private static bool Touches(Collider a, Collider b)
    {
        b.UpdateShape();
        return Overlap.Test(a.shape, b.shape);
    }
}
