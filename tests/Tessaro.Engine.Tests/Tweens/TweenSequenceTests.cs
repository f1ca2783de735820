/*
 * Covers the timeline of a sequence, its nesting and the ways a loop can end. Sequences are built
 * by chaining, then the world is stepped by a counted number of frames at sixty to the second, and
 * a log or a final value tells what ran and in which order. Callbacks are placed on the same
 * instant on purpose, because their order there is part of what is checked.
 */
using Tessaro.Engine.Scenes;
using Tessaro.Engine.Tweens;

namespace Tessaro.Engine.Tests.Tweens;

/// <summary>Sequences, their callbacks and nesting, and loops of every kind.</summary>
public class TweenSequenceTests
{
    [Fact]
    public void ASequenceRunsJoinsTogetherAndCallbacksBetweenNeighbours()
    {
        using var test = new TestWorld();
        var log = new List<string>();
        float x = 0f,
            y = 0f,
            z = 0f;
        // The timeline is x from 0 to 0.5, y joined from 0 to 0.25, then the callback, z and the
        // inserted callback all at 0.5; z ends at 1 and the interval brings the length to 1.25.
        var sequence = Tween
            .Sequence()
            .Append(Tween.To(null, () => x, v => x = v, 1f, 0.5f).OnComplete(() => log.Add("x done")))
            .Join(Tween.To(null, () => y, v => y = v, 2f, 0.25f).OnComplete(() => log.Add("y done")))
            .AppendCallback(() => log.Add($"call x={x}"))
            .Append(Tween.To(null, () => z, v => z = v, 3f, 0.5f).OnStart(() => log.Add($"z start")))
            .InsertCallback(0.5f, () => log.Add("inserted"))
            .AppendInterval(0.25f);
        sequence.Tween.OnComplete(() => log.Add("sequence done"));
        Assert.Equal(1.25f, sequence.Duration);

        // Sixteen frames are about 0.27 seconds, past the end of y but short of the end of x.
        test.Step(16);
        Assert.Equal(["y done"], log);
        // One large step crosses the join point: x completes, then what starts there, in the order it was added.
        test.World.Clock.TimeScale = 60f;
        test.Step();
        Assert.Equal(["y done", "x done", "call x=1", "z start", "inserted", "sequence done"], log);
        Assert.Equal((1f, 2f, 3f), (x, y, z));
    }

    [Fact]
    public void NestedSequencesReplayTheirCallbacksOnEveryLoop()
    {
        using var test = new TestWorld();
        var log = new List<string>();
        var value = 0f;
        var inner = Tween
            .Sequence()
            .Append(Tween.To(null, () => value, v => value = v, 4f, 0.25f).OnComplete(() => log.Add($"moved {value}")))
            .AppendCallback(() => log.Add("inner"));
        var outer = Tween
            .Sequence()
            .AppendCallback(() => log.Add("begin"))
            .Append(inner)
            .AppendCallback(() => log.Add("outer"));
        // Set on the outer sequence only, so the inner one has to be rewound for its callbacks to
        // fire again in the second round.
        outer.Tween.SetLoops(2);
        // A sequence already placed in a parent cannot be given to another, as two timelines would
        // then drive it.
        Assert.Throws<InvalidOperationException>(() => Tween.Sequence().Append(inner));
        // One round lasts 0.25 seconds, so two rounds take 30 frames, and one more is allowed for
        // the landing.
        test.Step(31);
        Assert.Equal(["begin", "moved 4", "inner", "outer", "begin", "moved 4", "inner", "outer"], log);
        Assert.True(outer.IsDone);
    }

    [Fact]
    public void ASequenceKilledBeforeItRunsRecyclesItsChildrenCleanly()
    {
        using var test = new TestWorld();
        var value = 0f;
        var sequence = Tween.Sequence().Append(Tween.To(null, () => value, v => value = v, 1f, 0.1f));
        // Killed before the first step, so the child has not started and must still be let go
        // together with its parent.
        sequence.Tween.Kill();
        test.Step(3);
        Assert.Equal(0, TweenSystem.Current.ActiveCount);
        // A new tween must run normally afterwards, which would fail if a recycled one kept state
        // from the killed sequence.
        Tween.To(null, () => value, v => value = v, 2f, 0.1f);
        test.Step(10);
        Assert.Equal(2f, value);
    }

    /// <summary>
    /// With an end value of 10, an even yoyo finishes back at 0 and an odd one at 10, a restart
    /// repeats the same 0 to 10, and three incremental loops add up to 30.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Yoyo, 2, 0f)]
    [InlineData(LoopType.Yoyo, 3, 10f)]
    [InlineData(LoopType.Restart, 2, 10f)]
    [InlineData(LoopType.Incremental, 3, 30f)]
    public void LoopsLandOnTheRightEnd(LoopType type, int loops, float expected)
    {
        using var test = new TestWorld();
        var value = 0f;
        var steps = 0;
        Tween.To(null, () => value, v => value = v, 10f, 0.25f).SetLoops(loops, type).OnStepComplete(() => steps++);
        // A loop of 0.25 seconds is 15 frames; the extra frame lets the last one land.
        test.Step(15 * loops + 1);
        Assert.Equal(expected, value);
        Assert.Equal(loops, steps);
    }

    [Fact]
    public void AnEndlessYoyoTurnsAtTheEndsAndASequenceRestartsItsCallbacks()
    {
        using var test = new TestWorld();
        var value = 0f;
        var calls = 0;
        Tween.To(null, () => value, v => value = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo);
        Tween.Sequence().AppendCallback(() => calls++).AppendInterval(0.5f).Tween.SetLoops(3);
        test.Step(30);
        Assert.Equal(1f, value, 4);
        test.Step(15);
        // Frame 45 is halfway back on the return leg, so the linear value is 0.5 again.
        Assert.Equal(0.5f, value, 3);
        test.Step(60);
        // By now 105 frames have run, beyond the 90 that three half-second rounds need, so the
        // count also shows that no fourth round began.
        Assert.Equal(3, calls);
    }
}
