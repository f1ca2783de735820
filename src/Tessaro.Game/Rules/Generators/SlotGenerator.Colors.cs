/*
 * Tallies the matchable plain chips on the active slots, so that CreatePlain can colour an
 * unplanned refill when the top count is at most 2.
 */
namespace Tessaro.Rules;

public sealed partial class SlotGenerator
{
    /// <summary>The most frequent matchable plain-chip colour of the board and its count; (Unknown, -1) for none.</summary>
    public static (ItemColor color, int count) GetMaxItemColor()
    {
        var counts = colorCount;
        foreach (var colour in ItemColorUtils.physiscalColors)
            counts[colour] = 0;
        var best = (color: ItemColor.Unknown, count: -1);
        var slots = Slot.allActive.Values;
        for (var i = slots.Count - 1; i >= 0; i--)
        {
            if (slots[i].chip is not SimpleChip chip || !ISlotContent.IsMatchableChip(chip, true, false))
                continue;
            var reached = counts[chip.color] = counts.GetValueOrDefault(chip.color) + 1;
            // Strictly greater, so a tie keeps the colour that got there first: red, blue, blue,
            // red gives blue with 2.
            if (reached > best.count)
                best = (chip.color, reached);
        }
        return best;
    }
}
