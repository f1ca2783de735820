/*
 * Keeps the collectors in one list per colour, sorted by collectOrder, and feeds them from two
 * project events. A plain chip destroyed outside a match comes in through the destroy event, while
 * the chips of a match come in together through the match event, which staggers them. Both paths
 * look up the front collector with targetCount above zero and hand the chip over only if it stands
 * uncovered on a slot. The first root collector to register hooks up the events.
 */
namespace Tessaro.Rules;

/// <summary>Routes each destroyed or matched plain chip to the first collector of its colour that still wants chips.</summary>
public sealed class ColorCollectManager : Singleton<ColorCollectManager>
{
    /// <summary>Seconds between successive chips of one match flying into one collector.</summary>
    public const float CollectStep = 0.1f;

    public readonly Dictionary<ItemColor, List<ICollectColor>> collectColors = [];
    public bool isInit;

    public void Register(ICollectColor collectColor)
    {
        if (!collectColor.isRoot)
            return;
        Subscribe();
        var color = collectColor.content.color;
        if (!collectColors.TryGetValue(color, out var list))
            collectColors[color] = list = [];
        list.Add(collectColor);
        // The sort is stable, so collectors with equal collectOrder keep the order in which they
        // registered.
        collectColors[color] = [.. list.OrderBy(c => c.collectOrder)];
    }

    public void UnRegister(ICollectColor collectColor)
    {
        if (collectColors.TryGetValue(collectColor.content.color, out var list))
            list.Remove(collectColor);
    }

    private void Subscribe()
    {
        if (isInit)
            return;
        isInit = true;
        Project.onSlotContentPrepareToDestroy.RemoveListener(OnSlotContentPrepareToDestroy);
        Project.onSlotContentPrepareToDestroy.AddListener(OnSlotContentPrepareToDestroy);
        Project.onMatchSolutionDone.RemoveListener(CheckMatchSolution);
        Project.onMatchSolutionDone.AddListener(CheckMatchSolution);
    }

    // A chip of a match is counted through the match, so it is counted once.
    private void OnSlotContentPrepareToDestroy(ISlotContent content)
    {
        if (content is not SimpleChip)
            return;
        if (content.context is { reason: HitReason.Matching } context && context.reasonItemID != ItemID.DiscoBall)
            return;
        // A covered front collector holds up its colour: the chip is not offered to the next one
        // in line.
        if (FirstWanting(content.color) is { } collector && IsUncovered(collector))
            collector.Collect(content, 0f);
    }

    private void CheckMatchSolution(MatchThreeSwapRule.Solution solution)
    {
        ICollectColor? previous = null;
        var run = 0;
        for (var i = 0; i < solution.contentCount; i++)
        {
            // Looked up again for each chip, because Collect may use up the targetCount in the
            // middle of a match.
            if (FirstWanting(solution.color) is not { } collector)
                return;
            // Three chips into one collector get delays 0, 0.1 and 0.2; a change of collector
            // starts again at 0.
            run = ReferenceEquals(collector, previous) ? run + 1 : 0;
            if (!IsUncovered(collector))
                continue;
            collector.Collect(solution.contents[i]!, run * CollectStep);
            previous = collector;
        }
    }

    private ICollectColor? FirstWanting(ItemColor color) =>
        collectColors.TryGetValue(color, out var list) ? list.FirstOrDefault(c => c.targetCount > 0) : null;

    private static bool IsUncovered(ICollectColor collector) => collector.content.slot is { isCheMap: false };
}
