using Tessaro.Pieces.Flyer;

namespace Tessaro.Levels;

/// <summary>The goal of finishing drills; a plain chip scores by how soon a drill needs its colour.</summary>
public sealed class DrillGoal : CollectionGoal
{
    public const int MostNeededColor = 12;
    public const int NeededColor = 10;

    /// <summary>
    /// A plain chip is worth most to the collector that is closest to full, and a little less to any other collector
    /// of its colour; other contents score nothing for this goal.
    /// </summary>
    public override int GetAssess(Slot slot, ISlotContent content, ItemID spreadID)
    {
        if (IsComplete() || slot.chip is not { isSimpleChip: true } chip)
            return 0;
        var wanting = WantingCollectors();
        var first = wanting.FindIndex(c => c.content.color == chip.color);
        return first switch
        {
            < 0 => 0,
            0 => MostNeededColor,
            _ => NeededColor,
        };
    }

    // Every registered collector still wanting chips, the smallest need first; equal needs keep registry order.
    static List<ICollectColor> WantingCollectors()
    {
        if (ColorCollectManager.Instance is not { } manager)
            return [];
        return
        [
            .. manager
                .collectColors.Values.SelectMany(list => list)
                .Where(c => c.targetCount > 0)
                .OrderBy(c => c.targetCount),
        ];
    }

    /// <summary>
    /// A penalty for a slot that some drill will bore through anyway, so that a flyer is not spent on it: the first
    /// drill, in registry order, whose line holds the slot decides.
    /// </summary>
    public static int ReCalculateSlotOnDrill(Slot slot)
    {
        foreach (var drill in ILiveContent.GetAll(ItemID.Drill))
        {
            if (drill.slot is { } home && FlyerScoring.IsAhead(slot.position, home.position, drill.Direction))
                return FlyerScoring.AheadOfDrill;
        }
        return 0;
    }
}
