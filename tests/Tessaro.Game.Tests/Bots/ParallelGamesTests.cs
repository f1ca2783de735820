/*
 * Runs the rule's move search in four worlds at once, one per seed, and checks that none disturbs
 * another. Each worker starts level 2, waits for the player's turn, takes the first search as its
 * reference and repeats it 150 times on the untouched board. Differences come back as text and are
 * asserted on together at the end.
 */
using Tessaro.Engine;
using Tessaro.Game.Tests.Playable;

namespace Tessaro.Game.Tests.Bots;

/// <summary>Autoplay runs one world per game on every core; games must not share the rule's working state.</summary>
[Collection(LevelSessions.Other)]
public sealed class ParallelGamesTests
{
    private const int Worlds = 4;
    private const int Searches = 150;

    [Fact]
    public void MoveSearchesInGamesOnSeveralThreadsDoNotDisturbEachOther()
    {
        var failures = new List<string>();
        Parallel.For(
            0,
            Worlds,
            new ParallelOptions { MaxDegreeOfParallelism = Worlds },
            i =>
            {
                var failure = SearchRepeatedly(seed: i + 1);
                if (failure is not null)
                    lock (failures)
                        failures.Add(failure);
            }
        );
        Assert.Empty(failures);
    }

    /// <summary>
    /// Returns null when every search agreed and no error was reported, otherwise a description of
    /// the first problem.
    /// </summary>
    private static string? SearchRepeatedly(int seed)
    {
        using var world = LevelWorld.Repeatable(seed);
        using var scope = world.Enter();
        var reports = ErrorReport.Count;
        var scene = LevelWorld.BareScene();
        if (!scene.StartLevel(2) || SessionInfo.current?.rule is not MatchThreeSwapRule rule)
            return $"world {seed}: the level did not start";
        for (var frame = 0; frame < 900 && !(rule.mode == PlayingMode.Wait && SessionInfo.current.isPlaying); frame++)
            world.Step();
        var expected = Describe(rule.FindMoves(true));
        for (var i = 0; i < Searches; i++)
        {
            var found = Describe(rule.FindMoves(true));
            if (found != expected)
                return $"world {seed}: search {i} found {found}, first {expected}";
        }
        return ErrorReport.Count == reports ? null : $"world {seed}: {ErrorReport.Count - reports} error reports";
    }

    /// <summary>
    /// The text keeps the order of the moves, so the same moves found in another order also count
    /// as a difference.
    /// </summary>
    private static string Describe(List<MatchThreeSwapRule.Move> moves) =>
        string.Join(" ", moves.Select(m => $"{m.from}{m.to}{m.solution?.bombType}:{m.solution?.contentCount}"));
}
