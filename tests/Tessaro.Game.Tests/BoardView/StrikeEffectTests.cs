/*
 * Checks the life of a strike effect: it gets a target, plays, moves, arrives, calls back and
 * returns to its pool. Mover supplies simple straight motion, so that the base class's handling of
 * arrival and killing can be seen alone. The tests call ILiveContent.InitAll, take an effect from
 * a pool and register it, then set callbacks and target before Play, because an effect can arrive
 * inside Play itself. The pool's FreeCount shows whether it was returned, and returned just once.
 */
using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.BoardView;

public class StrikeEffectTests
{
    /// <summary>A strike effect that moves a fixed distance per frame straight to its target.</summary>
    private sealed class Mover : StrikeEffect
    {
        /// <summary>
        /// At 60 frames a second this is 0.1 units a frame.
        /// </summary>
        public float speed = 6;
        /// <summary>
        /// Counts the calls to Kill, so a test can see a second one that the pool's count might not
        /// show.
        /// </summary>
        public int kills;

        public override void Kill()
        {
            kills++;
            base.Kill();
        }

        /// <summary>
        /// The last step goes exactly to the target instead of past it. That branch also takes a
        /// zero distance, which could not be normalized.
        /// </summary>
        public override Vector3 GetNewPosition(Vector3 target)
        {
            var delta = target - Owner.Position;
            var step = speed * DeltaTime;
            return delta.Length() <= step ? target : Owner.Position + Vector3.Normalize(delta) * step;
        }
    }

    /// <summary>
    /// Spawns an effect and registers it as live content. Spawning again later needs the same
    /// ILiveContent.Add, as the reuse test does.
    /// </summary>
    private static (ObjectPool pool, T effect) Pooled<T>(Template<T> template)
        where T : ILiveContent
    {
        var pool = ObjectPool.For(template.Root);
        var effect = pool.Spawn().GetComponent<T>()!;
        ILiveContent.Add(effect);
        return (pool, effect);
    }

    private static Template<Mover> MoverTemplate(bool linear = true) =>
        new("Mover", _ => new Mover { isLinear = linear });

    [Fact]
    public void AnEffectAlreadyAtItsTargetArrivesInsidePlayAndReturnsToItsPoolOnce()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        var (pool, effect) = Pooled(MoverTemplate());
        var reached = 0;
        effect.onReach = () => reached++;
        // The target is 0.01 away in x but 5 away in z, so arriving at once shows that depth does
        // not count towards the distance.
        effect.SetTarget(effect.Owner.Position + new Vector3(0.01f, 0, 5));

        effect.Play(null);

        Assert.Equal(1, reached);
        Assert.Equal(1, effect.kills);
        Assert.True(effect.IsComplete());
        Assert.Equal(1, pool.FreeCount);
        Assert.Equal(0, pool.InUseCount);
        // Further frames must not return the finished effect a second time.
        board.Step(3);
        Assert.Equal(1, pool.FreeCount);
        Assert.Equal(0, board.World.Errors.Count);
    }

    [Fact]
    public void AnEffectWithoutATargetIsKilledWithoutCallingBack()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        var (pool, effect) = Pooled(MoverTemplate());
        var reached = 0;
        effect.onReach = () => reached++;

        // No target was set, so Play ends the effect and frees it, but onReach must stay silent.
        effect.Play(null);

        Assert.Equal(0, reached);
        Assert.Equal(1, pool.FreeCount);
    }

    [Fact]
    public void ATravellingEffectArrivesCallsBackInOrderAndIsReusedFromThePool()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        var (pool, effect) = Pooled(MoverTemplate());
        // The second round runs on the same object taken back from the pool, so any state left
        // from the first flight would show up here.
        for (var round = 0; round < 2; round++)
        {
            var log = new List<string>();
            effect.Owner.Position = Vector3.Zero;
            effect.onReachSlot = _ => log.Add("slot");
            effect.onReach = () => log.Add("reach");
            effect.SetTarget(new Vector3(1, 0, 0));
            effect.Play(null);
            // Playing an effect that is already under way must change nothing; a second start
            // could log the callbacks twice.
            effect.Play(null);
            Assert.False(effect.IsComplete());
            // One unit at 0.1 a frame takes ten steps, and twelve leave a little room. onReachSlot
            // must run before onReach.
            board.Step(12);
            Assert.Equal(["slot", "reach"], log);
            Assert.Equal(1, pool.FreeCount);
            var again = pool.Spawn().GetComponent<Mover>()!;
            Assert.Same(effect, again);
            ILiveContent.Add(again);
        }
        Assert.Equal(0, board.World.Errors.Count);
    }

    [Fact]
    public void ANonLinearEffectDriftsUpwardWhileItHasNotArrived()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        var (_, effect) = Pooled(MoverTemplate(linear: false));
        // Without speed of its own, the effect shows only the upward drift of the non-linear mode:
        // one unit after 60 frames, with the target still far off.
        effect.speed = 0;
        effect.SetTarget(new Vector3(5, 0, 0));
        effect.Play(null);
        board.Step(60);
        Assert.Equal(1f, effect.Owner.Position.Y, 2);
    }

    [Fact]
    public void AnAutoKillEffectLivesItsDuration()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        var (pool, effect) = Pooled(new Template<AutoKillEffect>("Burst", _ => new AutoKillEffect { duration = 0.5f }));
        effect.Play(null);
        // 20 frames are 0.33 seconds, short of the 0.5 second duration, and the next 15 bring the
        // total to 0.58, past it.
        board.Step(20);
        Assert.Equal(0, pool.FreeCount);
        board.Step(15);
        Assert.Equal(1, pool.FreeCount);
        Assert.False(effect.isStarted);
    }
}
