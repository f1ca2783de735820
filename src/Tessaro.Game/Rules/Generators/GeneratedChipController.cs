namespace Tessaro.Rules;

/// <summary>
/// The generation rules of every generator of the board and how many contents of each kind may still be made; decides
/// which special content, if any, is due at a generator.
/// </summary>
public partial class GeneratedChipController
{
    public readonly Dictionary<int2, List<GenerateInfo>> mask = [];
    public readonly Dictionary<ItemID, int> needGenerateCount = [];
    public readonly Dictionary<ItemID, int> maxChipLayer = [];

    /// <summary>What a generator makes: a template (none for a plain chip), its colour, layers and rocket direction.</summary>
    public readonly record struct Decision(IChip? chip, ItemColor color, int layer, CrossDirection crossDirection)
    {
        public static readonly Decision None = new(null, ItemColor.Unknown, 1, CrossDirection.Random);
    }

    /// <summary>Adds a rule at a position and books the contents it may make.</summary>
    public void AddInfo(int2 position, GenerateInfo info)
    {
        if (!mask.TryGetValue(position, out var rules))
            mask[position] = rules = [];
        rules.Add(info);
        if (info.type == GenerateType.ChipQueue)
        {
            foreach (var entry in info.chipQueueInfos ?? [])
                Book(entry.chipTemplate, info.untilReachGoal, entry.count * info.chipQueueLoop, entry.layer);
            return;
        }
        if (info.chipTemplate is not null)
            Book(info.chipTemplate, info.untilReachGoal, info.count, info.generateItemLayer);
    }

    /// <summary>Number of rules on the board that can make the kind.</summary>
    public int GenerateItemSlotCount(ItemID id)
    {
        var sum = 0;
        foreach (var rules in mask.Values)
        {
            foreach (var rule in rules)
            {
                if (CanMake(rule, id))
                    sum++;
            }
        }
        return sum;
    }

    /// <summary>The goals that bound goal-driven rules: each goal's target kind and count, in the design's order.</summary>
    protected virtual IEnumerable<(ItemID target, int count)> GoalTargets()
    {
        foreach (var info in SessionInfo.current?.design.goals ?? [])
        {
            // A destroy-all goal has no number to reach, so it bounds nothing.
            if (info.template is not { } goal || goal is Levels.CollectionGoal { toDestroyAllTargets: true })
                continue;
            if (goal.GetTargetParameter() is not { } parameter || !info.HasParameter(parameter))
                continue;
            yield return (goal.GetTargetID(), info[parameter].Int);
        }
    }

    private void Book(IChip template, bool untilReachGoal, int count, int layer)
    {
        var kind = template.itemID;
        template.AddContentReaction();
        if (!untilReachGoal)
            needGenerateCount[kind] = needGenerateCount.GetValueOrDefault(kind) + count;
        else if (!needGenerateCount.ContainsKey(kind))
            BookFromGoals(template);
        maxChipLayer[kind] = Math.Max(maxChipLayer.GetValueOrDefault(kind), layer);
    }

    private void BookFromGoals(IChip template)
    {
        var kind = template.itemID;
        foreach (var (target, total) in GoalTargets())
        {
            var onBoard = ILiveContent.GetAll(kind).Count;
            if (target == kind)
            {
                needGenerateCount[kind] = total - onBoard;
                return;
            }
            if (target == template.generatorItem && template.generatorItem != ItemID.None)
            {
                var perContent = template.generatorItemCount;
                needGenerateCount[kind] = (perContent == 0 ? 0 : total / perContent) - onBoard;
                return;
            }
        }
    }

    private static bool CanMake(GenerateInfo rule, ItemID id) =>
        rule.type == GenerateType.ChipQueue
            ? rule.chipQueueInfos?.Any(e => e.chipTemplate.itemID == id) ?? false
            : rule.chipTemplate?.itemID == id;
}
