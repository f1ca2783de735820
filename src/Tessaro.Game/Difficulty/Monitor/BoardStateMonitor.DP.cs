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
    // Plain loops: this runs at every rest of the board, and the queries it had made lists of the board's contents.
    private static int OrdinaryGoalDP(ILevelGoal goal, ItemID target)
    {
        var onBoard = 0;
        var dp = 0;
        foreach (var content in ILiveContent.GetAll(target))
        {
            if (content.slot is null)
                continue;
            onBoard++;
            dp += content.layer;
        }
        if (onBoard == 0 && GeneratorsStandInForTarget(target))
            return GeneratorLayers(target);
        var need = goal.GetNeedGenerateTargetCount();
        if (need >= 1)
            dp += need * TargetLayers(target);
        return dp;
    }

    /// <summary>
    /// When a big object makes the target out of its own items, the contents that generate it stand for the targets.
    /// </summary>
    private static bool GeneratorsStandInForTarget(ItemID target)
    {
        if (FirstGenerator(target) is not { } first)
            return false;
        var big = first.isBig ? first.bigObject : null;
        var items = big?.GetCurItems();
        return items is not null && items.Any(i => i.itemID == target);
    }

    private static ISlotContent? FirstGenerator(ItemID target)
    {
        foreach (var contents in ILiveContent.slotContents.Values)
        {
            foreach (var content in contents)
            {
                if (content.generatorItem == target)
                    return content;
            }
        }
        return null;
    }

    private static int GeneratorLayers(ItemID target)
    {
        var layers = 0;
        foreach (var contents in ILiveContent.slotContents.Values)
        {
            foreach (var content in contents)
            {
                if (content.generatorItem == target)
                    layers += content.layer;
            }
        }
        return layers;
    }

    private static int TargetLayers(ItemID target)
    {
        if (SlotGenerator.generatedChips?.maxChipLayer.TryGetValue(target, out var layers) == true)
            return layers;
        return Content.Instance?.GetTemplate<ISlotContent>(target)?.GetLayerCount() ?? 1;
    }

    private static IEnumerable<ISlotContent> AllSlotContents() => ILiveContent.slotContents.Values.SelectMany(l => l);
}
