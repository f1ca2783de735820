/*
 * Plans several wanted boosters in one run and, if asked, sees to it that two of them can be
 * mixed. MultiRun holds what the steps share: how many of each kind are still wanted, the contents
 * of the boosters obtained, and the solutions that made them. Search plans targets, matches the
 * step and lets Accept compare plan and outcome; once no count is above zero, the mix test and, if
 * needed, MoveToMix close the run. The tally depends on that order: Accept gives back what was
 * planned but not made, and Claim may draw on it afterwards.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

// Several boosters within a few steps, the later ones kept near the first, and optionally placed so that the player
// can mix them. A variant of the single-booster loop.
public static partial class MatchThreeSwapSmartGenerator
{
    /// <summary>
    /// StepLoop writes the current step to recordStep, so a Fail in the last step can be told from
    /// an earlier one: with 5 steps, recordStep 4 publishes the queue once more and 3 does not.
    /// </summary>
    public static SmartGeneratorTaskResult TryToGenerateMultiSolutions(MultiBoostersTask task)
    {
        var run = new MultiRun(task);
        var result = StepLoop(task, run.Search, SmartGeneratorTaskResult.Fail);
        if (result == SmartGeneratorTaskResult.Fail && task.recordStep >= task.stepPerTry - 1)
            Publish(task);
        return result;
    }

    private sealed class MultiRun(MultiBoostersTask task)
    {
        /// <summary>
        /// Boosters still wanted, by kind. Planning takes a booster off this tally, and Accept puts
        /// it back if the match did not make it.
        /// </summary>
        private readonly Dictionary<BoosterKind, int> counts = Counts(task.boosters);
        private readonly List<GSlotContent> boosterCells = [];
        private readonly List<GSolution> realised = [];

        /// <summary>
        /// Kinds that IsSame treats as equal share the key of the first one met, with Max as the
        /// not-found mark. Two Square entries and one of a kind that IsSame keeps apart give counts
        /// of 2 and 1.
        /// </summary>
        private static Dictionary<BoosterKind, int> Counts(List<BoosterKind> boosters)
        {
            var map = new Dictionary<BoosterKind, int>();
            foreach (var kind in boosters)
            {
                var key = map.Keys.FirstOrDefault(k => MatchThreeSwapSGHelper.IsSame(k, kind, false), BoosterKind.Max);
                if (key == BoosterKind.Max)
                    map[kind] = 1;
                else
                    map[key]++;
            }
            return map;
        }

        /// <summary>
        /// Translates a kind into the key it is counted under, since the two may differ. Max means
        /// no such kind was asked for, so test for it before indexing counts.
        /// </summary>
        private BoosterKind GroupKey(BoosterKind kind) =>
            counts.Keys.FirstOrDefault(k => MatchThreeSwapSGHelper.IsSame(k, kind, false), BoosterKind.Max);

        public StepOutcome Search(int s, bool moved)
        {
            var matrix = task.matrixColor!;
            TakeExistingBooster(matrix);
            var (min, max) = MatchThreeSwapSGHelper.FindMinMaxColumn(boosterCells);
            var (all, planned) = MatchThreeSwapSGHelper.FindMultiTargetSolutions(matrix, counts, min, max);
            var target = counts.FirstOrDefault(kv => kv.Value > 0, new(BoosterKind.Match3, 0)).Key;
            MatchThreeSwapSGHelper.SmallerSolutions(matrix, all, planned, target, task.maxMatch3, -1, false);
            if (all.Count == 0)
                return NothingFound(moved);
            var (matched, _) = MatchThreeSwapSGHelper.MatchSolutions(
                matrix,
                task.stepSolutions,
                s,
                all,
                planned,
                null,
                -1,
                false
            );
            if (matched is null)
                return StepOutcome.Fail;
            var accepted = Accept(planned, matched);
            // An unplanned booster may stand for a wanted one just while none has been realised;
            // after that, they must come from the plan.
            if (accepted.Count == 0 && realised.Count == 0)
                Claim(matched, accepted);
            realised.AddRange(accepted);
            foreach (var a in accepted)
            {
                if (matrix[a.bombSlot] is { } cell)
                    boosterCells.Add(cell);
            }
            if (counts.Values.Any(v => v > 0))
            {
                Publish(task);
                return StepOutcome.Next;
            }
            // The order counts: a task without isMixable passes untested, then the boosters are
            // tested where they stand, and MoveToMix comes last because it shifts them. All of
            // this precedes Publish, since it can still change the planned colours. A missing mix
            // turns into Fail just under isForceMix.
            var mixed = !task.isMixable || IsMultiBoosterMixable(task, matrix, boosterCells) || MoveToMix(s, accepted);
            Publish(task);
            return mixed || !task.isForceMix ? StepOutcome.Succes : StepOutcome.Fail;
        }

        /// <summary>
        /// Lets one booster already on the board stand for a wanted one. The flag is cleared as
        /// soon as a booster cell is known, so at most one is taken; if no cell fits, it stays set
        /// and the next step looks again.
        /// </summary>
        private void TakeExistingBooster(MatrixColor matrix)
        {
            if (!task.useExistBooster)
                return;
            if (boosterCells.Count > 0)
            {
                task.useExistBooster = false;
                return;
            }
            var (cells, n) = matrix.GetUnknowAndNearPos();
            for (var i = 0; i < n; i++)
            {
                var c = matrix[cells[i]];
                if (c is not { color: ColorCode.Uncolored })
                    continue;
                var kind = (BoosterKind)c.boosterType;
                if (!counts.TryGetValue(kind, out var left) || left < 1)
                    continue;
                counts[kind] = left - 1;
                boosterCells.Add(c);
                task.useExistBooster = false;
                return;
            }
        }

        /// <summary>
        /// Pairs each planned booster with a matched one of the same kind that shares contents with
        /// it and has its bombSlot in the same column. One match cannot serve two plans, and a plan
        /// without a partner gives its count back, so a later step can plan it again.
        /// </summary>
        private List<GSolution> Accept(List<GSolution> planned, List<GSolution> matched)
        {
            var accepted = new List<GSolution>();
            foreach (var p in planned)
            {
                var column = p.bombSlot?.x;
                var m = matched.FirstOrDefault(x =>
                    !accepted.Contains(x)
                    && MatchThreeSwapSGHelper.IsSame(x.bombType, p.bombType, false)
                    && x.IsCrossContents(p)
                    && x.bombSlot?.x == column
                );
                if (m is null)
                {
                    var key = GroupKey(p.bombType);
                    if (key != BoosterKind.Max)
                        counts[key]++;
                    continue;
                }
                SetBoosterCell(
                    m,
                    Enumerable.Range(0, m.contentCount).Select(k => m.contents[k]).First(c => c.x == column)
                );
                accepted.Add(m);
            }
            return accepted;
        }

        /// <summary>
        /// With one Square wanted and two matched, the first brings the count to 0 and the second
        /// is passed over. Claimed solutions go into the caller's accepted list, so they are
        /// treated like planned ones from there on.
        /// </summary>
        private void Claim(List<GSolution> matched, List<GSolution> accepted)
        {
            foreach (var m in matched.Where(x => x.bombType != BoosterKind.Match3))
            {
                var key = GroupKey(m.bombType);
                if (key == BoosterKind.Max || counts[key] < 1)
                    continue;
                counts[key]--;
                accepted.Add(m);
            }
        }

        /// <summary>Tries the new boosters' other cells until the pair would mix.</summary>
        private bool MoveToMix(int s, List<GSolution> accepted)
        {
            var matrix = task.matrixColor!;
            // Both boosters are new, so both may move. Pairs more than one column apart are left
            // out, as the mix test would refuse them. Each failed swap is undone, inner before
            // outer, so the next pair starts from the same layout.
            if (accepted.Count == 2)
            {
                var (f, t) = (accepted[0], accepted[1]);
                foreach (var c1 in Candidates(f))
                {
                    var back1 = f.bombSlot!;
                    matrix.SwapSlotColor(back1, c1);
                    foreach (var c2 in Candidates(t).Where(c => Math.Abs(c.x - c1.x) < 2))
                    {
                        var back2 = t.bombSlot!;
                        matrix.SwapSlotColor(back2, c2);
                        if (IsMultiBoosterMixable(task, matrix, [matrix[c1]!, matrix[c2]!]))
                        {
                            Rebook(s, f, back1, c1);
                            Rebook(s, t, back2, c2);
                            return true;
                        }
                        matrix.SwapSlotColor(c2, back2);
                    }
                    matrix.SwapSlotColor(c1, back1);
                }
                return false;
            }
            if (accepted.Count != 1 || boosterCells.Count == 0 || boosterCells[0].position is not { } first)
                return false;
            var one = accepted[0];
            var outside = Enumerable
                .Range(0, one.contentCount)
                .Select(k => one.contents[k])
                .Where(c => c.x != one.bombSlot!.x);
            // The first known booster stays put and the new one moves beside it. With first in
            // column 4 and the new booster in column 6 of a match over 4 to 6, column 3 offers no
            // cell, so the lowest cell of column 4 is tried.
            foreach (var column in new[] { first.x - 1, first.x, first.x + 1 })
            {
                var lowest = outside.Where(c => c.x == column).OrderBy(c => c.y).FirstOrDefault();
                if (lowest is null)
                    continue;
                var back = one.bombSlot!;
                matrix.SwapSlotColor(back, lowest);
                if (IsMultiBoosterMixable(task, matrix, [boosterCells[0], matrix[lowest]!]))
                {
                    Rebook(s, one, back, lowest);
                    return true;
                }
                matrix.SwapSlotColor(lowest, back);
            }
            return false;
        }

        /// <summary>Per column of the match's row (or its start column), the match's lowest cell there.</summary>
        private static List<int2> Candidates(GSolution s)
        {
            // Relies on ngangSlots running from the lowest column to the highest. For a row over
            // columns 2 to 4 at y 5, with further cells at y 4 and 3 in column 3, the result is
            // (2,5), (3,3), (4,5).
            var (from, to) =
                s.ngangCount > 0 ? (s.ngangSlots[0].x, s.ngangSlots[s.ngangCount - 1].x) : (s.start.x, s.start.x);
            var cells = Enumerable.Range(0, s.contentCount).Select(k => s.contents[k]).ToList();
            return
            [
                .. Enumerable
                    .Range(from, to - from + 1)
                    .Select(x => cells.Where(c => c.x == x).OrderBy(c => c.y).FirstOrDefault())
                    .OfType<int2>(),
            ];
        }

        /// <summary>
        /// The step's record has to name the cell the mix was tested with, so the recorded solution
        /// of that kind at the old cell gets the new one. Without such a record nothing is changed.
        /// </summary>
        private void Rebook(int s, GSolution booster, int2 old, int2 cell)
        {
            var recorded = task
                .stepSolutions.GetValueOrDefault(s)
                ?.FirstOrDefault(x =>
                    MatchThreeSwapSGHelper.IsSame(x.bombType, booster.bombType, false) && x.bombSlot == old
                );
            if (recorded is not null)
                SetBoosterCell(recorded, cell);
        }

        /// <summary>
        /// Gives a matched booster its cell and moves the booster the match left on the matrix there. The cell's rule
        /// may lift it up its column; the live board creates the booster in the recorded cell and walks it along its
        /// planned path, so the simulation must go on from that cell too.
        /// </summary>
        private void SetBoosterCell(GSolution booster, int2 cell)
        {
            booster.bombSlot = cell;
            var matrix = task.matrixColor!;
            var placed = booster.slotColor;
            // Compares with bombSlot as read back, not with cell, because the assignment may have
            // lifted it. If the matrix no longer holds this booster at its position, the swap is
            // skipped, as it would move some other chip.
            if (placed.position is { } at && at != booster.bombSlot && ReferenceEquals(matrix[at], placed))
                matrix.SwapSlotColor(at, booster.bombSlot!);
        }
    }
}
