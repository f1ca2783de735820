/*
 * Collects the matches on a board into one list without repeats. FindAllSolutions sorts usable
 * cells into fixed and open ones, AnalyseCells runs MatchAnaliz from each, and
 * MergeSameContentSolutions reduces records over the same cells to one. The merge is needed
 * because a match is met again from its other cells and, where cells are open, in several colours.
 */
namespace Tessaro.Generator;

public static partial class MatchThreeSwapSGHelper
{
    /// <summary>Every match of the board, merged: fixed-colour cells first, then (shuffled) open cells.</summary>
    public static List<GSolution> FindAllSolutions(MatrixColor matrix, bool includeUnknownPos)
    {
        var fixedCount = 0;
        var openCount = 0;
        foreach (var pos in MatrixColor.KeysUp)
        {
            var c = matrix[pos];
            if (c is null || matrix.GetProtect(pos) || c.isFalling)
                continue;
            if (ColorCode.IsFixedMatchable(c.color))
                Push(ref B.FindAllSolutionCheckPos, ref fixedCount, pos);
            else if (includeUnknownPos && c.color < ColorCode.Unknown)
                Push(ref B.FindAllSolutionUnknowCheckPos, ref openCount, pos);
        }
        var list = new List<GSolution>();
        AnalyseCells(matrix, B.FindAllSolutionCheckPos, fixedCount, list);
        if (includeUnknownPos)
        {
            ArrayUtil.Shuffle(B.FindAllSolutionUnknowCheckPos, openCount);
            AnalyseCells(matrix, B.FindAllSolutionUnknowCheckPos, openCount, list);
        }
        MergeSameContentSolutions(list);
        return list;
    }

    private static void AnalyseCells(MatrixColor matrix, int2[] cells, int count, List<GSolution> into)
    {
        for (var i = 0; i < count; i++)
        {
            // The returned array is scratch that the next call overwrites, and only its first n
            // entries belong to this cell, so they are copied out at once.
            var (records, n) = MatchAnaliz(matrix, cells[i], null, null, false);
            for (var k = 0; k < n; k++)
                into.Add(records[k]);
        }
    }

    /// <summary>
    /// Folds records that clear the same cells into the best of them, which then stands for all their colours.
    /// </summary>
    public static void MergeSameContentSolutions(List<GSolution> list)
    {
        B.sameContentSolutionCount = list.Count;
        Reserve(ref B.sameContentSolutions, list.Count);
        Array.Clear(B.sameContentSolutions, 0, list.Count);
        var anyMark = false;
        for (var i = 0; i < list.Count; i++)
        for (var j = i + 1; j < list.Count; j++)
        {
            if (!list[i].IsSameContents(list[j]))
                continue;
            // On equal potential the later record loses, so one record of each group survives, and
            // a fixed-cell record wins a tie against an open-cell one.
            var loser = list[i].potential < list[j].potential ? i : j;
            B.sameContentSolutions[loser] = true;
            anyMark = true;
        }
        if (!anyMark)
            return;
        // The full list is copied before the losers go, because TakeColours still needs their
        // colours.
        B.copySolutionCount = 0;
        foreach (var s in list)
            Push(ref B.copySolutions, ref B.copySolutionCount, s);
        // Walking backwards keeps the indices of the flags in step with the list while entries are
        // removed.
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (B.sameContentSolutions[i])
                list.RemoveAt(i);
        }
        foreach (var kept in list)
            TakeColours(kept);
    }

    private static void TakeColours(GSolution kept)
    {
        for (var i = 0; i < B.copySolutionCount; i++)
        {
            var other = B.copySolutions[i];
            if (ReferenceEquals(other, kept) || other.slotColor.color == kept.slotColor.color)
                continue;
            // Colours are bit masks, so a kept record of colour 1 that absorbs one of colour 2
            // ends as 3.
            if (kept.IsSameContents(other))
                kept.slotColor.color |= other.slotColor.color;
        }
    }
}
