/*
 * Checks effects that move along a spline: a delayed flight, a flight whose speed curve is zero,
 * and a jump. SetTarget must come before Play, and the jump's control points can be read right
 * after SetTarget, without playing. The flights are then stepped frame by frame, and arrival is
 * read from onReach or IsReached.
 */
using System.Numerics;
using Tessaro.BoardView;
using Tessaro.Engine.Animation;
using Tessaro.Engine.Scenes;
using Tessaro.Game.Tests.Board;

namespace Tessaro.Game.Tests.BoardView;

public class SplineEffectTests
{
    [Fact]
    public void ASplineEffectWaitsItsDelayThenFollowsThePathToTheTarget()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        var pool = ObjectPool.For(
            new Template<SplineMoveEffect>("Fly", _ => new SplineMoveEffect { delay = 0.5f }).Root
        );
        var effect = pool.Spawn().GetComponent<SplineMoveEffect>()!;
        ILiveContent.Add(effect);
        var reached = 0;
        effect.onReach = () => reached++;
        effect.SetTarget(new Vector3(3, 2, 0));
        effect.Play(null);
        // A second effect from the same pool must own its spline and hop, because shared ones
        // would let one flight change another's path. It goes back at once, which is why the pool
        // ends with two free objects.
        var other = pool.Spawn().GetComponent<SplineMoveEffect>()!;
        Assert.NotSame(effect.spline, other.spline);
        Assert.NotSame(effect.hop, other.hop);
        pool.Despawn(other.Owner);
        // 20 frames are a third of a second, still inside the 0.5 second delay, so the effect must
        // not have moved.
        board.Step(20);
        Assert.Equal(Vector3.Zero, effect.Owner.Position);
        board.Step(120);
        Assert.Equal(1, reached);
        Assert.Equal(2, pool.FreeCount);
    }

    [Fact]
    public void ASpeedCurveAtZeroNeverStarts()
    {
        using var board = new BoardFixture("#");
        ILiveContent.InitAll();
        // The curve is zero throughout, so the effect makes no progress however many frames pass.
        var effect = new SceneObject("fly").AddComponent(
            new SplineMoveEffect { smoothSpeedCurve = Curve.Constant(0, 1, 0), isLinear = true }
        );
        effect.Initialize();
        effect.SetTarget(new Vector3(3, 2, 0));
        effect.Play(null);
        board.Step(120);
        Assert.False(effect.IsReached());
    }

    [Theory]
    [InlineData(0.5f, 0.8f)]
    [InlineData(2f, 1f)]
    public void AJumpRaisesItsApexByTheDistanceOrLessOnShortJumps(float distance, float lift)
    {
        using var board = new BoardFixture("#");
        var jump = new SceneObject("jump").AddComponent<SplineJumpEffect>();
        jump.SetTarget(new Vector3(distance, 0, 0));
        // The middle control point is the apex. A jump of 0.5 rises 0.8 * 0.5 = 0.4, and a jump of
        // 2 rises the full 2. Across, it lies at 0.7 of the distance in both cases.
        Assert.Equal(lift * distance, jump.spline.points[1].point.Y, 4);
        Assert.Equal(0.7f * distance, jump.spline.points[1].point.X, 4);
    }
}
