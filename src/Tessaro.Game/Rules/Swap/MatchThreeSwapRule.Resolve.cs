/*
 * Turns matches found on the board into their effects. FindSolutions collects candidates,
 * MatchSolutions keeps those that share no chip and starts one MatchSolution routine for each,
 * which ends in either MatchPlain or CreateSpecial. A solution's slots stay gravity-locked while
 * its routine works, and one that makes a special is also listed in spawningBoosterSolutions, with
 * its target slot flagged, until the special has been placed. The spread modifier and the match
 * search both read lastSwaped, so the swapped pair must still be there when they run.
 */
using System.Collections;
using System.Numerics;
using Tessaro.Services.Audio;
using Tessaro.Services.Haptics;

namespace Tessaro.Rules;

public partial class MatchThreeSwapRule
{
    /// <summary>Seconds the chips of a shape take to fly into the special chip they make.</summary>
    public const float moveToBoosterPosDuration = 0.16f;
    /// <summary>
    /// The two delays add up to the flight time, 0.152 + 0.008 = 0.16 s, so the special appears as
    /// the chips arrive; change the three values together.
    /// </summary>
    public const float delayMoveToBoosterPos1 = 0.152f;
    public const float delayMoveToBoosterPos2 = 0.008f;
    private const int MaxMatchSoundIndex = 3;
    public const string MatchSound = "ChipMatching";
    public const string BoosterCreationSound = "BoosterCreation";
    public const string SwapFailedSound = "SwapFailed";

    /// <summary>
    /// MatchSolutions adds to this list and CreateSpecial removes from it once the special has been
    /// placed; ResetRulePools empties it.
    /// </summary>
    private static readonly Engine.WorldLocal<List<Solution>> spawningBoosters = new(() => []);

    /// <summary>Solutions whose special chip is being created.</summary>
    public static List<Solution> spawningBoosterSolutions => spawningBoosters.Value;

    /// <summary>Index of the match sound variation within one player move.</summary>
    public int matchingStart;

    /// <summary>Every solution on the board, one per active slot that has one.</summary>
    public List<Solution> FindSolutions()
    {
        var found = new List<Solution>();
        foreach (var slot in Slot.allActive.Values)
        {
            // Slots are analysed independently of each other, so solutions in this list may
            // overlap; MaskSolutions sorts that out before anything is hit.
            if (MatchAnaliz(slot, lastSwaped, false, false) is { } solution)
                found.Add(solution);
        }
        return found;
    }

    /// <summary>Sorts by potential, highest first, and keeps the solutions that share no chip.</summary>
    public static List<Solution> MaskSolutions(List<Solution> solutions)
    {
        // Sorts the caller's own list in place. The choice is greedy: if solutions of potential 5
        // and 3 share one cell, the 5 claims it and the 3 is dropped whole, not trimmed to its
        // free cells.
        solutions.Sort((a, b) => b.potential.CompareTo(a.potential));
        var taken = new HashSet<int2>();
        var kept = new List<Solution>();
        foreach (var solution in solutions)
        {
            if (!AllAvailable(solution, taken))
                continue;
            for (var i = 0; i < solution.contentCount; i++)
                taken.Add(solution.contentSlots[i]!);
            kept.Add(solution);
        }
        return kept;
    }

    /// <summary>
    /// Checks the board as it is now, not the chips recorded in the solution: a cell already
    /// claimed, or one that no longer holds a simple chip, rules the whole solution out.
    /// </summary>
    private static bool AllAvailable(Solution solution, HashSet<int2> taken)
    {
        for (var i = 0; i < solution.contentCount; i++)
        {
            var position = solution.contentSlots[i]!;
            if (taken.Contains(position) || Slot.allActive[position]?.chip is not SimpleChip)
                return false;
        }
        return true;
    }

    /// <summary>Resolves the non-overlapping solutions, each in its own routine.</summary>
    public void MatchSolutions(
        List<Solution> solutions,
        bool destroyBySM,
        List<HitContext>? ignoreBombContext,
        bool byPlayerSwap
    )
    {
        if (SessionInfo.current is not { isPlaying: true })
            return;
        var kept = MaskSolutions(solutions);
        // All target slots are flagged before the first routine is added, so none of the batch
        // starts while another's target is unmarked. A solution with a bomb must also have a
        // bombSlot.
        foreach (var solution in kept.Where(s => s.bomb is not null))
        {
            solution.bombSlot!.spawningBooster = true;
            spawningBoosterSolutions.Add(solution);
        }
        // Only plain matches are counted here; those that make a special are left out.
        matchPreviousMoveCount += kept.Count(s => s.bomb is null);
        foreach (var solution in kept)
            AddRoutine(MatchSolution(solution, destroyBySM, ignoreBombContext, byPlayerSwap));
    }

    /// <summary>One solution on the board: its chips are hit, or fly together into a new special chip.</summary>
    public IEnumerator MatchSolution(
        Solution solution,
        bool destroyBySM,
        List<HitContext>? ignoreBombContext,
        bool byPlayerSwap
    )
    {
        var matchSlots = MatchSlots(solution);
        var context = HitContext.Spawn(
            [.. matchSlots],
            HitReason.Matching,
            ItemID.None,
            solution.color,
            SpreadIdOf(matchSlots, byPlayerSwap),
            false
        );
        // Locks every slot before any chip is hit or detached, so the column above can't fall into
        // the shape while it is being resolved.
        foreach (var slot in matchSlots)
        {
            slot.gravityLock = true;
            SafeInvokeUtil.SafeInvoke(Project.onHitSolution, slot.position, context);
        }
        var routine = solution.bomb is null
            ? MatchPlain(solution, matchSlots, context, destroyBySM)
            : CreateSpecial(solution, matchSlots, context, destroyBySM, ignoreBombContext, byPlayerSwap);
        // Steps the inner routine by hand and passes its waits on; the locks open only after it
        // ends. MatchPlain never waits, so a plain match locks and unlocks within a single step.
        while (routine.MoveNext())
            yield return routine.Current;
        foreach (var slot in matchSlots)
            slot.gravityLock = false;
    }

    /// <summary>
    /// Positions without an active slot are skipped, so the result can be shorter than contentCount
    /// and must not be indexed in parallel with contents.
    /// </summary>
    private static List<Slot> MatchSlots(Solution solution)
    {
        var slots = new List<Slot>();
        for (var i = 0; i < solution.contentCount; i++)
        {
            if (Slot.allActive[solution.contentSlots[i]] is { } slot)
                slots.Add(slot);
        }
        return slots;
    }

    /// <summary>
    /// The first matched slot with a spread modifier decides. Failing that, a player's swap may
    /// bring one in from the swapped slot outside the shape, where the matching chip came from.
    /// </summary>
    private static ItemID SpreadIdOf(List<Slot> matchSlots, bool byPlayerSwap)
    {
        foreach (var slot in matchSlots)
        {
            var id = slot.SpreadModifierID(false);
            if (id != ItemID.None)
                return id;
        }
        if (!byPlayerSwap)
            return ItemID.None;
        var outside = lastSwaped.FirstOrDefault(s => !matchSlots.Contains(s));
        return outside?.SpreadModifierID(false) ?? ItemID.None;
    }

    private IEnumerator MatchPlain(Solution solution, List<Slot> matchSlots, HitContext context, bool destroyBySM)
    {
        SafeInvokeUtil.SafeInvoke(Project.onMatchSolutionDone, solution);
        AudioAssistant.PlaySound(MatchSound, matchingStart);
        VibrateManager.Haptic();
        // The index rises after each sound and stops at the limit, so successive matches play 0,
        // 1, 2, 3, 3 and so on until matchingStart is reset.
        if (matchingStart < MaxMatchSoundIndex)
            matchingStart++;
        for (var i = 0; i < solution.contentCount; i++)
        {
            var content = solution.contents[i]!;
            // A chip the play-out matches itself must not read as one the plan lost.
            content.destroyBySM = destroyBySM;
            // A chip still in a slot is hit through that slot; one without a slot takes the hit
            // directly.
            if (content.slot is { } slot)
                slot.Hit(context, false, false, 1f);
            else
                content.Hit(context, false);
        }
        Slot.OnHitSolution(matchSlots, context);
        SpecialCreationFx.TreasureCount(solution, Slot.allActive[solution.start]?.Owner.Position);
        yield break;
    }

    /// <summary>
    /// The order matters: chips leave their slots first, fly while the target is flagged, and are
    /// hidden only after the special stands in the target.
    /// </summary>
    private IEnumerator CreateSpecial(
        Solution solution,
        List<Slot> matchSlots,
        HitContext context,
        bool destroyBySM,
        List<HitContext>? ignoreBombContext,
        bool byPlayerSwap
    )
    {
        var target = solution.bombSlot!;
        if (solution.bomb?.itemID is ItemID.GrayBomb or ItemID.CrossGrayBomb)
            AudioAssistant.PlaySound(BoosterCreationSound);
        // Holds one entry per solution content in the same order, which lets the loop below pair
        // contents[i] with contentSlots[i].
        var contents = TakeContents(solution, context, destroyBySM);
        Slot.OnHitSolution(matchSlots, context);
        for (var i = 0; i < contents.Count; i++)
        {
            var from = contents[i].Owner.Position;
            contents[i].AddRoutine(FlyTo(contents[i], target.Owner.Position));
            if (solution.contentSlots[i] is { } cell && cell != target.position)
                SpecialCreationFx.ChipMoves(cell, from, target);
        }
        yield return new ReusableWait(delayMoveToBoosterPos1);
        VibrateManager.Haptic();
        SafeInvokeUtil.SafeInvoke(Project.onMatchSolutionDone, solution);
        yield return new ReusableWait(delayMoveToBoosterPos2);
        if (byPlayerSwap)
            SafeInvokeUtil.SafeInvoke(Project.onPlayerCreateNewBooster);
        PlaceSpecial(solution, target, ignoreBombContext);
        foreach (var content in contents)
            content.Hide(context);
        spawningBoosterSolutions.Remove(solution);
        target.spawningBooster = false;
    }

    private static List<ISlotContent> TakeContents(Solution solution, HitContext context, bool destroyBySM)
    {
        var taken = new List<ISlotContent>();
        for (var i = 0; i < solution.contentCount; i++)
        {
            var content = solution.contents[i]!;
            content.destroyBySM = destroyBySM;
            content.destroying = true;
            // Must come before DetachSlot, since the modifiers are reached through the chip's
            // slot.
            content.slot?.HitLowModifiers(context, false);
            content.DetachSlot();
            content.SetSortingLayer(E_SortingState.Swap);
            taken.Add(content);
        }
        return taken;
    }

    private static IEnumerator FlyTo(ISlotContent content, Vector3 target)
    {
        var from = content.Owner.Position;
        var elapsed = 0f;
        while (elapsed < moveToBoosterPosDuration)
        {
            elapsed += Engine.World.Current.Clock.DeltaTime;
            // The clamp makes the last step land exactly on the target: at 0.15 s plus a 0.03 s
            // frame, 0.18 / 0.16 is above 1 and is cut to 1.
            content.Owner.Position = Vector3.Lerp(from, target, Math.Clamp(elapsed / moveToBoosterPosDuration, 0f, 1f));
            yield return null;
        }
    }

    private void PlaceSpecial(Solution solution, Slot target, List<HitContext>? ignoreBombContext)
    {
        var special = FieldAssistant.Add(
            solution.bomb!,
            target,
            ItemColor.Unknown,
            false,
            // A special that a planned match makes falls on along the path the plan gave it.
            mode == PlayingMode.SmartGenerator
                ? solution.movePath
                : null,
            Side.Top,
            RocketDirectionOf(solution.bombType),
            false
        );
        // With no special created there is nothing to set up; CreateSpecial still hides the chips
        // and clears the slot's flag.
        if (special is null)
            return;
        special.smartBooster = mode == PlayingMode.SmartGenerator;
        special.SetMask(E_SortingState.InMap);
        foreach (var ignored in ignoreBombContext ?? [])
            special.AddHitContext(ignored);
        SpecialCreationFx.TreasureCount(solution, special.Owner.Position);
    }
}
