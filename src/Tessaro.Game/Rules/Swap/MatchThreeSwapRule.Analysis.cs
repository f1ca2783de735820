/*
 * Finds the match that runs through one slot and packs it into a Solution. MatchAnaliz walks the
 * four straight sides for chips of the slot's colour, looks for 2 by 2 squares round it, and
 * judges from the counts whether there is a match. BuildSolution then copies the cells and chips
 * found, and GetBombOfSolution picks the special chip. The steps hand their finds on through
 * reused lists, so one analysis must end before the next starts on the same rule.
 */
namespace Tessaro.Rules;

public partial class MatchThreeSwapRule
{
    // Scratch of one analysis, reused by every call on the main thread. It is kept beside the rule rather than in a
    // field, because a level's rule is cloned from one template and a field's lists would be shared by the games of
    // every world.
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<
        MatchThreeSwapRule,
        List<(Slot slot, ISlotContent chip)>[]
    > walksByRule = new();

    /// <summary>
    /// GetValue makes the four lists at a rule's first analysis and returns the same ones
    /// afterwards; the table holds its key weakly, so it does not keep a finished rule alive.
    /// </summary>
    private List<(Slot slot, ISlotContent chip)>[] sideWalks =>
        walksByRule.GetValue(
            this,
            static _ =>
                [
                    [],
                    [],
                    [],
                    [],
                ]
        );
    private readonly List<(int2 position, ISlotContent chip)> squareChips = [];
    /// <summary>
    /// Each row names the other three cells of a square that has the slot at one corner. The slot's
    /// own offset is left out, so squareSlots never receives it from here.
    /// </summary>
    private static readonly int2[][] squarePatterns =
    [
        [int2.Get(0, 1), int2.Get(1, 1), int2.Right],
        [int2.Right, int2.Get(1, -1), int2.Get(0, -1)],
        [int2.Get(0, -1), int2.Get(-1, -1), int2.Left],
        [int2.Left, int2.Get(-1, 1), int2.Get(0, 1)],
    ];

    /// <summary>
    /// These indexes must follow the order of MyUtils.straightSides, since WalkSides fills the
    /// lists by that array's index; a mismatch would mix rows with columns.
    /// </summary>
    private const int RightWalk = 0;
    private const int TopWalk = 1;
    private const int LeftWalk = 2;
    private const int BottomWalk = 3;

    /// <summary>The match through a slot, or null; with <paramref name="analizing"/> it reads the hypothetical chips.</summary>
    public Solution? MatchAnaliz(Slot slot, List<Slot> swapped, bool includeSwapping, bool analizing)
    {
        var chip = ChipOf(slot, analizing);
        if (!IsMatchable(chip, includeSwapping))
            return null;
        WalkSides(slot, chip!, includeSwapping, analizing);
        var h = sideWalks[RightWalk].Count + sideWalks[LeftWalk].Count;
        var v = sideWalks[TopWalk].Count + sideWalks[BottomWalk].Count;
        // The counts leave out the slot itself. A line needs two neighbours on one axis and a
        // square needs one on each, so fewer than two in all rules out both before the squares are
        // searched.
        if (h + v < 2)
            return null;
        FindSquares(slot, chip!, includeSwapping, analizing);
        var square = squareChips.Count > 0;
        // One neighbour on each axis is only a corner of three chips; it counts when the diagonal
        // cell completes a square.
        if (h < 2 && v < 2 && !square)
            return null;
        // With a square the single neighbours stay, because they can be part of it.
        if (!square)
            TrimSingleNeighbour(ref h, ref v);
        var solution = BuildSolution(slot, chip!, h, v, square);
        // This comes last because it reads the square flag, line counts and content count that
        // BuildSolution has just set.
        GetBombOfSolution(solution, swapped);
        return solution;
    }

    private static ISlotContent? ChipOf(Slot slot, bool analizing) => analizing ? slot.analizSwapChip : slot.chip;

    private static bool IsMatchable(ISlotContent? chip, bool includeSwapping) =>
        chip is not null && ISlotContent.IsMatchableChip(chip, false, includeSwapping);

    private void WalkSides(Slot slot, ISlotContent chip, bool includeSwapping, bool analizing)
    {
        for (var i = 0; i < MyUtils.straightSides.Length; i++)
        {
            var walk = sideWalks[i];
            walk.Clear();
            var next = slot[MyUtils.straightSides[i]];
            // The walk stops at the first missing cell, empty cell, other colour or unmatchable
            // chip, so each list is an unbroken run ordered outward from the slot.
            while (
                next is not null && ChipOf(next, analizing) is { } other && SameMatchable(other, chip, includeSwapping)
            )
            {
                walk.Add((next, other));
                next = next[MyUtils.straightSides[i]];
            }
        }
    }

    private static bool SameMatchable(ISlotContent? other, ISlotContent chip, bool includeSwapping) =>
        other is not null && other.color == chip.color && IsMatchable(other, includeSwapping);

    // Runs for every slot of every swap the move search tries: plain loops over the pattern, with no scratch arrays
    // and no query, so that a search allocates nothing here.
    private void FindSquares(Slot slot, ISlotContent chip, bool includeSwapping, bool analizing)
    {
        squareChips.Clear();
        foreach (var pattern in squarePatterns)
        {
            if (!IsSquare(slot, pattern, chip, includeSwapping, analizing))
                continue;
            foreach (var offset in pattern)
            {
                var position = slot.position + offset;
                // The null-forgiving marks rest on IsSquare, which has just found a matching chip
                // in each cell of this pattern.
                var cell = ChipOf(Slot.allActive[position]!, analizing)!;
                // Neighbouring squares share a side cell: in a block two wide and three high, with
                // the slot midway up one side, both patterns name the cell across, and it must be
                // listed once.
                if (!HoldsSquareChip(cell))
                    squareChips.Add((position, cell));
            }
        }
    }

    private static bool IsSquare(Slot slot, int2[] pattern, ISlotContent chip, bool includeSwapping, bool analizing)
    {
        foreach (var offset in pattern)
        {
            var cell = Slot.allActive[slot.position + offset];
            if (!SameMatchable(cell is null ? null : ChipOf(cell, analizing), chip, includeSwapping))
                return false;
        }
        return true;
    }

    private bool HoldsSquareChip(ISlotContent chip)
    {
        foreach (var (_, held) in squareChips)
        {
            if (ReferenceEquals(held, chip))
                return true;
        }
        return false;
    }

    // A line of three with one neighbour across is a plain three; the neighbour stays on the board.
    private void TrimSingleNeighbour(ref int h, ref int v)
    {
        // Here h = 1 and v = 2 mean a column of three, slot included, with one chip beside it. Two
        // and two is left whole, giving counts of 3 and 3, which pass as a Cross.
        if (h == 1 && v == 2)
        {
            sideWalks[RightWalk].Clear();
            sideWalks[LeftWalk].Clear();
            h = 0;
        }
        else if (h == 2 && v == 1)
        {
            sideWalks[TopWalk].Clear();
            sideWalks[BottomWalk].Clear();
            v = 0;
        }
    }

    private Solution BuildSolution(Slot slot, ISlotContent chip, int h, int v, bool square)
    {
        var solution = Solution.Spawn();
        solution.square = square;
        solution.start = slot.position;
        // The slot's chip goes in once here, ahead of the lines, so AddLine can serve both axes
        // without adding it twice.
        solution.AddContent(chip, slot.position);
        if (h > 0)
            solution.ngangCount = AddLine(
                solution,
                solution.ngangSlots,
                slot,
                sideWalks[LeftWalk],
                sideWalks[RightWalk]
            );
        if (v > 0)
            solution.docCount = AddLine(solution, solution.docSlots, slot, sideWalks[BottomWalk], sideWalks[TopWalk]);
        if (square)
            AddSquare(solution);
        solution.color = chip.color;
        return solution;
    }

    private static int AddLine(
        Solution solution,
        int2?[] line,
        Slot slot,
        List<(Slot slot, ISlotContent chip)> before,
        List<(Slot slot, ISlotContent chip)> after
    )
    {
        var count = 0;
        // The walk runs outward, so it is read backwards to keep the line in board order: with the
        // slot at x = 3, left cells 2, 1 and right cell 4 give 1, 2, 3, 4 and a count of 4.
        for (var i = before.Count - 1; i >= 0; i--)
            line[count++] = before[i].slot.position;
        line[count++] = slot.position;
        foreach (var next in after)
            line[count++] = next.slot.position;
        foreach (var (neighbour, chip) in before.Concat(after))
            solution.AddContent(chip, neighbour.position);
        return count;
    }

    private void AddSquare(Solution solution)
    {
        foreach (var (position, chip) in squareChips)
        {
            // A square's side cells are usually in the contents already through the lines; its
            // diagonal cell is what this adds.
            if (!solution.HasContent(chip))
                solution.AddContent(chip, position);
            // Cells beyond the array's length are left out of squareSlots, though their chips
            // still count as contents.
            if (solution.squareCount < solution.squareSlots.Length)
                solution.squareSlots[solution.squareCount++] = position;
        }
    }
}
