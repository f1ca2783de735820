using Tessaro.Game.Tests.Foundation;

namespace Tessaro.Game.Tests.Rules.Matching;

public sealed class MatchingLoopTests
{
    /// <summary>A rule whose board the test scripts pass by pass.</summary>
    private sealed class ScriptedRule : IMatchingRule
    {
        public bool newChipLanded { get; set; } = true;
        public bool hasNoFalling { get; set; } = true;
        public bool bonusTime { get; set; }
        public int movesLeft { get; set; } = 3;
        public PlayingMode previousMode { get; set; } = PlayingMode.Wait;
        public bool smartTask;
        public bool destroyingSpecial;
        public Queue<int> matches = new();

        /// <summary>Matches standing on the board once the scripted searches are used up; resolving clears them.</summary>
        public int standing;
        public int resolved;
        public bool forgotSwap;
        public bool clearedPlan;

        public bool CanPickUpSmartTask() => smartTask;

        public bool IsDestroyingSpecial() => destroyingSpecial;

        public void ClearSmartPlan() => clearedPlan = true;

        public int FindSolutions() => matches.Count > 0 ? matches.Dequeue() : standing;

        public void MatchSolutions()
        {
            resolved++;
            standing = 0;
        }

        public void ForgetLastSwap() => forgotSwap = true;
    }

    /// <summary>Runs the body to its end or its first mode; counts the frame waits on the way.</summary>
    private static (int frames, PlayingMode? mode) Play(
        FoundationWorld world,
        ScriptedRule rule,
        Action<int>? eachFrame = null
    )
    {
        var body = new MatchingLoop(rule).Run();
        var frames = 0;
        while (body.MoveNext())
        {
            if (body.Current is PlayingMode mode)
                return (frames, mode);
            world.Step();
            eachFrame?.Invoke(frames);
            frames++;
            Assert.True(frames < 1000, "the loop never ended");
        }
        return (frames, null);
    }

    [Fact]
    public void ABoardAtRestEndsAfterSevenFrameWaits()
    {
        using var world = new FoundationWorld();

        Assert.Equal((7, (PlayingMode?)null), Play(world, new ScriptedRule()));
    }

    [Fact]
    public void FallingResetsTheIdleCountAndAMatchIsResolvedBeforeTheBoardSettles()
    {
        using var world = new FoundationWorld();
        var rule = new ScriptedRule { previousMode = PlayingMode.Booster };
        rule.matches.Enqueue(1);
        rule.matches.Enqueue(1);

        var (frames, mode) = Play(world, rule, frame => rule.hasNoFalling = frame is not (2 or 3));

        Assert.Null(mode);
        Assert.Equal(1, rule.resolved);
        Assert.True(rule.forgotSwap);
        // Two passes at rest, two falling (back to five), then five quiet passes and the last search.
        Assert.Equal(11, frames);
    }

    [Fact]
    public void AMatchFreedDuringTheLastWaitIsResolvedBeforeTheLoopEnds()
    {
        using var world = new FoundationWorld();
        var rule = new ScriptedRule();

        // A strike still in flight tears the cover off a chip in line with two alike while the loop takes its last
        // one-frame wait (the seventh), after the board had looked quiet and the last search had found nothing.
        var (frames, mode) = Play(world, rule, frame => rule.standing = frame == 6 ? 1 : rule.standing);

        Assert.Null(mode);
        Assert.Equal((1, 0), (rule.resolved, rule.standing));
        // The freed match is searched and resolved at once, then five quiet passes and the last search end the body.
        Assert.Equal(13, frames);
    }

    [Theory]
    [InlineData(2, PlayingMode.Bonus)]
    [InlineData(0, PlayingMode.YouWin)]
    public void InBonusTimeTheFirstRestfulPassChoosesTheNextMode(int moves, PlayingMode expected)
    {
        using var world = new FoundationWorld();

        var (frames, mode) = Play(world, new ScriptedRule { bonusTime = true, movesLeft = moves });

        Assert.Equal((1, expected), (frames, mode));
    }

    [Fact]
    public void AWaitingTaskIsPickedUpOnlyOnceNoSpecialIsStillBeingDestroyed()
    {
        using var world = new FoundationWorld();
        var busy = new ScriptedRule { smartTask = true, destroyingSpecial = true };
        var free = new ScriptedRule { smartTask = true };

        var (_, busyMode) = Play(world, busy, frame => busy.smartTask = frame < 3);
        var (_, freeMode) = Play(world, free);

        Assert.Null(busyMode);
        Assert.False(busy.clearedPlan);
        Assert.Equal(PlayingMode.SmartGenerator, freeMode);
        Assert.True(free.clearedPlan);
        Assert.True(SlotGenerator.stopGenerate);
    }
}
