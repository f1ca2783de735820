namespace Tessaro.Board;

// The slot a chip heads for as it falls: the marks it leaves on the slots it leaves and enters, the teleports it
// passes through and the modifier that travels with it.
public abstract partial class IChip
{
    /// <summary>The slot the chip heads for; writing it redoes the marks on the slots left and entered.</summary>
    public Slot? nextSlot
    {
        get => _nextSlot;
        set => WriteNextSlot(value);
    }

    /// <summary>Writes none, then the slot, so every mark is redone even for the same slot.</summary>
    public void SetNextSlot(Slot? newNextSlot)
    {
        nextSlot = null;
        nextSlot = newNextSlot;
    }

    /// <summary>Takes the next slot of the path.</summary>
    public Slot? GetNextSlot() => normalMovePathCount == 0 ? null : normalMovePath[--normalMovePathCount];

    public Slot? PeekNextSlot() => normalMovePathCount == 0 ? null : normalMovePath[normalMovePathCount - 1];

    private void WriteNextSlot(Slot? value)
    {
        MarkPrevChip(prevSlot, null);
        prevSlot = value is not null ? _nextSlot : null;
        MarkPrevChip(prevSlot, this);
        MarkIncoming(_nextSlot, null);
        _nextSlot = value;
        hasNextSlot = value is not null;
        if (value is null)
        {
            tmpSlot = null;
            return;
        }
        if (EntersTeleport(value))
            PrepareTeleport(value);
        else if (
            !(
                teleportStep == TeleportStep.Enter
                && (tmpSlot is not { isTeleport: true } || ReferenceEquals(value, tmpSlot))
            )
        )
            targetPos = value.Owner.Position;
        MarkIncoming(value, this);
        tmpSlot = value;
        AttachFollowModifier(value);
    }

    private bool EntersTeleport(Slot value) =>
        tmpSlot is { isTeleport: true } entrance
        && !ReferenceEquals(value, entrance)
        && ReferenceEquals((entrance.teleport as ITeleport)?.target, value);

    private void PrepareTeleport(Slot exit)
    {
        var teleport = (ITeleport)tmpSlot!.teleport!;
        prevChipTeleportOut = exit.tmpChip ?? exit.prevChip;
        teleportEnterPoint = teleport.enterPos?.Position ?? tmpSlot.Owner.Position;
        teleportExitPoint = teleport.exitPos?.Position ?? exit.Owner.Position;
        teleportStep = TeleportStep.Enter;
        needResetMask = true;
        SetMask(E_SortingState.OutMap);
        targetPos = teleportEnterPoint;
    }

    /// <summary>Which mark a slot keeps of a chip: the chip that has just left it, or the chip heading for it.</summary>
    private enum SlotMark
    {
        Leaving,
        Incoming,
    }

    private void MarkPrevChip(Slot? at, IChip? value) => Mark(at, value, SlotMark.Leaving);

    private void MarkIncoming(Slot? at, IChip? value) => Mark(at, value, SlotMark.Incoming);

    // A multi-slot chip marks every cell of its shape placed at the root it leaves or heads for, not the cells it
    // covers now: those already lie at the end of its fall, and the chips behind look at the cells it has left.
    private void Mark(Slot? at, IChip? value, SlotMark mark)
    {
        if (at is null)
            return;
        if (!isBig || this is not IBigObject big)
        {
            MarkCell(at, value, mark);
            return;
        }
        foreach (var offset in big.Shape(Direction))
        {
            if (Slot.allActive[at.position + offset] is { } cell)
                MarkCell(cell, value, mark);
        }
    }

    // Clearing takes away only this chip's own mark.
    private void MarkCell(Slot cell, IChip? value, SlotMark mark)
    {
        var current = mark == SlotMark.Leaving ? cell.prevChip : cell.tmpChip;
        if (value is null && !ReferenceEquals(current, this))
            return;
        if (mark == SlotMark.Leaving)
            cell.prevChip = value;
        else
            cell.tmpChip = value;
    }

    private void AttachFollowModifier(Slot value)
    {
        if (!swapping && followModifier is null)
        {
            for (var i = value.modifiers.Count - 1; i >= 0; i--)
            {
                if (
                    value.modifiers[i] is IFollowContentModifier { followContent: null } follower
                    && value.modifiers[i].isFollowContentModifier
                )
                {
                    follower.followContent = this;
                    break;
                }
            }
        }
        followModifier?.OnFollowChipSlotChanged(value);
    }
}
