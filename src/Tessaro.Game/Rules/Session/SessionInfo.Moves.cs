namespace Tessaro.Rules;

public sealed partial class SessionInfo
{
    /// <summary>How fast the board camera follows a deep level to its new window.</summary>
    private const float DeepScrollSpeed = 3;

    /// <summary>Takes one move; with none left answers false and changes nothing.</summary>
    public bool BurnMove(bool byUser)
    {
        if (design.movesCount < 1)
            return false;
        design.movesCount--;
        if (byUser)
            BookUserMove();
        SafeInvokeUtil.SafeInvoke(Project.OnMoveCountChanged, design.movesCount);
        return true;
    }

    private void BookUserMove()
    {
        usedMove++;
        BookMoveAnalytics();
        SafeInvokeUtil.SafeInvoke(Project.OnUserMove, design.movesCount);
    }

    // The level record keeps, for the first moves, how much work is left and which specials stand on the board.
    private static void BookMoveAnalytics()
    {
        if (Generator.MatchThreeSwapGameState.Instance is { } state)
        {
            var percent = DifficultPercent((int)state.remainTotalDP, (int)state.startDP);
            Services.Analytics.gameplay_info.OnDppAfterMove(percent);
        }
        if (BoardStateMonitor.Instance is { } monitor)
        {
            var counts = string.Concat(monitor.numOfBooster, monitor.discoCount, monitor.boomCount);
            Services.Analytics.gameplay_info.OnBoosterAfterMove(counts);
        }
    }

    /// <summary>Remaining difficult points as a whole percentage of the start value; 0 when the level started with none.</summary>
    public static int DifficultPercent(int remaining, int start) => start == 0 ? 0 : (int)(remaining * 100f / start);

    /// <summary>Gives the moves of a purchase or a rewarded advertisement and resumes play.</summary>
    public void OnBuyMove()
    {
        BookPurchaseDP();
        Services.Analytics.QvAnalytic.LastBuyMoveCount++;
        SafeInvokeUtil.SafeInvoke(Project.OnBuyMove);
        var granted = LevelRule.WatchAdsMoveSuccess ? LevelRule.movesByAds : rule?.BuyMovePlusLive() ?? 0;
        design.movesCount = granted;
        if (rule is not null)
        {
            rule.eachMoveReaction = granted;
            rule.StartMoveCount += granted;
            rule.buyMoveCount++;
        }
        SafeInvokeUtil.SafeInvoke(Project.OnMoveCountChanged, design.movesCount);
        if (rule is null)
            return;
        rule.IsEndGame = false;
        rule.mode = PlayingMode.Wait;
        UserExpManager.Instance.OnBuyMove(level);
    }

    // The first five purchases of a session each keep the work left on the board when they were made.
    private void BookPurchaseDP()
    {
        var record = Services.Analytics.gameplay_info.Instance;
        var dp = BoardStateMonitor.GetCurrentOnBoardDP();
        switch (rule?.buyMoveCount ?? 0)
        {
            case 0:
                record.dp_buy1 = dp;
                break;
            case 1:
                record.dp_buy2 = dp;
                break;
            case 2:
                record.dp_buy3 = dp;
                break;
            case 3:
                record.dp_buy4 = dp;
                break;
            case 4:
                record.dp_buy5 = dp;
                break;
        }
    }

    /// <summary>Moves the visible window of a deep level towards the lowest goal target still standing.</summary>
    public bool DeepIndexUpdate(bool force)
    {
        if (!design.deep)
            return false;
        var goal = goals.FirstOrDefault(g => !g.IsComplete() && SteersDeepWindow(g));
        if (goal is not IDeepLevelGoal deepGoal)
            return false;
        var index = Math.Clamp(deepIndex + deepGoal.ChangeDeepIndex(), 0, DeepTopIndex);
        if (index == deepIndex && !force)
            return false;
        deepIndex = index;
        activeArea = DeepWindow();
        Slot.CalculateActiveSlots();
        if (!force)
            GameCamera.main?.ShowField(DeepScrollSpeed);
        return true;
    }

    // The ingredients goal counts as a collection goal does, but ingredients leave the board at its foot: the window
    // never follows them.
    private static bool SteersDeepWindow(ILevelGoal goal) => goal is IDeepLevelGoal and not IngredientsGoal;

    private int DeepTopIndex => Math.Max(0, design.deepHeight - design.height);

    private area DeepWindow() => new(int2.Get(0, deepIndex), int2.Get(design.width, design.height));

    /// <summary>
    /// Once the whole shaft is built, a deep level opens on its top, where the pieces come in, so the board camera
    /// frames that window from the start; play then carries it down towards the targets left below.
    /// </summary>
    public void OpenDeepWindowAtTop()
    {
        // Without a goal to steer it the window could never move, and such a level plays its whole shaft.
        if (!design.deep || !goals.Any(SteersDeepWindow))
            return;
        deepIndex = DeepTopIndex;
        activeArea = DeepWindow();
        Slot.CalculateActiveSlots();
    }

    public bool IsCompleteTarget() =>
        ended?.TargetComplete ?? (_isCompleteTarget || goals.Count == 0 || goals.All(g => g.IsComplete()));

    /// <summary>Whether the first goal of that kind (and name) is complete; true when none matches.</summary>
    public bool IsCompleteTarget<T>(string? goalName = null)
    {
        if (ended is { } outcome)
            return outcome.TargetComplete;
        if (_isCompleteTarget || goals.Count == 0)
            return true;
        var goal = goals.FirstOrDefault(g => g is T && (goalName is null || GoalName(g) == goalName));
        return goal?.IsComplete() ?? true;
    }

    public bool IsFaildedTarget() => goals.Count > 0 && goals.Any(g => g.IsFailed());

    private static string? GoalName(ILevelGoal goal) => (goal as Engine.Scenes.Component)?.Owner.Name;
}

/// <summary>A goal that can move the visible window of a deep level.</summary>
public interface IDeepLevelGoal
{
    /// <summary>Rows to move the window by: the goal's lowest relevant target minus the window's row minus 2.</summary>
    int ChangeDeepIndex();
}
