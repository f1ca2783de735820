/*
 * Moves chips along a chain of slots and answers whether the chain is still in motion.
 * GravityReaction asks RealisticChipPhysic for a target, writes the route into the chip and then
 * hands the chip to the target slot. HasFallingInSequence, RecalculateChipInSequence and
 * preferCheo read the sequence lists instead, so those must be built first, with the nearest slot
 * at index 0 of the before and after lists. A counted release of gravityLock also notifies the
 * match and level rules.
 */
namespace Tessaro.Board;

public sealed partial class Slot
{
    private const int FallingCapacity = 16;

    /// <summary>
    /// Entry i here belongs to entry i of fallingSlots, and only the first fallingSlotsCount
    /// entries are targets. Entry 0 can still name a direction when the count is zero.
    /// </summary>
    public readonly Side[] fallingSides = new Side[FallingCapacity];
    public readonly Slot?[] fallingSlots = new Slot?[FallingCapacity];
    public int fallingSlotsCount;

    /// <summary>The falling chain this slot belongs to, shared by all its slots, top first.</summary>
    public List<Slot> fallingSequence = [];

    /// <summary>The slots before this one in its sequence, nearest first.</summary>
    public readonly List<Slot> fallingSequenceBeforeThis = [];

    /// <summary>The slots after this one in its sequence, nearest first.</summary>
    public readonly List<Slot> fallingSequenceAfterThis = [];
    public Slot? startSquenceSlot;
    public Slot? cheoTrai;
    public bool hasCheoTrai;
    public Slot? cheoPhai;
    public bool hasCheoPhai;
    public Slot? lockerTrai;
    public bool hasLockerTrai;
    public Slot? lockerPhai;
    public bool hasLockerPhai;
    public Slot? lockerTop;
    public bool hasLockerTop;
    public float distanceToCheckGravity = 0.1f;
    private Side _preferCheo = Side.Center;
    private int gravityLockCount;

    /// <summary>The diagonal preference; a set value is passed up the sequence to its first slot.</summary>
    public Side preferCheo
    {
        get => _preferCheo;
        set
        {
            _preferCheo = value;
            // Center stays local, so clearing the preference here does not wipe the one held by
            // the slots above.
            if (value == Side.Center)
                return;
            // Writes the field and not the property, so one walk covers the chain and no slot
            // above starts a walk of its own. In a chain A, B, C a side set on C reaches B and
            // then A.
            for (var above = FirstBefore(this); above is not null; above = FirstBefore(above))
                above._preferCheo = value;
        }
    }

    public void ResetPreferCheo() => _preferCheo = Side.Center;

    /// <summary>While locked the slot's chip does not fall out and no chip falls in; locks count.</summary>
    public bool gravityLock
    {
        get => gravityLockCount > 0;
        set
        {
            if (value)
            {
                // Locks nest: after two sets to true, one set to false leaves the count at 1 and
                // the slot still locked.
                gravityLockCount++;
                return;
            }
            // A release without a lock is dropped, so the count stays at zero or above and the
            // rules are not notified.
            if (gravityLockCount <= 0)
                return;
            gravityLockCount--;
            Rules.MatchThreeSwapRule.MarkNewChipLanded();
            Rules.LevelRule.RaiseMatchDate();
        }
    }

    /// <summary>Whether something still moves along the sequence that concerns <paramref name="checkFallingChip"/>.</summary>
    public bool HasFallingInSequence(IChip checkFallingChip, bool before, bool after, bool hasEmpltyBelow)
    {
        // A null from CheckBefore means undecided, and only then are the slots below consulted. A
        // blocked slot above therefore settles the answer as false even when after is set.
        if (before)
        {
            var decided = CheckBefore(checkFallingChip, after);
            if (decided is { } answer)
                return answer;
        }
        if (!after)
            return false;
        return CheckAfter(checkFallingChip, hasEmpltyBelow);
    }

    /// <summary>Re-seats the chips of the sequence top first, each in the first free slot from its next one.</summary>
    public void RecalculateChipInSequence()
    {
        var chips = new List<IChip>();
        // The chips are gathered before any is re-seated, since re-seating may change which slot
        // holds which chip while the chain is being read.
        foreach (var slot in fallingSequence)
        {
            if (slot.chip is { destroying: false } seated)
                chips.Add(seated);
        }
        var claimed = new HashSet<Slot>(ReferenceEqualityComparer.Instance);
        foreach (var seated in chips)
        {
            var candidate = seated.nextSlot ?? seated.slot;
            if (candidate is null)
                continue;
            // Two chips can aim at one slot. If A and B, top first, both have S as next slot, A
            // gets S and B gets the slot after S. Only that one step further is tried; when it is
            // missing or claimed, B goes to its own slot.
            if (claimed.Contains(candidate))
            {
                var following =
                    candidate.fallingSequenceAfterThis.Count > 0 ? candidate.fallingSequenceAfterThis[0] : null;
                candidate =
                    following is not null && !claimed.Contains(following) ? following : seated.slot ?? candidate;
            }
            seated.RecalculateSlot(candidate);
            claimed.Add(candidate);
        }
    }

    /// <summary>Starts the fall of this slot's chip when it rests close enough and a target exists.</summary>
    public bool GravityReaction()
    {
        if (gravityLock || chip is null || block is not null)
            return false;
        // The local position is the chip's offset from its holder, so a chip still travelling into
        // the slot does not start another fall.
        if (chip.Owner.LocalPosition.Length() > distanceToCheckGravity)
            return false;
        var fall = RealisticChipPhysic.GetFallingSlot(this);
        if (fall.target is null)
            return false;
        // Kept in a local because assigning the chip to the target detaches it from this slot,
        // after which the chip property here is null.
        var falling = chip;
        falling.fallingType = fall.type;
        falling.distanceToNextSlot = fall.target.position.EightSideDistanceTo(position);
        // The array is reused and only ever replaced by a longer one, so it may hold stale entries
        // past the route; normalMovePathCount marks where the route ends.
        if (falling.normalMovePath.Length < fall.length)
            falling.normalMovePath = new Slot?[fall.length];
        // The route is copied in reverse: with a length of 3, entry 0 takes path[2] and entry 2
        // takes path[0].
        for (var i = 0; i < fall.length; i++)
            falling.normalMovePath[i] = fall.path[fall.length - 1 - i];
        falling.normalMovePathCount = fall.length;
        if (falling.isBig && falling is IBigObject big)
            big.BigSetup(fall.target, false, falling.Direction);
        else
            fall.target.chip = falling;
        return true;
    }

    private static Slot? FirstBefore(Slot slot) =>
        slot.fallingSequenceBeforeThis.Count > 0 ? slot.fallingSequenceBeforeThis[0] : null;

    /// <summary>
    /// True means a chip may still come from above, which a generator here or in an empty slot
    /// above is enough for. A block or stopping modifier ends the search with false. Running out of
    /// slots gives null when after is set, which passes the question to CheckAfter.
    /// </summary>
    private bool? CheckBefore(IChip checkFallingChip, bool after)
    {
        if (isGenerator)
            return true;
        foreach (var above in fallingSequenceBeforeThis)
        {
            if (above.block is not null || above.isStopFallingModifier)
                return false;
            if (above.chip is null)
            {
                if (above.isGenerator)
                    return true;
                continue;
            }
            if (ReferenceEquals(above.chip, checkFallingChip))
                continue;
            // A small chip counts even at rest; a big one counts only while it is falling.
            if (above.chip.isFalling || !above.chip.isBig)
                return true;
            return after ? null : false;
        }
        return after ? null : false;
    }

    private bool CheckAfter(IChip checkFallingChip, bool hasEmpltyBelow)
    {
        foreach (var below in fallingSequenceAfterThis)
        {
            if (below.block is not null || below.isStopFallingModifier)
                return false;
            if (below.chip is null)
            {
                if (hasEmpltyBelow)
                    return true;
                continue;
            }
            if (!below.chip.isFalling)
            {
                if (below.chip.isBig)
                    return false;
                continue;
            }
            // A falling chip can belong to a lower slot while it is still drawn higher up, so its
            // place is judged by position. Nearest to this slot, it counts only within
            // chip_falling_cheo_space; nearest to a slot further on, it has passed and is skipped;
            // otherwise it is still above and the answer is true.
            var nearest = NearestInSequence(below.chip);
            if (ReferenceEquals(nearest, this))
            {
                var gap = below.chip.Owner.Position - checkFallingChip.Owner.Position;
                if (MathF.Sqrt(gap.X * gap.X + gap.Y * gap.Y) < Rules.Project.chip_falling_cheo_space)
                    return true;
                continue;
            }
            if (!fallingSequenceAfterThis.Contains(nearest!))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Squared distances in x and y are enough for comparing. On a tie the slot nearer the top of
    /// the chain is kept, and an empty sequence gives null.
    /// </summary>
    private Slot? NearestInSequence(IChip falling)
    {
        Slot? nearest = null;
        var best = float.MaxValue;
        foreach (var slot in fallingSequence)
        {
            var delta = slot.Owner.Position - falling.Owner.Position;
            var distance = delta.X * delta.X + delta.Y * delta.Y;
            if (distance >= best)
                continue;
            best = distance;
            nearest = slot;
        }
        return nearest;
    }
}
