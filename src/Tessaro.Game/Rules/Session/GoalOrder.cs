namespace Tessaro.Rules;

/// <summary>
/// Orders a level's goals so that a goal stands beside the goal whose target releases its items: the piece that
/// generates comes first, what it generates right after.
/// </summary>
public static class GoalOrder
{
    public static List<ILevelGoal> Grouped(List<ILevelGoal> goals)
    {
        var groups = new List<List<ILevelGoal>>();
        foreach (var goal in goals)
        {
            var joined = false;
            foreach (var group in groups)
                joined |= TryJoin(group, goal);
            if (!joined)
                groups.Add([goal]);
        }
        return [.. groups.SelectMany(g => g).Distinct()];
    }

    // Joins the first member that generates the goal's target, or that the goal's target generates.
    private static bool TryJoin(List<ILevelGoal> group, ILevelGoal goal)
    {
        for (var i = 0; i < group.Count; i++)
        {
            var member = group[i];
            if (Generates(member, goal.GetTargetID()))
            {
                group.Insert(i + 1, goal);
                return true;
            }
            if (Generates(goal, member.GetTargetID()))
            {
                group.Insert(Math.Max(0, i - 1), goal);
                return true;
            }
        }
        return false;
    }

    // A target that generates nothing links no goal, not even one whose own target is none (a timer).
    private static bool Generates(ILevelGoal goal, ItemID item) =>
        item != ItemID.None && goal is CollectionGoal { target: { } target } && target.generatorItem == item;
}
