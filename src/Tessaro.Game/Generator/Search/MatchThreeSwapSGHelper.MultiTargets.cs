/*
 * Searches the matrix for matches that can yield the wanted boosters, keeping the later ones near
 * the first. Cells with fixed colours are analysed first, then unknown cells in random order until
 * every count reaches zero. MultiTargetSearch holds the state between cells: the matches seen, the
 * targets accepted, their cells and a column range that widens with each target. The counts are
 * the caller's own dictionary, so what is left above zero afterwards is what could not be found.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

public static partial class MatchThreeSwapSGHelper
{
    /// <summary>
    /// The step's matches and one target per wanted booster, the later ones beside the first; lowers the caller's
    /// counts for each target found.
    /// </summary>
    public static (List<GSolution> all, List<GSolution> found) FindMultiTargetSolutions(
        MatrixColor matrix,
        Dictionary<BoosterKind, int> boosterTypes,
        int minColumn,
        int maxColumn
    )
    {
        var search = new MultiTargetSearch(matrix, boosterTypes, minColumn, maxColumn);
        foreach (var pos in MatrixColor.KeysUp)
        {
            // Fixed cells are all analysed even once the counts are met, so the returned list
            // holds their matches in full.
            if (Candidate(matrix, pos) is { } c && ColorCode.IsFixedMatchable(c.color))
                search.Analyse(pos, stopWhenDone: false);
        }
        if (search.Done)
            return (search.all, search.found);
        var open = MatrixColor
            .KeysUp.Where(p => Candidate(matrix, p) is { } c && ColorCode.IsUnknown(c.color))
            .ToList();
        ListUtil.Shuffle(open);
        foreach (var pos in open)
        {
            if (search.Analyse(pos, stopWhenDone: true))
                break;
        }
        return (search.all, search.found);
    }

    private static GSlotContent? Candidate(MatrixColor matrix, int2 pos) =>
        matrix.GetProtect(pos) || matrix[pos] is not { isFalling: false } c ? null : c;

    private sealed class MultiTargetSearch(
        MatrixColor matrix,
        Dictionary<BoosterKind, int> counts,
        int minColumn,
        int maxColumn
    )
    {
        public readonly List<GSolution> all = [];
        public readonly List<GSolution> found = [];
        /// <summary>
        /// Compares by identity, not by coordinates: a cell is found only if it is the same int2
        /// object that was added.
        /// </summary>
        private readonly HashSet<int2> foundSlots = new(ReferenceEqualityComparer.Instance);

        public bool Done => counts.Values.All(v => v == 0);

        /// <summary>Analyses one cell; true when every count has reached 0 and the caller may stop.</summary>
        public bool Analyse(int2 pos, bool stopWhenDone)
        {
            var (records, n) = MatchAnaliz(matrix, pos, null, null, false);
            var start = all.Count;
            for (var i = 0; i < n; i++)
                all.Add(records[i]);
            for (var i = start; i < all.Count; i++)
            {
                if (TryKinds(i) && stopWhenDone && Done)
                    return true;
            }
            return false;
        }

        /// <summary>
        /// One match serves at most one kind, the first with an open count that it can be cut to
        /// without using a cell of an earlier target.
        /// </summary>
        private bool TryKinds(int index)
        {
            foreach (var kind in counts.Keys.ToList())
            {
                if (counts[kind] == 0)
                    continue;
                if (!all[index].IsBoosterSolution(kind, out var target, minColumn, maxColumn, false))
                    continue;
                if (Enumerable.Range(0, target!.contentCount).Any(k => foundSlots.Contains(target.contents[k])))
                    continue;
                Accept(index, target, kind);
                return true;
            }
            return false;
        }

        private void Accept(int index, GSolution target, BoosterKind kind)
        {
            // Moves the booster to the target's first cell at distance 1 from the first target's
            // booster. If there is none, the target keeps its own booster cell.
            if (found.Count > 0 && found[0].bombSlot is { } first)
            {
                for (var k = 0; k < target.contentCount; k++)
                {
                    if (target.contents[k].FourSideDistanceTo(first) != 1)
                        continue;
                    target.bombSlot = target.contents[k];
                    break;
                }
            }
            // BoosterCellsHold reads these flags and fails the step if the baked booster cannot
            // sit on this cell.
            target.isCheckBombSlot = true;
            target.mustCorrectBombSlot = true;
            all[index] = target;
            found.Add(target);
            var (low, high) = FindMinMaxColumn(found);
            // The range only widens, and -1 means unset: with 2 to 4 so far and targets spanning 3
            // to 6, it becomes 2 to 6 for the next search.
            if (minColumn == -1 || minColumn > low)
                minColumn = low;
            if (maxColumn == -1 || maxColumn < high)
                maxColumn = high;
            for (var k = 0; k < target.contentCount; k++)
                foundSlots.Add(target.contents[k]);
            counts[kind]--;
        }
    }
}
