using Solution = Tessaro.Rules.MatchThreeSwapRule.Solution;

namespace Tessaro.Bots;

/// <summary>Solutions that the bot widens to hold a look-ahead's cells, beyond what one live match can hold.</summary>
public static class BotSolutions
{
    /// <summary>Room for the cells of a move and every match its fall predicts.</summary>
    public const int WideCells = 200;

    /// <summary>A wide, empty solution.</summary>
    public static Solution Empty() =>
        new()
        {
            contents = new ISlotContent?[WideCells],
            contentSlots = new int2?[WideCells],
            contentCount = 0,
        };

    /// <summary>A wide copy of <paramref name="source"/>: its shape, its new chip and its cells.</summary>
    public static Solution CopyOf(Solution source)
    {
        var copy = Empty();
        copy.potential = source.potential;
        copy.color = source.color;
        copy.bombType = source.bombType;
        copy.bomb = source.bomb;
        copy.bombSlot = source.bombSlot;
        AppendCells(copy, source);
        return copy;
    }

    /// <summary>Appends the cells of <paramref name="from"/> while room is left.</summary>
    public static void AppendCells(Solution to, Solution from)
    {
        for (var i = 0; i < from.contentCount; i++)
        {
            if (from.contentSlots[i] is { } cell)
                AppendCell(to, cell, from.contents[i]);
        }
    }

    /// <summary>Appends one cell; false when the solution is full.</summary>
    public static bool AppendCell(Solution to, int2 cell, ISlotContent? content = null)
    {
        if (to.contentCount >= to.contentSlots.Length)
            return false;
        to.contents[to.contentCount] = content;
        to.contentSlots[to.contentCount] = cell;
        to.contentCount++;
        return true;
    }

    /// <summary>True when the match creates a special chip of a kind above the flyer.</summary>
    public static bool CreatesSpecial(Solution? solution) =>
        solution?.bombType > MatchThreeSwapRule.Combination.Type.Square;

    /// <summary>True when the match creates a disco ball.</summary>
    public static bool CreatesDisco(Solution? solution) =>
        solution?.bombType
            is MatchThreeSwapRule.Combination.Type.Horizontalx5
                or MatchThreeSwapRule.Combination.Type.Verticalx5;
}
