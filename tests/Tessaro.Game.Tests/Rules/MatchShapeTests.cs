/*
 * Checks which special a match makes, where it is placed and which of several overlapping
 * solutions is kept. Boards are drawn as strings of colour letters whose last string is row 0.
 * GiveEveryShape must run before the search, as it adds a combination of each type for the rule to
 * choose from.
 */
using Type = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Game.Tests.Rules;

public sealed class MatchShapeTests
{
    private static void GiveEveryShape(MatchThreeSwapRule rule)
    {
        foreach (var type in MatchThreeSwapRule.Combination.allTypes)
            rule.combinations.Add(new MatchThreeSwapRule.Combination { type = type });
    }

    /// <summary>
    /// A chip count of 0 stands for no match at all, and the expected type is then ignored. The
    /// cross counts 5 because its two lines of three share the corner. In the last case the single
    /// R above the row is too short a line to count, which leaves 3.
    /// </summary>
    [Theory]
    [InlineData(new[] { "GBYG", "RRRR" }, 0, 0, Type.Horizontalx4, 4)]
    [InlineData(new[] { "RG", "RB", "RY", "RG" }, 0, 0, Type.Verticalx4, 4)]
    [InlineData(new[] { "RRG", "RRB" }, 0, 0, Type.Square, 4)]
    [InlineData(new[] { "RGB", "RBG", "RRR" }, 0, 0, Type.Cross, 5)]
    [InlineData(new[] { "GBYGB", "RRRRR" }, 2, 0, Type.Horizontalx5, 5)]
    [InlineData(new[] { "RBY", "GRR" }, 1, 0, Type.Match3, 0)]
    [InlineData(new[] { "GRY", "RRR" }, 1, 0, Type.Match3, 3)]
    public void EachShapeMakesItsSpecial(string[] rows, int x, int y, Type expected, int chips)
    {
        using var board = new SwapBoard(10, rows);
        GiveEveryShape(board.Rule);

        var solution = board.Rule.MatchAnaliz(board[x, y], [], false, false);

        if (chips == 0)
        {
            Assert.Null(solution);
            return;
        }
        Assert.Equal(expected, solution!.bombType);
        Assert.Equal(chips, solution.contentCount);
    }

    [Fact]
    public void FourInARowPutsTheRocketSecondFromTheLeftOrOnTheSwappedCell()
    {
        using var board = new SwapBoard(10, "GBYG", "RRRR");
        GiveEveryShape(board.Rule);
        Assert.Same(board[1, 0], board.Rule.MatchAnaliz(board[0, 0], [], false, false)!.bombSlot);
        Assert.Same(board[3, 0], board.Rule.MatchAnaliz(board[0, 0], [board[3, 0]], false, false)!.bombSlot);
        Assert.Equal(CrossDirection.Doc, MatchThreeSwapRule.RocketDirectionOf(Type.Horizontalx4));
    }

    [Fact]
    public void AFullCrossOnTheLargestBoardFitsInOneSolution()
    {
        // Row 5 is all R and the other rows have R in column 4, which makes the cross. The
        // inserted R leaves a second one beside it, in column 5 on even rows and column 3 on odd
        // ones, so these extras never line up vertically.
        var rows = Enumerable
            .Range(0, LevelDesignLimits.MaxRows)
            .Select(y => y == 5 ? new string('R', 9) : "GBGBRGBGB".Substring(y % 2, 8).Insert(4, "R")[..9])
            .ToArray();
        using var board = new SwapBoard(10, rows);
        GiveEveryShape(board.Rule);

        var solution = board.Rule.MatchAnaliz(board[4, 5], [], false, false);

        Assert.Equal(Type.Verticalx5, solution!.bombType);
        // Nine across and eleven down share one cell: 9 + 11 - 1 = 19.
        Assert.True(solution.contentCount >= 19);
    }

    [Fact]
    public void OverlappingSolutionsKeepTheOneWithTheHigherPotential()
    {
        using var board = new SwapBoard(10, "GBYG", "RRRR");
        GiveEveryShape(board.Rule);
        var kept = MatchThreeSwapRule.MaskSolutions(board.Rule.FindSolutions());
        Assert.Equal(Type.Horizontalx4, Assert.Single(kept).bombType);
    }
}
