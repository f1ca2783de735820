/*
 * These tests check how CPManager reads moves and cells that are built by hand rather than found
 * on a board. Three of them call static methods on plain lists and need no level. The pre-booster
 * test goes through CPManager.Instance, so it opens a ComboLevel first. Creating starts from
 * ComboRecordTests.Move, which fills in only the two cells, and adds a solution that names the
 * booster the move would make.
 */
using Tessaro.Difficulty;
using Kind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;
using Move = Tessaro.Rules.MatchThreeSwapRule.Move;

namespace Tessaro.Game.Tests.Difficulty.Combos;

/// <summary>The planner's readings of moves and cells, on hand-made moves.</summary>
[Collection(Playable.LevelSessions.Other)]
public sealed class ComboBoardReadingTests
{
    [Theory]
    [InlineData(2, 0, 3, 10, true)] // neighbouring columns, rows far apart
    [InlineData(2, 5, 4, 5, false)]
    [InlineData(3, 3, 3, 3, false)] // one and the same cell
    [InlineData(4, 1, 4, 8, true)]
    public void BoostersAreNearWhenTheirColumnsAreAtMostOneApart(int x1, int y1, int x2, int y2, bool near) =>
        Assert.Equal(near, CPManager.IsExistNearPosistion([int2.Get(x1, y1)], [int2.Get(x2, y2)]));

    [Fact]
    public void PreBoostersCountByFamilyAndPair()
    {
        using var level = new ComboLevel(1);
        var planner = CPManager.Instance!;
        var disco = Creating(Kind.Horizontalx5, 1, 1, 2, 1);
        var verticalRocket = Creating(Kind.Verticalx4, 3, 3, 3, 4);
        var square = Creating(Kind.Square, 5, 5, 6, 5);

        // The single disco move stands in both lists and still passes as a pair. Asked for a pair
        // of Cross, the same lists fail, because the kind has to match too.
        Assert.True(planner.IsPreComboPair(Kind.Horizontalx5, Kind.Verticalx5, [disco], [disco]));
        Assert.False(planner.IsPreComboPair(Kind.Cross, Kind.Cross, [disco], [disco]));
        // A vertical rocket is asked for as Horizontalx4, so orientation does not matter. The
        // partner decides: with Square the list stays empty, with Cross the move is returned.
        planner.GetExistPreBoosterList([verticalRocket], Kind.Horizontalx4, Kind.Square, out var alone, out _);
        planner.GetExistPreBoosterList([verticalRocket], Kind.Horizontalx4, Kind.Cross, out var withBomb, out _);
        Assert.Empty(alone);
        Assert.Equal([verticalRocket], withBomb);

        var texts = new List<string>();
        var bits = 0;
        planner.GetExistPreBoosterListNew([disco, square], ref texts, ref bits);
        // The square's text comes first although the disco was passed first, so the output does
        // not follow the input order.
        Assert.Equal(["F(5, 5)(6, 5)", "D(1, 1)(2, 1)"], texts);
        Assert.Equal(9, bits);
    }

    [Fact]
    public void CandidateMovesGroupByTheirOrderedSwap()
    {
        var a = ComboRecordTests.Move(1, 1, 2, 1);
        var sameSwap = ComboRecordTests.Move(1, 1, 2, 1);
        var reversed = ComboRecordTests.Move(2, 1, 1, 1);
        var groups = CPManager.FindUniqeMoveList([a, reversed, sameSwap]);
        Assert.Equal(2, groups.Count);
        // The reversed swap lies between the two equal ones in the input, so grouping cannot
        // depend on neighbours. Groups come in the order of their first move.
        Assert.Equal([a, sameSwap], groups[0]);
        Assert.Equal([reversed], groups[1]);
    }

    [Theory]
    [InlineData(1, 4, 4)] // the cell in the target's own column comes first
    [InlineData(1, 6, 5)] // else the first within one column
    [InlineData(1, 8, 0)] // else none
    public void APartnerCellIsChosenByColumn(int range, int targetColumn, int expectedColumn)
    {
        List<int2> cells = [int2.Get(5, 2), int2.Get(4, 7)];
        // With range 1 and target column 4, column 5 is listed first and is near enough, but
        // column 4 matches exactly and wins. Target 6 accepts 5, one away. Target 8 is three and
        // four away, which gives int2.Zero.
        var found = CPManager.FindBestNearPos(int2.Get(targetColumn, 0), cells, range);
        Assert.Equal(expectedColumn, found.x);
        Assert.Equal(int2.Zero, CPManager.FindBestNearPos(int2.Zero, null, 2));
    }

    private static Move Creating(Kind booster, int fx, int fy, int tx, int ty)
    {
        var move = ComboRecordTests.Move(fx, fy, tx, ty);
        move.solution = MatchThreeSwapRule.Solution.Spawn();
        move.solution.bombType = booster;
        return move;
    }
}
