using System.Numerics;
using Tessaro.Engine.Scenes;

namespace Tessaro.Levels;

/// <summary>The in-level goal panel: one counter per goal, at most four shown, and the coin counter after a win.</summary>
public sealed class TargetPanelAssistant : Singleton<TargetPanelAssistant>
{
    public List<TargetCounter> counters = [];
    public List<ILevelGoal> goals = [];
    public bool IsBonusCounter;

    /// <summary>Where the counters sit; its layout places them side by side. The panel's own object when unset.</summary>
    public SceneObject? holder;

    /// <summary>The counter every goal uses that names none of its own.</summary>
    public TargetCounter? counterTemplate;

    /// <summary>Makes the counters of the running session and lays them out; earlier counters go back to their pools.</summary>
    public void Show()
    {
        foreach (var shown in counters)
            if (shown.IsAlive())
                shown.Kill();
        if (SessionInfo.current is not { } session)
            return;
        EmitCounters(session);
        ShowCounter(counters);
    }

    public void ShowCounter(List<TargetCounter> list)
    {
        var parent = holder ?? Owner;
        foreach (var shown in list)
        {
            shown.Owner.SetParent(parent, keepWorld: false);
            shown.Owner.LocalPosition = Vector3.Zero;
            shown.Owner.LocalScale = Vector3.One;
            shown.StartCounter();
        }
    }

    /// <summary>
    /// Makes every goal's counters before any goal refreshes: a goal without its counter reads as met, so refreshing
    /// early would let a timer latch its completion. A clock that the moves circle counts is left out of the bar, so
    /// the player sees its seconds once, and it takes none of the four places.
    /// </summary>
    public void EmitCounters(SessionInfo session)
    {
        goals = session.goals.FindAll(goal => !ScoreCounter.CountsClock(goal, session.goals));
        counters.Clear();
        foreach (var goal in goals)
        {
            UseDrawnCounter(goal);
            foreach (var shown in goal.GetCurrentCounters(session))
            {
                goal.SubsribeToUpdate(shown);
                counters.Add(shown);
            }
        }
        foreach (var goal in goals)
            goal.ForceUpdateCounters();
        GoalPanelRules.HideExtra(goals, Subscribe);
    }

    // A goal's own counter may be a bare one that only counts; the panel shows its drawn counter instead.
    void UseDrawnCounter(ILevelGoal goal)
    {
        if (counterTemplate is not null && goal.counter?.counter is null)
            goal.counter = counterTemplate;
    }

    /// <summary>Refreshes every goal's counters without animation; the rule calls it after each move.</summary>
    public void ForceUpdateCounters()
    {
        if (SessionInfo.current is not { } session)
            return;
        foreach (var goal in session.goals)
            goal.ForceUpdateCounters();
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
        foreach (var child in (holder ?? Owner).Children.ToList())
            child.SetActive(false);
        // A catalogue without the coin goal shows no coins; the win goes on.
        if (Content.Instance is not { } catalogue || !catalogue.itemNames.ContainsKey(LevelDesign.RewardGoalName))
            return null;
        if (catalogue.GetTemplate<RewardGoal>(LevelDesign.RewardGoalName) is not { } template)
            return null;
        var coins = Content.Instance.Emit(template);
        UseDrawnCounter(coins);
        var session = SessionInfo.current ?? new SessionInfo();
        coins.SetInfo(new LevelGoalInfo(template), session);
        var shownCoins = coins.GetCurrentCounters(session);
        foreach (var shown in shownCoins)
            coins.SubsribeToUpdate(shown);
        coins.ForceUpdateCounters();
        ShowCounter(shownCoins);
        return coins;
    }
}
