/*
 * Plays out the fall of contents on the matrix without moving live chips, leaving each content a
 * path to follow. Gravity repeats RealisticFalling, with StraigthGenerate refilling the generator
 * cells after each pass if asked, then settles which contents are still falling.
 * GetRealisticFallingSlot picks each next cell from the live slots' links and the matrix records,
 * so both must describe the same board. The isFalling flags written by one step decide in the next
 * whether a neighbour counts as resting.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

// The simulated fall follows the live board's rules closely, so that live chips on their planned paths land where
// the plan expects: one cell per pass, straight down the falling sequence first, diagonally only into a free cell
// that nothing above will fill.
public sealed partial class MatrixColor
{
    private const int FallingChainLimit = 15;
    private const int DiagonalDraw = 100;
    private const int LeftFirstAbove = 50;

    private static SearchScratch B => MatchThreeSwapSGHelper.B;

    /// <summary>Up to the given passes of falling (and refilling), then the landing check of every content.</summary>
    public (bool moved, bool newLanded) Gravity(
        Dictionary<int2, Queue<GSlotContent>>? slotGeneratorColorQueue,
        int GravityMoveInStep,
        bool generate
    )
    {
        // Keeps the outcome of the latest pass alone. If contents need two passes to settle, a
        // limit of 2 returns true and a limit of 3 returns false, because the third pass finds
        // nothing to do.
        var last = false;
        for (var pass = 0; pass < GravityMoveInStep; pass++)
        {
            var moved = RealisticFalling();
            // Refilling after the fall lets a generator cell vacated in this pass fill at once;
            // the new content first moves in the next pass.
            var generated = generate && StraigthGenerate(slotGeneratorColorQueue);
            last = moved || generated;
            if (!last)
                break;
        }
        var landed = false;
        foreach (var pos in KeysDown)
        {
            if (this[pos] is not { } c || c.color == ColorCode.Empty)
                continue;
            // RealisticFalling leaves needCheckFalling set on content it has just moved and clears
            // it, with isFalling, on content that found no way on, so the chain walk is spent on
            // the former.
            if (c.needCheckFalling)
                c.isFalling = IsFalling(pos);
            landed |= c.newLanded;
        }
        return (last, landed);
    }

    /// <summary>One pass: every content moves at most one cell.</summary>
    public bool RealisticFalling()
    {
        B.falledSlotCount = 0;
        var moved = false;
        foreach (var sequence in Slot.allFallingSequence)
        {
            // Going from the end of the sequence, a cell vacated here can be entered in the same
            // pass by content visited later.
            for (var i = sequence.Count - 1; i >= 0; i--)
            {
                var pos = sequence[i].position;
                // A multi-cell content is handled through its root. The swap sets the root to the
                // new cell, which is also pushed to falledSlot, so its other cells lead to an
                // entry already there and it moves once per pass.
                if (this[pos] is { isBig: true, bigRoot: { } root })
                    pos = root;
                if (Array.IndexOf(B.falledSlot, pos, 0, B.falledSlotCount) >= 0 || this[pos] is not { } record)
                    continue;
                var to = GetRealisticFallingSlot(pos);
                if (to is null)
                {
                    record.isFalling = false;
                    record.needCheckFalling = false;
                    continue;
                }
                record.movePath.path.Enqueue(to);
                // The entered cell records where its content comes from, so arrivals queue in the
                // order they happen.
                GetMoveSchedule(to)?.schedule.Enqueue(pos);
                SwapSlotColor(pos, to);
                MatchThreeSwapSGHelper.Push(ref B.falledSlot, ref B.falledSlotCount, to);
                record.needCheckFalling = true;
                moved = true;
            }
        }
        return moved;
    }

    /// <summary>The cell the content at a cell falls into next, or none.</summary>
    public int2? GetRealisticFallingSlot(int2 curPos)
    {
        var record = this[curPos];
        var slot = Slot.allActive[curPos];
        if (record is null || slot is null || record.color is ColorCode.Block or ColorCode.Empty)
            return null;
        var next = NextSlot(slot);
        // True when the content rests on something settled or has no next cell; a block below
        // gives false.
        bool below;
        if (next is null)
            below = true;
        else if (IsAvailableForFalling(next.position, record))
            return next.position;
        else
            below = this[next.position] is { } n && !IsBlockOrEmpty(n) && !n.isFalling;
        var top = slot.hasLockerTop && this[slot.lockerTop?.position] is { } t && !IsBlockOrEmpty(t) && !t.isFalling;
        var locked = top && below;
        // The draw runs from 0 to 99 and only 51 to 99 put left first, so 49 in 100. It decides
        // which side is tried first, never whether a way exists.
        var leftFirst = Utils.RandomInt(0, DiagonalDraw) > LeftFirstAbove;
        return leftFirst
            ? Diagonal(record, locked, slot, true) ?? Diagonal(record, locked, slot, false)
            : Diagonal(record, locked, slot, false) ?? Diagonal(record, locked, slot, true);
    }

    private int2? Diagonal(GSlotContent record, bool locked, Slot slot, bool left)
    {
        var diagonal = left ? slot.cheoTrai : slot.cheoPhai;
        if (diagonal is null || !(left ? slot.hasCheoTrai : slot.hasCheoPhai))
            return null;
        var guardSlot = left ? slot.lockerTrai : slot.lockerPhai;
        var guard = guardSlot is null ? null : this[guardSlot.position];
        return CheckTarget(record, locked, guard, diagonal.position);
    }

    private static Slot? NextSlot(Slot slot)
    {
        // A teleport's target takes precedence over the falling sequence.
        if (slot.isTeleport && (slot.teleport as ITeleport)?.target is { } target)
            return target;
        return slot.fallingSequenceAfterThis.Count > 0 ? slot.fallingSequenceAfterThis[0] : null;
    }

    private static bool IsBlockOrEmpty(GSlotContent c) => c.color is ColorCode.Block or ColorCode.Empty;

    public int2? CheckTarget(GSlotContent slotContent, bool locked, GSlotContent? lockerColor, int2 target)
    {
        if (!IsAvailableForFalling(target, slotContent))
            return null;
        if (lockerColor is null)
            return HasFallingInSequence(target) ? null : target;
        // A guard that is neither block nor empty closes the diagonal; a block opens it if nothing
        // will come down into the target; an empty guard also needs the content not to be locked.
        if (!IsBlockOrEmpty(lockerColor) || HasFallingInSequence(target))
            return null;
        if (lockerColor.color == ColorCode.Block)
            return target;
        return locked ? null : target;
    }

    /// <summary>Whether something above a cell in its sequence will still come down into it.</summary>
    public bool HasFallingInSequence(int2 pos)
    {
        var slot = Slot.allActive[pos];
        if (slot is null)
            return false;
        if (slot.isGenerator)
            return true;
        foreach (var above in slot.fallingSequenceBeforeThis)
        {
            var record = this[above.position];
            // The first record that is not empty decides: empty then chip gives true, empty then
            // block gives false whatever stands beyond it.
            if (record is not null && record.color != ColorCode.Empty)
                return record.color != ColorCode.Block;
            if (above.isGenerator)
                return true;
        }
        return false;
    }

    public bool IsAvailableForFalling(int2 targetSlot, GSlotContent content)
    {
        if (content is { isBig: true, Shape: not null, bigSlots: not null })
        {
            foreach (var offset in content.Shape)
            {
                var cell = targetSlot + offset;
                // Cells the content already covers do not obstruct it, since they move along with
                // it.
                if (content.bigSlots.Contains(cell))
                    continue;
                if (this[cell] is { } r && r.color != ColorCode.Empty)
                    return false;
            }
        }
        return this[targetSlot] is { color: ColorCode.Empty };
    }

    /// <summary>Whether the content at a cell is still on its way down.</summary>
    public bool IsFalling(int2 pos)
    {
        var current = Slot.allActive[pos];
        // Content resting on content that can still move counts as falling too, so the walk
        // follows the chain down. The limit ends it with false after 15 cells, even if the links
        // form a loop.
        for (var i = 0; i < FallingChainLimit && current is not null; i++)
        {
            if (GetRealisticFallingSlot(current.position) is not null)
                return true;
            var next = NextSlot(current);
            if (next is null || this[next.position] is not { } below || below.color == ColorCode.Block)
                return false;
            if (below.color == ColorCode.Empty)
                return true;
            current = next;
        }
        return false;
    }

    /// <summary>Refills every empty generator cell with an open cell and queues it for that generator.</summary>
    public bool StraigthGenerate(Dictionary<int2, Queue<GSlotContent>>? slotGeneratorColorQueue)
    {
        var any = false;
        foreach (var pos in generatorPos)
        {
            if (this[pos] is not { color: ColorCode.Empty })
                continue;
            var record = GSlotContent.Spawn(ColorCode.sessionUnknownColor, (int)BoosterKind.Match3);
            // The cell and the queue share one record, so a colour later set on it shows in both.
            this[pos] = record;
            if (slotGeneratorColorQueue is not null && slotGeneratorColorQueue.TryGetValue(pos, out var queue))
                queue.Enqueue(record);
            any = true;
        }
        return any;
    }

    /// <summary>
    /// Contents marked as falling give no support, so setting true keeps GetRealisticFallingSlot
    /// from treating a content as locked, unless it has no next cell.
    /// </summary>
    public void SetAllFalling(bool isFalling)
    {
        foreach (var pos in KeysDown)
        {
            if (this[pos] is { } c)
                c.isFalling = isFalling;
        }
    }
}
