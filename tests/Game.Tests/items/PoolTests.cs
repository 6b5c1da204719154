/*
 * Exercises the pool registry, the pooled copies' delayed removal and the pooled effects. Tests
 * register a template with CreatePool and then take copies with ReuseObject, either by template or
 * by item kind. PoolManager.Instance holds the pools, and copies go back into use by being
 * reactivated, not rebuilt.
 */
using System.Numerics;
using SoapWorkshop.Engine;

namespace SoapWorkshop.Game.Tests.Items;

public sealed class PoolTests : GameTest
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each test works with its own
    /// template.
    /// </summary>
    private readonly Template bill = new("Bill", static () =>
    {
        var obj = new SceneObject("Bill");
        obj.AddComponent<PoolObject>();
        return obj;
    });

    [Fact]
    public void Copies_are_handed_out_in_strict_rotation_activated_and_placed()
    {
        var pools = PoolManager.Instance;
        pools.CreatePool(bill, 3);

        var taken = new List<PoolObject?>();
        for (var i = 0; i < 4; i++) taken.Add(pools.ReuseObject(bill));
        // The fifth take from a pool of three wraps around to index 1 (takes 0, 1, 2, 0, 1), so
        // that copy must hold the new position.
        pools.ReuseObject(bill, new Vector3(1, 2, 3), Quaternion.Identity);

        // The registry's first child is the pool's holder, and its children are the copies in the
        // order in which they are handed out.
        var copies = pools.Transform.GetChild(0).Children.Select(c => c.SceneObject.GetComponent<PoolObject>()).ToArray();
        Assert.Equal([copies[0], copies[1], copies[2], copies[0]], taken);
        Assert.All(copies, c => Assert.True(c!.SceneObject.ActiveSelf));
        Assert.Equal(new Vector3(1, 2, 3), copies[1]!.Transform.Position);
    }

    [Fact]
    public void Pools_live_under_named_holders_of_the_persistent_registry_and_a_second_pool_of_a_template_is_refused()
    {
        var pools = PoolManager.Instance;
        // A pool of size zero still counts as registered, so the following request for two copies
        // is refused and the pool stays empty.
        pools.CreatePool(bill, 0);
        pools.CreatePool(bill, 2);

        Assert.True(pools.HasPoolOf(bill));
        Assert.Empty(pools.poolDictionary[bill.Id]);
        var holder = Assert.Single(pools.Transform.Children);
        Assert.Equal("Bill pool", holder.SceneObject.Name);
        Assert.Equal(1, Log.Recent.Count(e => e.Level == LogLevel.Warning && e.Text == "Bill pool is already created!"));
        Assert.Same(SceneManager.Persistent, pools.SceneObject.Scene);
        Assert.Same(pools, PoolManager.Instance);
    }

    [Fact]
    public void Taking_from_a_missing_pool_warns_and_gives_nothing()
    {
        var pools = PoolManager.Instance;
        Assert.Null(pools.ReuseObject(bill));
        pools.ReuseObject(bill, Vector3.Zero, Quaternion.Identity);
        // Taking by kind goes through the kind-to-template table first, so an unknown kind gives a
        // different warning from a missing pool.
        Assert.Null(pools.ReuseObject(ItemTypes.Soap));
        Assert.True(Log.Contains(LogLevel.Warning, "There is no Bill pool!"));
        Assert.True(Log.Contains(LogLevel.Warning, "There is no such object in pool"));
    }

    [Fact]
    public void A_level_that_registers_its_kinds_again_still_registers_every_entry()
    {
        var cash = new Template("Cash", static () => new SceneObject("Cash"));
        PoolController Level() => Template.Build(() =>
        {
            var controller = new SceneObject("Pools").AddComponent<PoolController>();
            controller.prefabs = [new(bill, 2, ItemTypes.Soap), new(cash, 1, ItemTypes.Perfume)];
            return controller;
        });

        Level();
        Level();

        var pools = PoolManager.Instance;
        // Two and not four: the second level's request for the same template is refused. The
        // checks on both kinds show that the refusal does not stop the loop over the entries.
        Assert.Equal(2, pools.poolDictionary[bill.Id].Count);
        Assert.Equal(bill.Id, pools.prefabIdsDictionary[ItemTypes.Soap]);
        Assert.Equal(cash.Id, pools.prefabIdsDictionary[ItemTypes.Perfume]);
        Assert.NotNull(pools.ReuseObject(ItemTypes.Soap));
    }

    [Theory]
    // Calls: a number is Destroy(delay), -1 is Destroy(), each a frame apart; then when the object is gone.
    [InlineData(new[] { 2f, 5f }, 2)]
    [InlineData(new[] { 2f, -1f }, 0)]
    [InlineData(new[] { 2f, -1f, 3f }, 3)]
    public void A_delayed_removal_is_the_only_one_pending_until_it_is_done_or_dropped(float[] calls, double goneAfter)
    {
        var pools = PoolManager.Instance;
        pools.CreatePool(bill, 1);
        var copy = pools.ReuseObject(bill)!;
        Frame();

        var start = Time.GameTime;
        // With 2 then 5, the second call is ignored and the copy goes at 2. With 2 then -1, it
        // goes at once and the pending delay is dropped. With 2, -1, 3, the copy is taken again
        // and goes at 3; a leftover first delay would end it at 2.
        foreach (var call in calls)
        {
            if (call < 0) copy.Destroy();
            else
            {
                // The pool holds one copy, so taking from it brings back this same object.
                if (!copy.SceneObject.ActiveSelf) pools.ReuseObject(bill);
                copy.Destroy(call);
            }
            Frame();
        }
        while (copy.SceneObject.ActiveSelf && Time.GameTime - start < 8) Frame();

        // The 0.1 s of tolerance covers the frames run between the calls, since time is measured
        // from before the first one.
        Assert.InRange(Time.GameTime - start, goneAfter, goneAfter + 0.1);
        // Removal only deactivates the copy; the object must survive because the pool hands it out
        // again.
        Assert.False(copy.SceneObject.IsDestroyed);

        // Nothing else was left pending: taken again, it stays.
        pools.ReuseObject(bill);
        while (Time.GameTime - start < 6) Frame();
        // Six seconds is beyond the longest delay in the cases, 5 s, so a delay still pending
        // would have deactivated the copy by now.
        Assert.True(copy.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_pooled_effect_plays_again_at_each_reuse_and_without_its_own_falls_back_to_the_one_beside_it()
    {
        var puff = new Template("Puff", static () =>
        {
            var obj = new SceneObject("Puff");
            var fx = obj.AddComponent<ParticleEffect>();
            // Switched off so that merely being enabled does not start the effect; if it plays
            // below, the reuse started it.
            fx.PlayWhenEnabled = false;
            fx.Duration = 0.7f;
            obj.AddComponent<EffectPoolObject>().baseFX = fx;
            return obj;
        });
        var bare = new Template("Bare", static () =>
        {
            var obj = new SceneObject("Bare");
            obj.AddComponent<ParticleEffect>().Duration = 1.5f;
            // baseFX is left unset here, so the duration of 1.5 has to come from the
            // ParticleEffect on the same object.
            obj.AddComponent<EffectPoolObject>();
            return obj;
        });
        var pools = PoolManager.Instance;
        pools.CreatePool(puff, 1);
        pools.CreatePool(bare, 1);

        var effect = (EffectPoolObject)pools.ReuseObject(puff)!;
        Assert.True(effect.BaseFX!.IsPlaying);
        Assert.Equal(0.7f, effect.Duration);

        var fallback = (EffectPoolObject)pools.ReuseObject(bare)!;
        Assert.Equal(1.5f, fallback.Duration);
        Assert.True(Log.Contains(LogLevel.Warning, "[Bare] No base FX serialized!"));
    }
}
