/*
 * Answers questions about a slot from its block, chip, modifier and contents records, and changes
 * nothing except through Repaint. Where a single current content is wanted, the block comes before
 * the chip; the list searches run from the end, so the last added match is found first.
 */
namespace Tessaro.Board;

// What a slot holds, asked by kind, order or condition.
public sealed partial class Slot
{
    /// <summary>The block's colour, else the chip's, else unknown.</summary>
    public ItemColor color => _block?.color ?? _chip?.color ?? ItemColor.Unknown;

    /// <summary>
    /// A value that is not a real colour is ignored, and a block takes the new colour in place of
    /// the chip.
    /// </summary>
    public void Repaint(ItemColor newColor)
    {
        if (!ItemColorUtils.IsColored(newColor))
            return;
        if (_block is not null)
            _block.Repaint(newColor);
        else
            _chip?.Repaint(newColor);
    }

    /// <summary>
    /// With neither block nor chip, the modifier added first stands in; an empty slot gives null.
    /// </summary>
    public ISlotContent? GetCurrentContent() =>
        (ISlotContent?)_block ?? (ISlotContent?)_chip ?? modifiers.FirstOrDefault();

    public Type? GetCurrentType() => _block?.GetType() ?? _chip?.GetType();

    /// <summary>The content with the highest destroy order; among equals the one added last.</summary>
    public ISlotContent? GetTopContent()
    {
        ISlotContent? top = null;
        // The strict comparison against -1 means a content of order 0 can be chosen but one with a
        // negative order cannot.
        var best = -1;
        for (var i = contents.Count - 1; i >= 0; i--)
        {
            if (contents[i].destroyOrder <= best)
                continue;
            best = contents[i].destroyOrder;
            top = contents[i];
        }
        return top;
    }

    public ISlotContent? GetContent(Func<ISlotContent, bool> condition)
    {
        for (var i = contents.Count - 1; i >= 0; i--)
        {
            if (condition(contents[i]))
                return contents[i];
        }
        return null;
    }

    public bool ContainsContent(Func<ISlotContent, bool> condition) => GetContent(condition) is not null;

    public bool ContainsModifier(Func<ISlotModifier, bool> condition)
    {
        for (var i = modifiers.Count - 1; i >= 0; i--)
        {
            if (condition(modifiers[i]))
                return true;
        }
        return false;
    }

    /// <summary>The last added modifier of a kind.</summary>
    public ISlotModifier? GetModifier(ItemID id)
    {
        for (var i = modifiers.Count - 1; i >= 0; i--)
        {
            if (modifiers[i].itemID == id)
                return modifiers[i];
        }
        return null;
    }

    /// <summary>
    /// A modifier alone is enough to fill the slot, while a falling chip makes it count as unfilled
    /// even under a block.
    /// </summary>
    public bool IsFilled() => GetCurrentContent() is { destroying: false } && (_chip is null || !_chip.isFalling);

    public bool CanShuffle() => _chip is SimpleChip && !isProtectModifier;
}
