using Tessaro.Generator;
using static Tessaro.Rules.SmartGeneratorState;

namespace Tessaro.Rules;

public sealed partial class SmartGeneratorPlayOut
{
    /// <summary>Replays one published step: its planned matches, then its planned moves.</summary>
    public IEnumerator<object?> IE_DoStep(SmartGeneratorTask task, int step, bool isFinal)
    {
        var solutions = task.stepSolutions.GetValueOrDefault(step) ?? [];
        var moves = task.stepMoves.GetValueOrDefault(step) ?? [];
        if (solutions.Count > 0)
            yield return IE_MatchGSolutions(solutions, step, isFinal && moves.Count == 0);
        if (moves.Count > 0)
            yield return IE_WaitGMoves(moves, step, false);
        if (smartDoneStep == smartDoneStepError)
            yield break;
        if (!isFinal)
        {
            smartDoneStep = step;
            yield break;
        }
        var rest = new WaitWhileWithLimit(
            () => !rule.hasNoFalling && smartDoneStep != smartDoneStepError,
            FinalStepRest
        );
        while (rest.IsWaiting)
            yield return null;
        smartDoneStep = step;
    }

    /// <summary>
    /// Resolves one step's planned matches once their chips have arrived where the plan wants them. A short grace runs
    /// only while nothing moves on the board: a match whose chips never arrive, or arrive in the wrong colour, means
    /// the live board left the plan and the play-out stops as failed.
    /// </summary>
    /// <remarks>
    /// The wait is for the planned chips, not for a quiet board: when the player's move makes a special, its chips
    /// fly off their slots and for a moment nothing falls yet, so a board at rest says nothing about whether
    /// the plan's chips have come. Nor does the grace run while other planned chips still fall: a step's matches all
    /// form after the same simulated fall, but live, a refill from the top row lands well after a short drop. Nor
    /// while the search still runs on its worker: the generators hold its refills until it has coloured them.
    /// </remarks>
    public IEnumerator<object?> IE_MatchGSolutions(List<GSolution> gSolutions, int step, bool isFinalStep)
    {
        var planned = gSolutions.Select(MatchSlots).ToList();
        var grace = Project.Instance?.delay_matching ?? DefaultMatchingGrace;
        var arrival = new WaitWhileWithLimit(() => true, ArrivalLimit);
        while (!planned.All(slots => InPlace(slots, step)))
        {
            if (!Checked(step, InReplay() && arrival.IsWaiting))
                yield break;
            if (rule.hasNoFalling && !smInThread)
            {
                if (grace <= 0)
                {
                    Checked(step, false);
                    yield break;
                }
                grace -= Engine.World.Current.Clock.DeltaTime;
            }
            yield return null;
        }
        if (!Checked(step, gSolutions.All(OnBoard)))
            yield break;
        rule.MatchPlanned(HandOverToLive(gSolutions));
        yield return null;
        smartDoneStep = isFinalStep ? smartDoneStepSuccess : step;
    }

    /// <summary>
    /// The live board's matches, each planned match's special cell and planned path given to the first live match
    /// of the same cells. The board is analysed as any match is, so a shape the plan drew smaller resolves as the
    /// shape it is, and a match the plan did not draw resolves with the others.
    /// </summary>
    private List<MatchThreeSwapRule.Solution> HandOverToLive(List<GSolution> gSolutions)
    {
        var live = rule.FindLiveMatches();
        foreach (var planned in gSolutions)
        {
            var solution = planned.ToSolution();
            if (live.FirstOrDefault(solution.IsSameContents) is not { } match)
                continue;
            match.bombSlot = solution.bombSlot;
            match.movePath = solution.movePath;
        }
        return live;
    }

    /// <summary>Seconds of grace a step's planned matches get when the hub gives none.</summary>
    private const float DefaultMatchingGrace = 0.1f;

    /// <summary>The live slots of a planned match's cells; a cell without one stands as none, which is never ready.</summary>
    private static List<Slot?> MatchSlots(GSolution planned) =>
        [.. planned.contents.Take(planned.contentCount).Select(c => Slot.allActive[c])];

    /// <summary>
    /// Every cell of the planned match is unprotected and holds a settled plain chip of the planned colour.
    /// </summary>
    private static bool OnBoard(GSolution planned)
    {
        for (var i = 0; i < planned.contentCount; i++)
        {
            if (Slot.allActive[planned.contents[i]] is not { isProtectModifier: false } slot)
                return false;
            if (slot.chip is not SimpleChip { destroying: false, isFalling: false } chip)
                return false;
            if (chip.color != planned.matchColor)
                return false;
        }
        return true;
    }

    /// <summary>
    /// Verifies one step's planned moves: once the chips they need have arrived (or the board has come to rest without
    /// them), every planned match of every move must stand on the board as it is before the swap, each cell a plain
    /// chip of the match's colour.
    /// </summary>
    public IEnumerator<object?> IE_WaitGMoves(List<GMove> gMoves, int step, bool isFinalStep)
    {
        var slots = MoveSlots(gMoves);
        var grace = MoveGraceFrames;
        var arrival = new WaitWhileWithLimit(() => true, ArrivalLimit);
        while (InReplay() && !InPlace(slots, step) && arrival.IsWaiting)
        {
            if (rule.hasNoFalling && !smInThread && grace-- <= 0)
                break;
            yield return null;
        }
        if (Checked(step, gMoves.All(MoveOnBoard)))
            smartDoneStep = smartDoneStepSuccess;
    }

    /// <summary>Frames the move check waits on a board at rest for chips that have not arrived.</summary>
    private const int MoveGraceFrames = 1;

    private bool InReplay() =>
        rule.mode is PlayingMode.Matching or PlayingMode.Gravity or PlayingMode.SmartGenerator
        && smartDoneStep != smartDoneStepError;

    /// <summary>The live slots of every cell the moves swap or match, each once.</summary>
    private static List<Slot> MoveSlots(List<GMove> gMoves)
    {
        var cells = new HashSet<int2>();
        foreach (var move in gMoves)
        {
            for (var i = 0; i < move.solutionCount; i++)
                cells.UnionWith(move.solutions[i].contents.Take(move.solutions[i].contentCount));
            if (move.from is { } from)
                cells.Add(from);
            if (move.to is { } to)
                cells.Add(to);
        }
        return [.. cells.Select(c => Slot.allActive[c]).OfType<Slot>()];
    }

    /// <summary>Every slot holds a settled chip that the plan has brought to its place for this step.</summary>
    private static bool InPlace(IEnumerable<Slot?> slots, int step) =>
        slots.All(slot =>
            slot?.chip is { isFalling: false, destroying: false } chip
            && chip.smartMovePath is { } planned
            && planned.matchStep == step
            && planned.path.Count == 0
        );

    /// <summary>Each planned match of the move stands on the board as it is before the swap.</summary>
    private static bool MoveOnBoard(GMove move)
    {
        if (move.from is not { } from || move.to is not { } to)
            return false;
        for (var i = 0; i < move.solutionCount; i++)
        {
            var planned = move.solutions[i];
            var cells = planned.contents.Take(planned.contentCount).ToList();
            var beforeSwap = cells.Contains(from)
                ? cells.Select(c => c == from ? to : c)
                : cells.Select(c => c == to ? from : c);
            if (!beforeSwap.All(c => HoldsPlainChip(c, planned.matchColor)))
                return false;
        }
        return true;
    }

    private static bool HoldsPlainChip(int2 cell, ItemColor color) =>
        Slot.allActive[cell]?.chip is SimpleChip { destroying: false } chip && chip.color == color;

    /// <summary>
    /// Counts one checked plan step, once however many checks it has, and a failed check as a mismatch, which stops
    /// the play-out as failed. Returns whether the check passed.
    /// </summary>
    private static bool Checked(int step, bool passed)
    {
        var (steps, mismatches) = replayCounts;
        if (step != lastCheckedStep)
            steps++;
        if (!passed)
        {
            mismatches++;
            lastMismatchStep = step;
        }
        replayCounts = (steps, mismatches);
        lastCheckedStep = step;
        if (!passed)
            StopSmartGenerator();
        return passed;
    }
}
