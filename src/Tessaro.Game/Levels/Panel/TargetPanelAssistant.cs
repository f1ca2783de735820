namespace Tessaro.Levels;

/// <summary>The in-level goal panel: one counter per goal, at most four shown, and the coin counter after a win.</summary>
public sealed class TargetPanelAssistant : Singleton<TargetPanelAssistant>
{
    public List<TargetCounter> counters = [];
    public List<ILevelGoal> goals = [];
    public bool IsBonusCounter;

    // TODO(feature): lay the counters out and animate them with the interface toolkit

    /// <summary>
    /// Makes every goal's counters before any goal refreshes: a goal without its counter reads as met, so refreshing
    /// early would let a timer latch its completion.
    /// </summary>
    public void EmitCounters(SessionInfo session)
    {
        goals = [.. session.goals];
        counters.Clear();
        foreach (var goal in goals)
        foreach (var shown in goal.GetCurrentCounters(session))
        {
            goal.SubsribeToUpdate(shown);
            counters.Add(shown);
        }
        foreach (var goal in goals)
            goal.ForceUpdateCounters();
        GoalPanelRules.HideExtra(goals, Subscribe);
    }

    void Subscribe(ILevelGoal goal)
    {
        goal.OnComplete.RemoveListener(OnGoalComplete);
        goal.OnComplete.AddListener(OnGoalComplete);
    }

    void OnGoalComplete(ILevelGoal completed) => GoalPanelRules.BringInWaiting(goals, completed);

    /// <summary>After a win: the goals give way to a coin counter, unless the level already counts coins.</summary>
    public RewardGoal? EmitBonusCoinCounter()
    {
        if (IsBonusCounter)
            return null;
        IsBonusCounter = true;
        if (goals.Exists(g => g is RewardGoal))
            return null;
        foreach (var shown in counters)
            shown.Owner.SetActive(false);
        if (Content.Instance?.GetTemplate<RewardGoal>(LevelDesign.RewardGoalName) is not { } template)
            return null;
        var coins = Content.Instance.Emit(template);
        coins.SetInfo(new LevelGoalInfo(template), SessionInfo.current ?? new SessionInfo());
        foreach (var shown in coins.GetCurrentCounters(SessionInfo.current ?? new SessionInfo()))
            coins.SubsribeToUpdate(shown);
        coins.ForceUpdateCounters();
        return coins;
    }
}
