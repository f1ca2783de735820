/*
 * Plans refills step by step: StepLoop is given Search, which works on the task's own colour
 * matrix. Each step reduces the matches found there, then either plays a plain match or makes a
 * booster move's swap on the matrix and tries to match that booster. The move is recorded in the
 * task's step moves only when that match succeeds.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

public static partial class MatchThreeSwapSmartGenerator
{
    /// <summary>Steers the refills until one swap the player can make would create the wanted booster.</summary>
    public static SmartGeneratorTaskResult TryToGeneratePreSolution(SmartGeneratorTask task)
    {
        return StepLoop(task, Search, SmartGeneratorTaskResult.Fail);

        StepOutcome Search(int s, bool moved)
        {
            var matrix = task.matrixColor!;
            var solutions = MatchThreeSwapSGHelper.FindAllSolutions(matrix, true);
            MatchThreeSwapSGHelper.SmallerSolutions(
                matrix,
                solutions,
                null,
                task.boosterType,
                task.maxMatch3,
                -1,
                false
            );
            if (moved && solutions.Count == 0)
                return StepOutcome.Repeat;
            // A must-match solution comes first: the booster search is then skipped, and the null
            // pair sends the step to MatchPlain.
            var (move, booster) = solutions.Any(x => x.IsMustMatch()) ? (null, null) : BoosterMove(task, s);
            if (move is null || booster is null)
                return solutions.Count == 0 ? StepOutcome.End : MatchPlain(task, s, solutions, -1, false);
            KeepOnly(move, booster);
            // The swap must precede MatchSolutions, which reads this same matrix and has to see
            // the booster's cells as they stand after the move.
            matrix.SwapSlotColor(move.from!, move.to!);
            var (matched, ok) = MatchThreeSwapSGHelper.MatchSolutions(
                matrix,
                task.stepSolutions,
                s,
                [booster],
                [booster],
                move,
                -1,
                false
            );
            if (matched is null && !ok)
                return StepOutcome.Fail;
            if (ok)
            {
                task.stepMoves[s] = [move];
                return StepOutcome.Succes;
            }
            // Reached when something matched but the booster is not yet complete, so the step is
            // published without a recorded move.
            Publish(task);
            return StepOutcome.Next;
        }
    }

    private static (GMove? move, GSolution? booster) BoosterMove(SmartGeneratorTask task, int s)
    {
        var (moves, n) = MatchThreeSwapSGHelper.FindMoves(
            task.matrixColor!,
            task.boosterType,
            MatchThreeSwapSGHelper.B.FindMovesAlllMoves,
            out _,
            s == 0,
            false,
            false,
            false,
            true,
            null
        );
        return n >= 1 ? (moves[0], moves[0].targetSolution) : (null, null);
    }

    private static void KeepOnly(GMove move, GSolution booster)
    {
        // Resetting the count first leaves the booster as the move's one counted solution.
        move.solutionCount = 0;
        move.AddSolution(booster);
    }
}
