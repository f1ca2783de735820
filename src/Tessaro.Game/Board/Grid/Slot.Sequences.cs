/*
 * Works in two stages. CulculateFallingSlot first records the targets of each slot;
 * CalculateAllFallingSequence then follows the first target, or a teleport, from slot to slot and
 * merges chains that meet. The before and after lists are filled only once the chains are final.
 * The first stage must be complete before the second runs, since a slot without recorded targets
 * ends its chain unless it is a teleport.
 */
namespace Tessaro.Board;

// How the falling chains are built: each slot's targets, the sequences they join into, and the cells beside them.
public sealed partial class Slot
{
    /// <summary>Adds the slot this one falls into on a side, across gaps inside the level's area.</summary>
    public bool CulculateFallingSlot(Side side)
    {
        var step = MyUtils.ToInt2(side);
        var target = all[position + step];
        if (target is not null && this[side] is null)
        {
            // A wall cut the link: whatever fell that way before no longer may.
            DropFallingTowards(target);
            return FailFalling(side);
        }
        if (target is null)
        {
            var levelArea = Rules.SessionInfo.current?.design.area;
            var cell = position;
            // Steps over empty cells until a slot turns up: with two empty cells in between, the
            // third pass finds the target. The area test is what ends the walk when there is none.
            do
            {
                cell = cell + step;
                if (levelArea is null || !levelArea.IsItInclude(cell))
                    return FailFalling(side);
                target = all[cell];
            } while (target is null);
        }
        // Asking again for the same side adds nothing, so repeated calls do not use up the fixed
        // arrays.
        for (var i = 0; i < fallingSlotsCount; i++)
        {
            if (ReferenceEquals(fallingSlots[i], target) && fallingSides[i] == side)
                return true;
        }
        fallingSides[fallingSlotsCount] = side;
        fallingSlots[fallingSlotsCount] = target;
        fallingSlotsCount++;
        return true;
    }

    /// <summary>Builds every falling sequence of the active slots, with their diagonal and locker cells.</summary>
    public static void CalculateAllFallingSequence()
    {
        allFallingSequence.Clear();
        var inSequence = new HashSet<Slot>(ReferenceEqualityComparer.Instance);
        foreach (var start in allActive.Values)
        {
            if (inSequence.Contains(start))
                continue;
            var sequence = new List<Slot>();
            allFallingSequence.Add(sequence);
            WalkChain(start, sequence, inSequence);
        }
        // Linking waits until the walks are done, because a later merge can put slots in front of
        // an older chain and would leave before and after lists built earlier out of date.
        foreach (var slot in allActive.Values)
            slot.LinkWithinSequence();
        foreach (var sequence in allFallingSequence)
        {
            foreach (var slot in sequence)
                slot.startSquenceSlot = sequence.Count > 0 ? sequence[0] : null;
        }
    }

    // Only a first failure names the side: a valid earlier entry keeps its own (anti-gravity, walls).
    private bool FailFalling(Side side)
    {
        // LinkDiagonals reads entry 0 even when the count is zero, so a slot without a target
        // still needs its direction stored.
        if (fallingSlotsCount == 0)
            fallingSides[0] = side;
        return false;
    }

    private void DropFallingTowards(Slot cut)
    {
        // Closes the gaps in place and keeps the order, which matters because the first target
        // decides the chain. From A, cut, B the result is A, B, null with a count of 2.
        var write = 0;
        for (var read = 0; read < fallingSlotsCount; read++)
        {
            if (ReferenceEquals(fallingSlots[read], cut))
                continue;
            fallingSlots[write] = fallingSlots[read];
            fallingSides[write] = fallingSides[read];
            write++;
        }
        for (var i = write; i < fallingSlotsCount; i++)
            fallingSlots[i] = null;
        fallingSlotsCount = write;
    }

    private static void WalkChain(Slot start, List<Slot> sequence, HashSet<Slot> inSequence)
    {
        var visited = new HashSet<Slot>(ReferenceEqualityComparer.Instance);
        for (var current = start; current is not null; )
        {
            // Must come before the inSequence test, since the slots of this very chain are in that
            // set too and a loop would be taken for a meeting with another chain.
            if (sequence.Contains(current) || !visited.Add(current))
            {
                // A chain that runs back into itself ends where it would repeat.
                Foundation.ErrorReport.Raise($"Slot falling chain loops at {current.position}");
                return;
            }
            // A walk can start in the middle of a chain. In A, B, C a walk from B gives B, C; a
            // later walk from A then meets B and merges into A, B, C.
            if (inSequence.Contains(current))
            {
                MergeInto(sequence, current);
                return;
            }
            sequence.Add(current);
            current.fallingSequence = sequence;
            inSequence.Add(current);
            current.LinkDiagonals();
            current = current.NextInChain();
        }
    }

    private Slot? NextInChain()
    {
        // Further targets do not extend the chain. A teleport is followed only when the slot has
        // no target of its own, and null ends the walk.
        if (fallingSlotsCount > 0)
            return fallingSlots[0];
        return isTeleport ? (teleport as ITeleport)?.target : null;
    }

    private static void MergeInto(List<Slot> sequence, Slot met)
    {
        var older = allFallingSequence.FirstOrDefault(s => !ReferenceEquals(s, sequence) && s.Contains(met));
        if (older is null)
            return;
        // The older list is dropped as a whole, and each of its slots is pointed at the merged
        // list, because the slots of a chain share one list object.
        allFallingSequence.Remove(older);
        foreach (var slot in older)
        {
            sequence.Add(slot);
            slot.fallingSequence = sequence;
        }
    }

    private void LinkDiagonals()
    {
        // The locker cells lie two RotateSide steps to either side of the falling direction.
        // Lookups go through allActive, so a cell with no active slot leaves its link null and its
        // flag false.
        var d = fallingSides[0];
        var down = position + MyUtils.ToInt2(d);
        cheoTrai = allActive[down + int2.Left];
        cheoPhai = allActive[down + int2.Right];
        lockerTrai = allActive[position + MyUtils.ToInt2(MyUtils.RotateSide(d, -2))];
        lockerPhai = allActive[position + MyUtils.ToInt2(MyUtils.RotateSide(d, 2))];
        hasCheoTrai = cheoTrai is not null;
        hasCheoPhai = cheoPhai is not null;
        hasLockerTrai = lockerTrai is not null;
        hasLockerPhai = lockerPhai is not null;
    }

    private void LinkWithinSequence()
    {
        // Only appends, so both lists are expected to be empty on entry. For C in a chain A, B, C,
        // D the slots before are collected as A, B and reversed to B, A; the slots after are D,
        // and lockerTop becomes B.
        var index = fallingSequence.IndexOf(this);
        for (var i = 0; i < index; i++)
            fallingSequenceBeforeThis.Add(fallingSequence[i]);
        for (var i = index + 1; i < fallingSequence.Count; i++)
            fallingSequenceAfterThis.Add(fallingSequence[i]);
        fallingSequenceBeforeThis.Reverse();
        if (fallingSequenceBeforeThis.Count == 0)
            return;
        lockerTop = fallingSequenceBeforeThis[0];
        hasLockerTop = true;
    }

    /// <summary>
    /// Resets the neighbour links and the start slot only; the recorded targets and the sequence
    /// lists stay as they are.
    /// </summary>
    private void ClearFallingLinks()
    {
        cheoTrai = cheoPhai = lockerTrai = lockerPhai = lockerTop = null;
        hasCheoTrai = hasCheoPhai = hasLockerTrai = hasLockerPhai = hasLockerTop = false;
        startSquenceSlot = null;
    }
}
