/*
 * Exercises the object pool's bookkeeping through clones that scenes destroy, clones left parked,
 * and clones a holder takes back. Each test enters a world, gets a pool from a dormant template
 * through ObjectPool.For and then spawns, parks or reloads scenes. Two tests prove release by
 * forcing collection and asking a weak reference for its target, so no strong reference to the
 * clone may remain in the test method itself.
 */
using System.Runtime.CompilerServices;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine.Tests.Scenes;

/// <summary>The pool's books over a long game: clones destroyed with their scene do not stay reachable.</summary>
public sealed class ObjectPoolTests
{
    [Fact]
    public void ClonesDestroyedWithTheirSceneAreLetGoOnceThePoolHasGrown()
    {
        using var test = new TestWorld();
        using var scope = test.World.Enter();
        test.World.Scenes.Register("Level", _ => { });
        var template = SceneObject.Dormant("Chip");
        var pool = ObjectPool.For(template);
        test.World.Scenes.Load("Level");
        var first = SpawnOne(pool);

        // A few levels' worth of clones, each level's destroyed by the next load.
        for (var level = 0; level < 6; level++)
        {
            // Loading the scene again ends the previous one and its clones, so only the last 400
            // of these 2400 spawns still belong to a living scene.
            test.World.Scenes.Load("Level");
            test.Step();
            for (var i = 0; i < 400; i++)
                pool.Spawn();
        }
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(first.TryGetTarget(out _));
        // The bound is three levels' worth, which leaves the pool slack in when it clears its
        // books but fails if all 2401 clones stay counted.
        Assert.True(pool.InUseCount <= 1200);
    }

    [Fact]
    public void ClonesParkedWhenTheirSceneEndedAreLetGoThoughThePoolIsNotUsedAgain()
    {
        using var test = new TestWorld();
        using var scope = test.World.Enter();
        test.World.Scenes.Register("Level", _ => { });
        test.World.Scenes.Register("Home", _ => { });
        var pool = ObjectPool.For(SceneObject.Dormant("Blocker"));
        test.World.Scenes.Load("Level");
        var parked = SpawnAndPark(pool);

        // A piece met in one level only: later scenes never spawn from its pool again.
        test.World.Scenes.Load("Home");
        // No pool call follows the load, so letting go has to come from the scene change or the
        // step, not from a later Spawn.
        test.Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(parked.TryGetTarget(out _));
        Assert.Empty(test.World.Errors.Recent);
    }

    [Fact]
    public void AParkedCloneShownAgainByItsHolderIsParkedAgainWhenReleased()
    {
        using var test = new TestWorld();
        using var scope = test.World.Enter();
        var pool = ObjectPool.For(SceneObject.Dormant("Popup"));
        var held = pool.Spawn();
        pool.Despawn(held);

        Assert.True(ObjectPool.Reclaim(held));
        held.SetActive(true);
        // Showing the reclaimed clone moves it to the in-use side, so the next Spawn must hand out
        // a different one.
        Assert.Equal((1, 0), (pool.InUseCount, pool.FreeCount));
        Assert.NotSame(held, pool.Spawn());

        Assert.True(ObjectPool.Release(held));
        Assert.False(held.ActiveSelf);
        Assert.Same(held, pool.Spawn());
        // The clone is in use after the Spawn above, and Reclaim answers true only for a parked
        // one.
        Assert.False(ObjectPool.Reclaim(held));
    }

    /// <summary>
    /// Keeps the strong reference in a frame that is gone before the collection; inlined, the
    /// caller's frame could keep the clone alive.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<SceneObject> SpawnAndPark(ObjectPool pool)
    {
        var clone = pool.Spawn();
        pool.Despawn(clone);
        return new(clone);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<SceneObject> SpawnOne(ObjectPool pool) => new(pool.Spawn());
}
