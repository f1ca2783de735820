/*
 * Takes the player's swaps and taps from the first check to their effect on the board. A swap is
 * checked and queued as a routine, which checks again when it runs, marks the swap as begun, and
 * then takes one of three paths: a mix of the two chips, a special chip set off by the move, or a
 * plain exchange that is undone if nothing matches. The swaping flag, lastSwaped and swappingChips
 * describe the one swap in progress; BeginSwap fills them and EndSwap must follow on each path to
 * clear them. A tap on a special chip skips all this and hits the slot directly.
 */
using System.Collections;
using System.Numerics;
using Tessaro.Pieces.Specials;
using Tessaro.Services.Audio;

namespace Tessaro.Rules;

public partial class MatchThreeSwapRule
{
    /// <summary>Asks for a swap of a slot with its neighbour on a side; silent when refused.</summary>
    public void SwapByPlayer(Slot slot, Side side)
    {
        matchingStart = 0;
        var neighbour = slot[side];
        if (neighbour is null || !CanSwapSlot(slot) || !CanSwapSlot(neighbour) || IsEndGame || DiscoBallGoingOff())
            return;
        // Raised before the mode is checked, so a listener learns of an attempt, not of a swap
        // that will surely run; onSwapSuccess reports one that counted.
        SafeInvokeUtil.SafeInvoke(Project.onSwapByPlayer, slot, neighbour);
        if (!TakesMoves)
            return;
        AddRoutine(SwapByPlayerRoutine(slot, neighbour));
    }

    /// <summary>
    /// Whether the board takes the player's moves: not before play, in the end bonus, once the level is decided, nor
    /// while a booster is in use.
    /// </summary>
    private bool TakesMoves =>
        mode
            is not (
                PlayingMode.NA
                or PlayingMode.Bonus
                or PlayingMode.YouWin
                or PlayingMode.YouLose
                or PlayingMode.Booster
            );

    /// <summary>
    /// An empty slot passes, because a null chip matches neither pattern; this lets a chip be
    /// swapped into a gap.
    /// </summary>
    private static bool CanSwapSlot(Slot slot) =>
        !slot.isProtectModifier && slot.chip is not (IBigObject or { destroying: true });

    private static bool DiscoBallGoingOff() => ILiveContent.GetAllAlive(ItemID.DiscoBall).Any(c => c.destroying);

    /// <summary>Animates and resolves one swap; a swap that makes no match goes back and costs nothing.</summary>
    public IEnumerator SwapByPlayerRoutine(Slot fromSlot, Slot toSlot)
    {
        // The board can change between queuing and the first step, so the conditions are tested
        // here. Nothing has been marked yet, which is why leaving needs no EndSwap.
        if (!CanStartSwap(fromSlot, toSlot))
            yield break;
        var fromChip = fromSlot.chip;
        var toChip = toSlot.chip;
        BeginSwap(fromSlot, toSlot, fromChip, toChip);
        if (MixOf(fromChip, toChip) is not ItemID.None and var mixId)
        {
            // Inner routines are stepped by hand: each of their yields becomes one yield of this
            // routine, and its value is dropped.
            var mixing = ResolveMix(fromSlot, toSlot, fromChip!, toChip!, mixId);
            while (mixing.MoveNext())
                yield return null;
            EndSwap(fromSlot, toSlot);
            yield break;
        }
        var fromPos = fromSlot.Owner.Position;
        var toPos = toSlot.Owner.Position;
        // The locks cover just the forward leg. They also make CanStartSwap and Match refuse these
        // slots, and must be off again before the swap is resolved.
        fromSlot.gravityLock = true;
        toSlot.gravityLock = true;
        var leg = Animate(fromChip, toChip, fromPos, toPos, forward: true);
        while (leg.MoveNext())
            yield return null;
        DropDestroyed();
        fromSlot.gravityLock = false;
        toSlot.gravityLock = false;
        PlaceAt(fromChip, toPos);
        PlaceAt(toChip, fromPos);
        if (IsActiveSpecial(fromChip) || IsActiveSpecial(toChip))
            ResolveSpecialSwap(fromSlot, toSlot);
        else if (fromSlot.chip == fromChip && toSlot.chip == toChip)
        {
            // Reached only if both slots still hold the chips they began with. If either changed
            // during the animation, no match is sought and no move is spent.
            var back = ResolvePlainSwap(fromSlot, toSlot, fromChip, toChip, fromPos, toPos);
            while (back.MoveNext())
                yield return null;
        }
        EndSwap(fromSlot, toSlot);
    }

    private bool CanStartSwap(Slot fromSlot, Slot toSlot)
    {
        var session = SessionInfo.current;
        if (session is not { isPlaying: true } || session.OutOfLimit() || swaping || mode == PlayingMode.Shuffle)
            return false;
        if (fromSlot == toSlot || !fromSlot.isActiveSlot || !toSlot.isActiveSlot)
            return false;
        // One empty slot is allowed, two are not: there would be nothing to move.
        if (fromSlot.chip is null && toSlot.chip is null)
            return false;
        if (fromSlot.block is not null || toSlot.block is not null || fromSlot.gravityLock || toSlot.gravityLock)
            return false;
        return ChipCanMove(fromSlot) && ChipCanMove(toSlot);
    }

    /// <summary>An arrow on the slot the player dragged from, pointing where the chip goes.</summary>
    private static void SwapArrow(Slot fromSlot, Slot toSlot)
    {
        if (Content.Instance?.Emit<ChipSwapEffect>(ItemID.ChipSwapEffect) is not { } arrow)
            return;
        arrow.Owner.Position = fromSlot.Owner.Position;
        arrow.Setup(MyUtils.ToSide(toSlot.position - fromSlot.position));
    }

    private static bool ChipCanMove(Slot slot) =>
        slot.chip is not { } chip
        || (Slot.IsInteractive(slot) && !chip.destroying && !chip.isFalling && !chip.targeted);

    private void BeginSwap(Slot fromSlot, Slot toSlot, IChip? fromChip, IChip? toChip)
    {
        // Set before the routine first yields, so a second queued swap is refused by CanStartSwap
        // until EndSwap clears it.
        swaping = true;
        SwapArrow(fromSlot, toSlot);
        fromChip?.SetSortingLayer(E_SortingState.Swap);
        lastSwaped.Clear();
        lastSwaped.Add(fromSlot);
        lastSwaped.Add(toSlot);
        swappingChips[0] = fromChip;
        swappingChips[1] = toChip;
        foreach (var chip in swappingChips)
        {
            if (chip is null)
                continue;
            chip.enablePhysics = false;
            chip.swapping = true;
        }
    }

    /// <summary>
    /// Reads the slot the chip itself refers to, so a special chip without a slot, or under a
    /// protecting modifier, counts as an ordinary one.
    /// </summary>
    private static bool IsActiveSpecial(IChip? chip) => chip is IBomb && chip.slot is { isProtectModifier: false };

    /// <summary>
    /// Both legs take the same end points; the way back just runs progress down from swap_duration
    /// to 0. With the default 0.16 s and a frame of 0.04 s, the first forward step gives 0.25,
    /// eased to 0.125 of the way. A duration of zero skips the loop, and with it the division,
    /// leaving the whole move to PlaceAt.
    /// </summary>
    private IEnumerator Animate(IChip? fromChip, IChip? toChip, Vector3 fromPos, Vector3 toPos, bool forward)
    {
        var progress = forward ? 0f : swap_duration;
        while (forward ? progress < swap_duration : progress > 0f)
        {
            var delta = Engine.World.Current.Clock.DeltaTime;
            progress += forward ? delta : -delta;
            var t = EaseInOutQuad(Math.Clamp(progress / swap_duration, 0f, 1f));
            if (fromChip is not null)
                fromChip.Owner.Position = Vector3.Lerp(fromPos, toPos, t);
            if (toChip is not null)
                toChip.Owner.Position = Vector3.Lerp(toPos, fromPos, t);
            yield return null;
        }
    }

    /// <summary>
    /// Speeds up over the first half and slows over the second: 0.25 gives 0.125, 0.5 gives 0.5 and
    /// 0.75 gives 0.875.
    /// </summary>
    private static float EaseInOutQuad(float t) => t < 0.5f ? 2f * t * t : 1f - MathF.Pow(-2f * t + 2f, 2f) / 2f;

    /// <summary>
    /// Entries are set to null in place, so index 0 stays the source chip and EndSwap leaves
    /// destroyed chips alone.
    /// </summary>
    private static void DropDestroyed()
    {
        for (var i = 0; i < swappingChips.Length; i++)
        {
            if (swappingChips[i] is { destroying: true })
                swappingChips[i] = null;
        }
    }

    private static void PlaceAt(IChip? chip, Vector3 position)
    {
        if (chip is { destroying: false })
            chip.Owner.Position = position;
    }

    private IEnumerator ResolvePlainSwap(
        Slot fromSlot,
        Slot toSlot,
        IChip? fromChip,
        IChip? toChip,
        Vector3 fromPos,
        Vector3 toPos
    )
    {
        // The chips change slots before the search, since MatchAnaliz has to see the board as the
        // swap would leave it.
        Exchange(fromSlot, toSlot);
        var solutions = new List<Solution>();
        if (MatchAnaliz(fromSlot, lastSwaped, true, false) is { } first)
            solutions.Add(first);
        if (MatchAnaliz(toSlot, lastSwaped, true, false) is { } second)
            solutions.Add(second);
        // With no solution the sum is 0 and the swap goes back; a single solution of three chips
        // on either side is enough to keep it.
        if (solutions.Sum(s => s.contentCount) > 0)
        {
            Succeed(solutions, stopGenerators: true);
            yield break;
        }
        // A second exchange restores the slots at once; the animation after it only brings the
        // pictures home. Succeed was not called, so no move is spent.
        Exchange(fromSlot, toSlot);
        AudioAssistant.PlaySound(SwapFailedSound);
        toChip?.SetSortingLayer(E_SortingState.Swap);
        var back = Animate(fromChip, toChip, fromPos, toPos, forward: false);
        while (back.MoveNext())
            yield return null;
        toChip?.SetSortingLayer(E_SortingState.Idle);
        PlaceAt(fromChip, fromPos);
        PlaceAt(toChip, toPos);
    }

    private void ResolveSpecialSwap(Slot fromSlot, Slot toSlot)
    {
        Exchange(fromSlot, toSlot);
        // Looked up after the exchange, so a special chip found in fromSlot is the one that came
        // from toSlot. When both are special, that one is fired and the other is treated as its
        // partner.
        var specialSlot =
            IsActiveSpecial(fromSlot.chip) ? fromSlot
            : IsActiveSpecial(toSlot.chip) ? toSlot
            : null;
        var other = specialSlot == fromSlot ? toSlot : fromSlot;
        var solutions = new List<Solution>();
        if (other.chip is { } otherChip)
        {
            // Cleared ahead of EndSwap, so the partner no longer counts as swapping during the
            // match search and the blast.
            otherChip.swapping = false;
            if (MatchAnaliz(other, lastSwaped, true, false) is { } found)
                solutions.Add(found);
        }
        if (specialSlot is null && solutions.Count == 0)
            return;
        SpreadAcrossSwap(fromSlot, toSlot);
        // The colour has to be set before the hit below: swapped with a red chip, the NodeBomb
        // gets red as its target.
        if (specialSlot?.chip is NodeBomb disco && other.chip is { } swappedWith)
            disco.targetColor = swappedWith.color;
        // The contexts are prepared while the arguments are evaluated, before any match is
        // resolved. The special chip is hit last, after the move is spent and the new special
        // chips are known.
        Succeed(solutions, stopGenerators: false, SparedContexts(specialSlot, solutions));
        specialSlot?.Hit(null, false, false, 1f);
    }

    /// <summary>
    /// When the same swap both fires a special and makes a new one, the fired special's blast is prepared now, so that
    /// the new special knows it and does not go off in it.
    /// </summary>
    private static List<HitContext>? SparedContexts(Slot? specialSlot, List<Solution> solutions)
    {
        // Null means nothing to spare: either the fired chip is no IBombShot or no solution
        // carries a bomb.
        if (specialSlot?.chip is not IBombShot special || !solutions.Exists(s => s.bomb is not null))
            return null;
        return special.PrepareHitContexts(specialSlot.position);
    }

    /// <summary>A spreading cover on the slot the chip came from spreads into the slot it went to.</summary>
    private static void SpreadAcrossSwap(Slot fromSlot, Slot toSlot) =>
        toSlot.CheckSpreadModifier(
            HitContext.Spawn(HitReason.Unknown, ItemID.None, ItemColor.Unknown, fromSlot.SpreadModifierID(false), false)
        );

    /// <summary>
    /// The shared end of plain and special swaps that count, and the place where a swap of either
    /// kind spends its move. The match count is zeroed before the matches are resolved, so it
    /// starts afresh with this move.
    /// </summary>
    private void Succeed(List<Solution> solutions, bool stopGenerators, List<HitContext>? ignoreBombContext = null)
    {
        SafeInvokeUtil.SafeInvoke(Project.onSwapSuccess);
        SessionInfo.current?.BurnMove(true);
        // A plan about to be searched bakes the cells a plain swap empties; random refills would take them first.
        if (stopGenerators && Generator.MatchThreeSwapSmartGenerator.HasTask())
            SlotGenerator.stopGenerate = true;
        matchPreviousMoveCount = 0;
        MatchSolutions(solutions, mode != PlayingMode.SmartGenerator, ignoreBombContext, true);
    }

    // Each chip's next slot becomes its new slot.
    private static void Exchange(Slot fromSlot, Slot toSlot)
    {
        // Both chips are read before either slot is cleared, or one would be lost. An empty side
        // stays valid: A and nothing become nothing and A. Calling this twice restores the first
        // arrangement.
        var fromChip = fromSlot.chip;
        var toChip = toSlot.chip;
        fromSlot.chip = null;
        toSlot.chip = null;
        if (fromChip is not null)
        {
            toSlot.chip = fromChip;
            fromChip.SetNextSlot(toSlot);
        }
        if (toChip is not null)
        {
            fromSlot.chip = toChip;
            toChip.SetNextSlot(fromSlot);
        }
    }

    /// <summary>
    /// Must run after every BeginSwap; otherwise swaping stays true and each later swap is refused.
    /// </summary>
    private void EndSwap(Slot fromSlot, Slot toSlot)
    {
        foreach (var chip in swappingChips)
        {
            if (chip is null)
                continue;
            chip.enablePhysics = true;
            chip.swapping = false;
        }
        // The slots may now hold chips other than the two recorded, so physics is also turned on
        // for whatever sits there.
        if (fromSlot.chip is { } a)
            a.enablePhysics = true;
        if (toSlot.chip is { } b)
            b.enablePhysics = true;
        swappingChips[0] = swappingChips[1] = null;
        hasNewSimpleChipOnland = true;
        lastSwaped.Clear();
        swaping = false;
    }

    /// <summary>Exchanges the chips of two slots at once; refused when either has no chip or stops falling.</summary>
    public static bool Swap(Slot from, Slot to)
    {
        // Unlike a player's swap, an empty slot is refused here. No move is spent, no match is
        // sought and nothing is animated.
        if (from.chip is null || to.chip is null || from.isStopFallingModifier || to.isStopFallingModifier)
            return false;
        Exchange(from, to);
        return true;
    }

    /// <summary>A tap: a special chip goes off for one move; anything else is pressed.</summary>
    public void Match(Slot slot)
    {
        if (slot.gravityLock)
            return;
        // A special chip that is falling or already being destroyed fails this test too, so it is
        // pressed rather than set off.
        if (slot.chip is not { isFalling: false, destroying: false } chip || chip is not IBomb)
        {
            slot.OnPress();
            return;
        }
        // Tested after the press branch: ordinary slots still react to a tap in modes that take no
        // moves, while a special chip does nothing.
        if (!TakesMoves)
            return;
        matchPreviousMoveCount = 0;
        SessionInfo.current?.BurnMove(true);
        // A tap has no swapped pair, so the list is emptied before the hit sets off the blast.
        lastSwaped.Clear();
        slot.Hit(null, false, false, 1f);
    }
}
