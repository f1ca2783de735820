using Tessaro.Engine.Scenes;

namespace Tessaro.Levels;

public abstract partial class ILevelGoal
{
    /// <summary>Completes set-up once all the session's goals exist: the goal's own sounds and its control event.</summary>
    public override void Initialize()
    {
        base.Initialize();
        sound = GetComponent<ContentSound>();
        control = GetControlEvent();
        control?.AddListener(Control);
        show = true;
    }

    public void SubsribeToUpdate(TargetCounter added) => counters.Add(added);

    public void ForceUpdateCounters() => Control(false);

    /// <summary>Refreshes every live counter, reports completion, then checks whether the whole level is met.</summary>
    public void Control(bool anim)
    {
        counters.RemoveAll(c => !c.IsAlive());
        var count = counters.Count;
        for (var i = 0; i < count; i++)
            ShowValue(counters[i]!, anim);
        if (IsComplete())
        {
            SafeInvokeUtil.SafeInvoke(OnComplete, this);
            control?.RemoveListener(Control);
        }
        CheckCompleteAllTargets();
    }

    /// <summary>The level is met when every goal is; a goal that opens again clears the flag.</summary>
    public static void CheckCompleteAllTargets()
    {
        if (SessionInfo.current is not { } session)
            return;
        var met = session.goals.TrueForAll(g => g.IsComplete());
        if (session.rule is { } rule)
            FollowGoals(rule, met);
        GoalsMet = met;
        if (!met)
            return;
        SafeInvokeUtil.SafeInvoke(Project.OnGoalComplete);
        Project.OnGoalComplete.RemoveAllListeners();
    }

    /// <summary>
    /// Met goals end the game for the player; a goal that opens again while the level still plays (a mole coming back
    /// up) hands the board back, or it would stay locked with moves left. Once the level is decided (won, lost or in
    /// its bonus) a late refresh leaves the flag alone.
    /// </summary>
    static void FollowGoals(LevelRule rule, bool met)
    {
        if (met)
        {
            rule.IsEndGame = true;
            return;
        }
        if (rule.IsEndGame && !LevelDecided(rule))
            rule.IsEndGame = false;
    }

    static bool LevelDecided(LevelRule rule) =>
        rule.targetIsReached || rule.bonusTime || rule.mode is PlayingMode.YouWin or PlayingMode.YouLose;

    static readonly Engine.WorldLocal<bool[]> goalsMet = new(() => [false]);

    /// <summary>Whether the last check found every goal of the session met.</summary>
    public static bool GoalsMet
    {
        get => goalsMet.Value[0];
        private set => goalsMet.Value[0] = value;
    }

    /// <summary>One counter emitted from the goal's counter template and bound to this goal.</summary>
    protected TargetCounter? EmitCounter()
    {
        if (counter is null || Content.Instance is not { } catalogue)
            return null;
        var emitted = catalogue.Emit(counter);
        emitted.SetGoal(this);
        return emitted;
    }

    /// <summary>
    /// How far a deep level should scroll to bring the target into view: 0 while a target's slot is in the active area
    /// or when no target is left, else the row of the highest target less the deep index and two.
    /// </summary>
    public static int ChangeDeepIndex(ItemID target, int deepIndex)
    {
        var all = GetAll(target);
        if (all.Count == 0 || all.Exists(c => c.slot?.isActiveSlot == true))
            return 0;
        var highest = all.Where(c => c.slot is not null).MaxBy(c => c.slot!.position.y);
        return highest is null ? 0 : highest.slot!.position.y - deepIndex - 2;
    }
}
