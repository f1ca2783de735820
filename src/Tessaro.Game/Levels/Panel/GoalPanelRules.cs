namespace Tessaro.Levels;

/// <summary>
/// Which goals the panel shows: at most four at once; the rest wait and come in as shown goals are met. A goal whose
/// target produces another goal's items stays visible beside it.
/// </summary>
public static class GoalPanelRules
{
    public const int MaxShown = 4;

    /// <summary>The target's item that a collection goal's target produces; None produces nothing.</summary>
    public static ItemID ProducedItem(ILevelGoal goal) =>
        goal is CollectionGoal { target: { } target } and not IngredientsGoal ? target.generatorItem : ItemID.None;

    /// <summary>The first collection goal whose target produces this goal's items.</summary>
    public static ILevelGoal? ParentOf(List<ILevelGoal> goals, ILevelGoal goal) =>
        goals.Find(p => p != goal && ProducedItem(p) != ItemID.None && ProducedItem(p) == goal.GetTargetID());

    /// <summary>Hides goals beyond the fourth: produced goals first, then stand-alone ones; never more than may hide.</summary>
    public static void HideExtra(List<ILevelGoal> goals, Action<ILevelGoal> subscribe)
    {
        if (goals.Count <= MaxShown)
            return;
        var standAlone = new List<ILevelGoal>();
        var parents = new List<ILevelGoal>();
        var generated = new List<ILevelGoal>();
        foreach (var goal in goals)
            Classify(goals, goal, standAlone, parents, generated, subscribe);
        parents.RemoveAll(generated.Contains);
        standAlone.RemoveAll(parents.Contains);
        var toHide = goals.Count - MaxShown;
        foreach (var goal in generated.Concat(standAlone).Take(toHide))
            goal.Show = false;
    }

    static void Classify(
        List<ILevelGoal> goals,
        ILevelGoal goal,
        List<ILevelGoal> standAlone,
        List<ILevelGoal> parents,
        List<ILevelGoal> generated,
        Action<ILevelGoal> subscribe
    )
    {
        if (goal.cannotHide)
            return;
        if (goal is not CollectionGoal || goal is IngredientsGoal)
        {
            standAlone.Add(goal);
            return;
        }
        if (ParentOf(goals, goal) is { } parent)
        {
            generated.Add(goal);
            parents.Add(parent);
            return;
        }
        if (!parents.Contains(goal))
            standAlone.Add(goal);
        subscribe(goal);
    }

    /// <summary>A shown goal was met: bring in a waiting goal, and give up the met goal's place when five would show.</summary>
    public static void BringInWaiting(List<ILevelGoal> goals, ILevelGoal completed)
    {
        if (!completed.Show)
            return;
        var waiting = goals.Find(g => !g.Show && (!g.IsComplete() || HasShownParent(goals, g)));
        if (waiting is null)
            return;
        var producer = goals.Find(g => g is CollectionGoal && ProducedItem(g) == completed.GetTargetID());
        if (completed.GetTargetID() != ItemID.None && producer is not null && !producer.IsComplete())
            return;
        var produced = ProducedItem(completed);
        var next = produced == ItemID.None ? waiting : goals.Find(g => g.GetTargetID() == produced) ?? waiting;
        next.Show = true;
        if (goals.Count(g => g.Show) > MaxShown)
            completed.Show = false;
    }

    static bool HasShownParent(List<ILevelGoal> goals, ILevelGoal goal) =>
        goals.Exists(p => p != goal && p is CollectionGoal && p.Show && ProducedItem(p) == goal.GetTargetID());
}
