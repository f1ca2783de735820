/*
 * Keeps the record of what one slot holds: a resting chip, a block, its modifiers and a passing
 * chip tracked apart from them. The list contents carries chip, block and modifiers together, so
 * the attach and detach paths must update it along with their own fields. The chip and block
 * setters do the full move, taking the content from its old slot, re-parenting it and setting its
 * slot, while a direct attach changes only this slot's records and leaves the content's slot and
 * parent as they are. Covers, presses and saving then work from those records.
 */
using System.Numerics;

namespace Tessaro.Board;

public sealed partial class Slot
{
    /// <summary>The slot's chip; setting one takes it from its old slot and hangs it under <see cref="impulsTf"/>.</summary>
    public IChip? chip
    {
        get => _chip;
        set
        {
            if (!ReferenceEquals(value, _chip))
            {
                if (_chip is not null)
                {
                    contents.Remove(_chip);
                    _chip.slot = null;
                }
                if (value is not null)
                    TakeChip(value);
                else
                    _chip = null;
            }
            // Runs even when the same chip is set again, so an assignment brings analizSwapChip
            // back to the resting chip.
            analizSwapChip = _chip;
        }
    }

    /// <summary>The slot's block; setting one takes it from its old slot and hangs it under <see cref="staticTf"/>.</summary>
    public IBlock? block
    {
        get => _block;
        set
        {
            if (ReferenceEquals(value, _block))
                return;
            if (_block is not null)
                contents.Remove(_block);
            if (value is null)
            {
                _block = null;
                return;
            }
            // The old slot must let go before this one claims the block: its DetachContent
            // compares the block with its own _block and then takes it out of its contents.
            value.slot?.DetachContent(value, false);
            _block = value;
            value.Owner.SetParent(staticTf, keepWorld: true);
            value.slot = this;
            AddContent(value);
        }
    }

    /// <summary>The chip passing through or resting in the slot; refused while the resting chip holds it.</summary>
    public IChip? tmpChip
    {
        get => _tmpChip;
        set
        {
            // Null is accepted at any time. Another chip is refused only while one and the same
            // chip both rests here and holds the passing record, so a chip falling through cannot
            // displace it.
            if (value is not null && _tmpChip is not null && ReferenceEquals(_tmpChip, _chip))
                return;
            _tmpChip = value;
        }
    }

    public void AddContent(ISlotContent content)
    {
        // A content is listed once however often it is added, which keeps a single Remove enough
        // to take it out.
        if (!contents.Contains(content))
            contents.Add(content);
        if (isCheMap)
            content.ActiveRenderer(false);
    }

    /// <summary>Puts a content in the slot; the direct form (multi-slot objects) neither moves nor re-parents it.</summary>
    public void AttachContent(ISlotContent content, bool direct)
    {
        switch (content)
        {
            // Only this slot's records change, so one chip can be recorded in several slots. The
            // setter would instead detach it from the slot it was in before.
            case IChip newChip when direct:
                AddContent(newChip);
                _chip = newChip;
                analizSwapChip = newChip;
                // A multi-slot chip rests in every cell it covers: searches for free cells must see it there.
                _tmpChip = newChip;
                break;
            case IChip newChip:
                chip = newChip;
                break;
            case IBlock newBlock when direct:
                AddContent(newBlock);
                _block = newBlock;
                break;
            case IBlock newBlock:
                block = newBlock;
                break;
            case ISlotModifier modifier:
                AttachModifier(modifier, direct);
                break;
        }
    }

    /// <summary>Takes a content out of the slot.</summary>
    public void DetachContent(ISlotContent content, bool direct)
    {
        // A chip or block that is not the one held here falls past its guarded case, so a late
        // detach cannot clear its successor.
        switch (content)
        {
            case IChip oldChip when ReferenceEquals(oldChip, _chip):
                // The direct path leaves the chip's own slot value alone and also frees the
                // passing record, which the setter path leaves in place.
                if (direct)
                {
                    contents.Remove(oldChip);
                    _chip = null;
                    analizSwapChip = null;
                    if (ReferenceEquals(_tmpChip, oldChip))
                        _tmpChip = null;
                }
                else
                    chip = null;
                break;
            case IBlock oldBlock when ReferenceEquals(oldBlock, _block):
                block = null;
                break;
            case ISlotModifier modifier:
                DetachModifier(modifier);
                break;
        }
    }

    /// <summary>
    /// The block takes the press alone; the chip hears it only in a slot without a block.
    /// </summary>
    public void OnPress()
    {
        isPressed = true;
        if (_block is not null)
            _block.OnPress();
        else
            _chip?.OnPress();
    }

    public void OnUnpress()
    {
        // Hit calls this without checking for a press, so the flag keeps a content from getting a
        // release that no press came before.
        if (!isPressed)
            return;
        isPressed = false;
        if (_block is not null)
            _block.OnUnpress();
        else
            _chip?.OnUnpress();
    }

    /// <summary>Under a cover every content but the covers is hidden.</summary>
    public bool isCheMap
    {
        get => _isCheMap;
        set
        {
            _isCheMap = value;
            // Walking by index from the end copes with a call that removes the current entry,
            // where a foreach would throw.
            for (var i = contents.Count - 1; i >= 0; i--)
            {
                if (!contents[i].isCheMap)
                    contents[i].ActiveRenderer(!value);
            }
            ActiveRenderer(!value);
            SafeInvokeUtil.SafeInvoke(OnCheMapChanged, this, value);
        }
    }

    public bool isBehindCurtain
    {
        get => _isBehindCurtain;
        set
        {
            _isBehindCurtain = value;
            for (var i = contents.Count - 1; i >= 0; i--)
            {
                if (contents[i].itemID != ItemID.Curtain)
                    contents[i].RenderBehind(value);
            }
        }
    }

    /// <summary>Sets up the cell's border corners from its uncovered active neighbours.</summary>
    public void Rebuild()
    {
        if (isCheMap)
        {
            foreach (var corner in corners)
                corner.Setup(null, this, true);
            return;
        }
        var sides = new List<Side>();
        foreach (var side in MyUtils.allSides)
        {
            // A missing neighbour gives null, fails the pattern and is left out just like a
            // covered one.
            if (allActive[position + side] is { isCheMap: false })
                sides.Add(side);
        }
        foreach (var corner in corners)
            corner.Setup(sides, this, false);
    }

    public void Unlight() => animator?.Play("Unlight", null, ItemColor.Unknown);

    /// <summary>The level editor's save of the slot.</summary>
    public void Serialize(System.Xml.Linq.XElement element)
    {
        element.SetAttributeValue("position", position.ToString());
        foreach (var content in contents)
        {
            // A big content can be listed in several slots through a direct attach, so writing it
            // here would save it once per covered cell.
            if (content.isBig)
                continue;
            var child = new System.Xml.Linq.XElement(content.Name);
            content.Serialize(child);
            element.Add(child);
        }
    }

    private void TakeChip(IChip newChip)
    {
        newChip.slot?.DetachContent(newChip, false);
        // A push moves impulsTf off its rest position. Stopping it before the re-parenting puts
        // the holder back at zero, so the local position tested below measures the chip's distance
        // from rest without the push offset.
        StopImpuls();
        _chip = newChip;
        newChip.Owner.SetParent(impulsTf, keepWorld: true);
        newChip.slot = this;
        // A chip already at the centre takes the passing record at once; one that still has to
        // travel in leaves it alone. The write is accepted because _chip is already newChip and
        // _tmpChip is not, so the setter's guard does not match.
        if (newChip.Owner.LocalPosition.LengthSquared() <= LocalZeroSquared && !ReferenceEquals(_tmpChip, newChip))
            tmpChip = newChip;
        AddContent(newChip);
    }

    private void AttachModifier(ISlotModifier modifier, bool direct)
    {
        // A slot keeps one modifier per itemID; a second of the same kind is dropped before it is
        // listed or given a slot.
        if (GetModifier(modifier.itemID) is not null)
            return;
        AddContent(modifier);
        modifiers.Add(modifier);
        if (!direct)
            modifier.slot = this;
        switch (modifier.itemID)
        {
            case ItemID.Teleport:
                isTeleport = true;
                teleport = modifier;
                break;
            case ItemID.Generator:
                isGenerator = true;
                distanceToCheckGravity = 0.1f;
                break;
            default:
                isStopFallingModifier |= modifier.isStopFallingModifier;
                isBlockFallingModifier |= modifier.isBlockFallingModifier;
                isSpreadModifier |= modifier.isSpreadModifier;
                isBlockSpreadModifier |= modifier.isBlockSpreadModifier;
                isProtectModifier |= modifier.isProtectModifier;
                break;
        }
    }

    private void DetachModifier(ISlotModifier modifier)
    {
        contents.Remove(modifier);
        var index = modifiers.LastIndexOf(modifier);
        if (index >= 0)
            modifiers.RemoveAt(index);
        if (!(modifier.isStopFallingModifier || modifier.isProtectModifier || modifier.isBlockSpreadModifier))
            return;
        // Each flag is the OR over the attached modifiers, so it has to be worked out again from
        // those that remain: with two protecting modifiers, removing one must leave
        // isProtectModifier true.
        isStopFallingModifier = modifiers.Any(m => m.isStopFallingModifier);
        isBlockFallingModifier = modifiers.Any(m => m.isBlockFallingModifier);
        isBlockSpreadModifier = modifiers.Any(m => m.isBlockSpreadModifier);
        isProtectModifier = modifiers.Any(m => m.isProtectModifier);
    }
}
