/*
 * Checks how SmartGeneratorPlayOut ends when it has no task to play or may not take one. In each
 * case the body must report Fail exactly once and hand the mode back to Matching. Play drives the
 * body by hand and collects the reports.
 */
using Tessaro.Game.Tests.Foundation;
using Tessaro.Generator;

namespace Tessaro.Game.Tests.Rules.Matching;

public sealed class PlayOutTests
{
    /// <summary>
    /// Describes a board at rest with no live matches, so nothing on the board gives the play-out a
    /// reason to wait.
    /// </summary>
    private sealed class Rule : IPlayOutRule
    {
        public PlayingMode mode => PlayingMode.SmartGenerator;
        public bool destroyedItemsThisMove => false;
        public bool boosterSimulating { get; set; }
        public bool hasNoFalling => true;

        public List<MatchThreeSwapRule.Solution> FindLiveMatches() => [];

        public void MatchPlanned(List<MatchThreeSwapRule.Solution> solutions) { }
    }

    private static (PlayingMode? mode, List<SmartGeneratorTaskResult> reported) Play(Rule rule)
    {
        var reported = new List<SmartGeneratorTaskResult>();
        // The listener goes on before the body runs, since the result is reported while the body
        // is being stepped.
        Project.OnGeneratorTaskDone.AddListener((_, r) => reported.Add(r));
        var body = new SmartGeneratorPlayOut(rule).Run();
        while (body.MoveNext())
        {
            if (body.Current is PlayingMode mode)
                return (mode, reported);
        }
        return (null, reported);
    }

    [Fact]
    public void WithoutATaskThePlayOutFailsAndLeavesTheNextSearchFreeToStart()
    {
        using var world = new FoundationWorld();

        var (mode, reported) = Play(new Rule());

        Assert.Equal(PlayingMode.Matching, mode);
        Assert.Equal([SmartGeneratorTaskResult.Fail], reported);
        Assert.False(SmartGeneratorState.smInThread);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void ARunningSearchOrBoosterSimulationTakesNoTask(bool searching, bool simulating)
    {
        using var world = new FoundationWorld();
        SmartGeneratorState.smInThread = searching;

        var (mode, reported) = Play(new Rule { boosterSimulating = simulating });

        // The search flag must come out as it went in: the play-out must not clear it while
        // another search is running.
        Assert.Equal((PlayingMode.Matching, searching), (mode!.Value, SmartGeneratorState.smInThread));
        Assert.Equal([SmartGeneratorTaskResult.Fail], reported);
    }
}
