/*
 * Prices a slot by what its contents are worth to the level's goals. CalculateSlotPoint skips
 * covered contents, adds GoalPoint and ContentPoint for each of the rest, and sums them into the
 * caller's table, which the match valuing later reads through Worth. Goals and collectors are read
 * live, so a filled table fits only the board it was read from.
 */
using Tessaro.Pieces.Flyer;
using Tessaro.Pieces.Specials;

namespace Tessaro.Bots;

public sealed partial class MatchThreeBot
{
    private const int CollectColorPoint = 10;
    /// <summary>
    /// Caps each content, not the slot: 10 + 145 counts as 150, and two capped contents make 300.
    /// </summary>
    private const int MaxContentPoint = 150;

    /// <summary>
    /// The slot's worth to the level's goals, content by content; 0 when the table already holds the slot, so that a
    /// slot counts once per table.
    /// </summary>
    public static int CalculateSlotPoint(Slot slot, Dictionary<Slot, int>? result, ISlotContent? onlyContent)
    {
        if (result is not null && result.ContainsKey(slot))
            return 0;
        var mixBomb = slot.chip is GrayBomb;
        // Random stands for a slot without a rocket as well as for a rocket of open direction.
        var crossDirection = slot.chip is CrossGrayBomb rocket ? rocket.direction : CrossDirection.Random;
        var total = 0;
        foreach (var content in slot.contents.ToList())
        {
            if (IsCovered(slot, content) || (onlyContent is not null && !ReferenceEquals(onlyContent, content)))
                continue;
            var point = Math.Clamp(
                GoalPoint(slot, content) + ContentPoint(slot, content, mixBomb, crossDirection),
                0,
                MaxContentPoint
            );
            // Even 0 points make an entry; a slot whose contents are all skipped gets none and can
            // be valued again.
            if (result is not null)
                result[slot] = result.GetValueOrDefault(slot) + point;
            total += point;
        }
        return total;
    }

    /// <summary>
    /// Only a modifier with a strictly higher destroyOrder covers; an equal one leaves the content
    /// counted.
    /// </summary>
    private static bool IsCovered(Slot slot, ISlotContent content) =>
        slot.contents.Any(c =>
            c is ISlotModifier && !ReferenceEquals(c, content) && c.destroyOrder > content.destroyOrder
        );

    private static int GoalPoint(Slot slot, ISlotContent content)
    {
        var point = IsAwaitedByCollector(content) ? CollectColorPoint : 0;
        var spread = slot.SpreadModifierID(false);
        // Without a session only the collector's points remain.
        foreach (var goal in SessionInfo.current?.goals ?? [])
            point += goal.GetAssess(slot, content, spread);
        return point;
    }

    private static bool IsAwaitedByCollector(ISlotContent content) =>
        content.isSimpleChip
        && ColorCollectManager.Instance is { } collectors
        && collectors.collectColors.TryGetValue(content.color, out var waiting)
        && waiting.Count > 0;

    /// <summary>
    /// A big block worth 0 at this slot takes its best value over its footprint, never below 0.
    /// </summary>
    private static int ContentPoint(Slot slot, ISlotContent content, bool mixBomb, CrossDirection crossDirection)
    {
        var point = content.GetPoint(slot, mixBomb, crossDirection);
        if (point != 0 || content is not IBigBlock big)
            return point;
        // A plain loop: the bot's first valuing of a big block would otherwise compile the framework's query code.
        var most = 0;
        foreach (var covered in big.Footprint.slots)
            most = Math.Max(most, content.GetPoint(covered, mixBomb, crossDirection));
        return most;
    }
}
