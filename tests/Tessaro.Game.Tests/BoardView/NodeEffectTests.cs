/*
 * Exercises the hop path and the node effect that moves to a target, arrives and goes back to its
 * pool. HopPath is driven by hand, one Next call per frame length, and keeps its current phase in
 * step. The NodeEffect tests need a board fixture and ILiveContent.InitAll first, and the pooled
 * effect is also registered as live content before frames are stepped.
 */
using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.BoardView;

public class NodeEffectTests
{
    private const float Frame = 1f / 60;

    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, -1f)]
    public void AHopStraightUpGoesRightUnlessDirected(bool directed, float side)
    {
        var hop = new HopPath();
        var first = hop.Next(Vector3.Zero, new Vector3(0, 3, 0), Frame, directed);
        // Multiplying by the expected side lets one check cover both directions: the product is
        // positive only if X has the same sign.
        Assert.True(first.X * side > 0);
        Assert.True(first.Y > 0);
    }

    [Fact]
    public void AHopPassesItsPhasesAndLandsOnTheTarget()
    {
        var hop = new HopPath();
        var target = new Vector3(4, 4, 0);
        // 1/6 + 1/6 + 1/15 + 1/4 seconds in all.
        var position = Vector3.Zero;
        // The phases add up to 0.65 seconds, which is 39 frames, so 40 leave one to spare for
        // rounding.
        for (var i = 0; i < 40; i++)
            position = hop.Next(Vector3.Zero, target, Frame, directed: false);
        Assert.Equal(target, position);
        Assert.Equal(3, hop.step);
    }

    [Fact]
    public void ALongFramePassesSeveralPhasesAtOnce()
    {
        var hop = new HopPath();
        // 0.4 seconds is the sum of the first three phases, 1/6 + 1/6 + 1/15, so a single call has
        // to carry the leftover time from phase to phase.
        hop.Next(Vector3.Zero, new Vector3(4, 4, 0), 0.4f, directed: false);
        Assert.Equal(3, hop.step);
    }

    [Fact]
    public void ASlowApproachToTheSamePointEndsOnTheFirstStep()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        var effect = new SceneObject("node").AddComponent(
            new NodeEffect
            {
                slowMoveEffect = true,
                isLinear = true,
                killAfterLifetime = false,
            }
        );
        effect.Owner.Position = new Vector3(1, 1, 0);
        effect.startPosition = effect.Owner.Position;
        // Start and target share x and y, so there is no distance to ease over, and the first step
        // must give the target itself, including its z.
        Assert.Equal(new Vector3(1, 1, 3), effect.GetNewPosition(new Vector3(1, 1, 3)));
    }

    [Fact]
    public void ANodeEffectDiesOneFrameAfterArriving()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        var pool = ObjectPool.For(new Template<NodeEffect>("Node", _ => new NodeEffect { isLinear = true }).Root);
        var effect = pool.Spawn().GetComponent<NodeEffect>()!;
        ILiveContent.Add(effect);
        var reached = 0;
        effect.onReach = () => reached++;
        effect.SetTarget(new Vector3(2, 1, 0));
        effect.Play(null);
        var frames = 0;
        while (reached == 0 && frames++ < 100)
            board.Step();
        Assert.Equal(1, reached);
        // onReach has run, but the object is still out of the pool; it is freed in the following
        // frame.
        Assert.Equal(0, pool.FreeCount);
        board.Step();
        Assert.Equal(1, pool.FreeCount);
    }
}
