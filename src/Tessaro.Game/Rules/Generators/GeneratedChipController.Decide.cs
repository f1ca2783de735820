/*
 * Decides what a generator makes next and uses it up in the same call, so asking twice spends two
 * contents. Spent rules are pruned first, then four sources are tried in turn: colour queue,
 * weighted random rules, condition rules and chip queue. If none delivers, the result is a plain
 * chip. All but the colour queue lower needGenerateCount, a tally per kind shared by the whole
 * board, so one generator can exhaust a kind for the others.
 */
namespace Tessaro.Rules;

public partial class GeneratedChipController
{
    /// <summary>The special content due at a generator position, or <see cref="Decision.None"/> for a plain chip.</summary>
    public virtual Decision CanItBeGenerated(int2 position)
    {
        if (!mask.TryGetValue(position, out var rules))
            return Decision.None;
        Prune(rules);
        if (rules.Count == 0)
            return Decision.None;
        // The chain stops at the first decision, so later sources lose nothing from their queues
        // or counts.
        return FromColourQueue(rules)
            ?? FromRandomRules(rules)
            ?? FromConditionRules(rules, position)
            ?? FromChipQueue(rules)
            ?? Decision.None;
    }

    /// <summary>
    /// A kind that was never booked counts as zero, which makes its random and condition rules
    /// spent.
    /// </summary>
    private int Needed(ItemID kind) => needGenerateCount.GetValueOrDefault(kind);

    private void Prune(List<GenerateInfo> rules)
    {
        // Runs backwards so that a removal does not shift rules still to be checked.
        for (var i = rules.Count - 1; i >= 0; i--)
        {
            if (IsSpent(rules[i]))
                rules.RemoveAt(i);
        }
    }

    private bool IsSpent(GenerateInfo rule) =>
        rule.type switch
        {
            GenerateType.ChipQueue => (rule.curChipQueueSetting?.Count ?? 0) == 0
                && rule.chipQueueLoop < 1
                && !rule.untilReachGoal,
            GenerateType.SimpleChipQueue => rule.colorQueue is not { Count: > 0 },
            _ => rule.chipTemplate is null
                || Needed(rule.chipTemplate.itemID) < 1
                || (!rule.untilReachGoal && rule.count < 1),
        };

    private static Decision? FromColourQueue(List<GenerateInfo> rules)
    {
        var rule = rules.FirstOrDefault(r => r.type == GenerateType.SimpleChipQueue);
        if (rule is null)
            return null;
        // Prune has already dropped rules with a null or empty colour queue, so there is a first
        // colour.
        var colour = rule.colorQueue![0];
        rule.colorQueue.RemoveAt(0);
        return new Decision(rule.chipTemplate, colour, 1, CrossDirection.Random);
    }

    private Decision? FromRandomRules(List<GenerateInfo> rules)
    {
        var draw = RefillRandom.Range(0f, 1f);
        var sum = 0f;
        foreach (var rule in rules)
        {
            if (rule.type != GenerateType.Random)
                continue;
            // With weights 0.2 and 0.3, a draw of 0.4 passes the first rule and takes the second
            // at 0.5; a draw of 0.7 takes neither and falls through to the later sources.
            sum += rule.weight;
            if (sum < draw)
                continue;
            needGenerateCount[rule.chipTemplate!.itemID] = Needed(rule.chipTemplate.itemID) - 1;
            rule.count--;
            return new Decision(rule.chipTemplate, ItemColor.Unknown, rule.generateItemLayer, rule.crossDirection);
        }
        return null;
    }

    private Decision? FromConditionRules(List<GenerateInfo> rules, int2 position)
    {
        foreach (var rule in rules)
        {
            if (rule.type != GenerateType.Condition || rule.conditionChipTemplate?.ConditionGenerate(position) != true)
                continue;
            needGenerateCount[rule.chipTemplate!.itemID] = Needed(rule.chipTemplate.itemID) - 1;
            return new Decision(rule.chipTemplate, ItemColor.Unknown, rule.generateItemLayer, rule.crossDirection);
        }
        return null;
    }

    private Decision? FromChipQueue(List<GenerateInfo> rules)
    {
        var rule = rules.FirstOrDefault(r => r.type == GenerateType.ChipQueue);
        if (rule is null)
            return null;
        var pass = rule.curChipQueueSetting ??= [];
        // Entries whose kind is no longer needed are skipped but stay in the pass. For A, B, A
        // with only B needed, B is taken and both A entries remain.
        var index = pass.FindIndex(e => Needed(e.chipTemplate.itemID) > 0);
        if (index < 0)
        {
            // Contents are left but none is needed, so the rule is dropped for good.
            if (pass.Count > 0)
                rules.Remove(rule);
            return null;
        }
        var entry = pass[index];
        pass.RemoveAt(index);
        needGenerateCount[entry.chipTemplate.itemID] = Needed(entry.chipTemplate.itemID) - 1;
        if (pass.Count == 0)
            EndPass(rule);
        return new Decision(entry.chipTemplate, entry.color, entry.layer, CrossDirection.Random);
    }

    private static void EndPass(GenerateInfo rule)
    {
        rule.chipQueueLoop--;
        // Two loops give two passes: the counter falls to 1 and restarts, then to 0 and stops. A
        // goal-driven queue restarts whatever the counter says.
        if (rule.chipQueueLoop > 0 || rule.untilReachGoal)
            rule.RestartChipQueue();
    }
}
