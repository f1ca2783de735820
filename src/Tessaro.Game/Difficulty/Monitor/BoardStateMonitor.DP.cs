namespace Tessaro.Difficulty;

/// <summary>
/// Difficult points: the hits the goals still need on the board, plus those their targets not yet on the board will
/// need. Measured afresh from the live board at every call, with at most one entry per target item.
/// </summary>
public sealed partial class BoardStateMonitor
{
    /// <summary>The difficult points of the level being played; 0 without a session.</summary>
    public static int GetCurrentOnBoardDP()
    {
        var table = new Dictionary<ItemID, int>();
        AddCurtains(table);
        foreach (var goal in SessionInfo.current?.goals ?? [])
        {
            var target = goal.GetTargetID();
            if (table.ContainsKey(target))
                continue;
            var special = GetSpecialCaseDP(goal);
            if (special < 0)
                continue;
            table[target] = special > 0 ? special : OrdinaryGoalDP(goal, target);
        }
        return table.Values.Sum();
    }

    /// <summary>Curtains count once per group: the chips their roots still wait for.</summary>
    private static void AddCurtains(Dictionary<ItemID, int> table)
    {
        var curtains = ILiveContent.GetAll(ItemID.Curtain);
        if (curtains.Count == 0)
            return;
        table[ItemID.Curtain] = curtains
            .OfType<Pieces.Collectors.Curtain>()
            .Where(c => c.isRoot)
            .Sum(c => c.targetCount);
    }

    /// <summary>The layers of the targets on the board, plus the layers of those the level still has to bring on.</summary>
    private static int OrdinaryGoalDP(ILevelGoal goal, ItemID target)
    {
        var onBoard = ILiveContent.GetAll(target).Where(c => c.slot is not null).ToList();
        if (onBoard.Count == 0 && GeneratorsStandInForTarget(target) is { } generators)
            return generators.Sum(c => c.layer);
        var dp = onBoard.Sum(c => c.layer);
        var need = goal.GetNeedGenerateTargetCount();
        if (need >= 1)
            dp += need * TargetLayers(target);
        return dp;
    }

    /// <summary>
    /// When a big object makes the target out of its own items, the contents that generate it stand for the targets.
    /// </summary>
    private static List<ISlotContent>? GeneratorsStandInForTarget(ItemID target)
    {
        var generators = AllSlotContents().Where(c => c.generatorItem == target).ToList();
        if (generators.Count == 0)
            return null;
        var big = generators[0].isBig ? generators[0].bigObject : null;
        var items = big?.GetCurItems();
        return items is not null && items.Any(i => i.itemID == target) ? generators : null;
    }

    private static int TargetLayers(ItemID target)
    {
        if (SlotGenerator.generatedChips?.maxChipLayer.TryGetValue(target, out var layers) == true)
            return layers;
        return Content.Instance?.GetTemplate<ISlotContent>(target)?.GetLayerCount() ?? 1;
    }

    private static IEnumerable<ISlotContent> AllSlotContents() => ILiveContent.slotContents.Values.SelectMany(l => l);
}
