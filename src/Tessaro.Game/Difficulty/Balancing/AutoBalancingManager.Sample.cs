namespace Tessaro.Difficulty;

public sealed partial class AutoBalancingManager
{
    private const int PercentScale = 100;
    private const int FreeMatchMatches = 2;

    /// <summary>One idle sample from the board monitor: judge the level against the curve and queue one task.</summary>
    public void Process(
        int remainMove,
        float currentTotalDP,
        int totalBoosterOnBoard,
        int discoCount,
        bool preDiscoExist,
        bool preBombExist,
        int boomCount,
        int matchPreviousMoveCount
    )
    {
        if (!initilized)
            return;
        if (currentTotalDP == 0 || remainMove == this.remainMove)
        {
            SmartGenUtils.AddQueueTask(CreateABLightNoBoosterStageTark(expConfig, false));
            return;
        }
        if (startDP == 0)
            startDP = currentTotalDP;
        if (remainMove != 0 && startMove == 0)
            startMove = remainMove;
        this.remainMove = remainMove;
        this.currentTotalDP = currentTotalDP;
        bonusMove = GetBonusMove(
            levelType,
            playMode,
            powerBoxLevel,
            playMode == PlayMode.Interrupt,
            runningBonusExp,
            expConfig.forceWin
        );
        CountStreaks(matchPreviousMoveCount);
        evlMove = alreadyBuyMove ? 0 : remainMove - bonusMove;
        var expected = dpcurve?.Evaluate(Math.Max(evlMove, 0)) ?? 0;
        dppDiff = (int)(currentTotalDP * PercentScale / startDP) - (int)expected;
        autoState = CheckAutoBalanceState2(currentTotalDP, alreadyBuyMove);
        ProcessQueue(autoState, dppDiff, discoCount, boomCount, totalBoosterOnBoard, preDiscoExist, preBombExist);
    }

    private void CountStreaks(int matchPreviousMoveCount)
    {
        if (matchPreviousMoveCount >= FreeMatchMatches)
            maxMoveWithoutFreeMatch = realMoveWithoutFreeMatch = 0;
        else
            realMoveWithoutFreeMatch++;
        realMoveWithoutBoosterCount++;
    }

    /// <summary>The state of the level judged on its work left against the curve (see the class's rules).</summary>
    public AutoBalanceState CheckAutoBalanceState2(float dp, bool alreadyBuyMove)
    {
        var pm = (int)playMode;
        if (pm >= TableColumns || pm < 0)
            return AutoBalanceState.Normal;
        var state = alreadyBuyMove ? StateAfterPurchase(dp) : StateByCurve(dp, pm);
        if (remainMove <= LastMovesForPush && dp >= LastMovesPushDP)
            state = AutoBalanceState.PushLevel_2;
        return state;
    }

    private const int LastMovesForPush = 4;
    private const int LastMovesPushDP = 30;
    private const int PurchasePullCap = 20;
    private const int WinPullMoves = 7;
    private const int PullEndMoves = 6;
    private const int DiscoResetDP = 20;

    private AutoBalanceState StateAfterPurchase(float dp) =>
        dp <= Math.Min(2 * startDP / PercentScale, PurchasePullCap)
            ? AutoBalanceState.PullLevel_1
            : AutoBalanceState.PushLevel_2;

    private AutoBalanceState StateByCurve(float dp, int pm)
    {
        var state = StateOfDiff(dppDiff, pm);
        var pullOrNormal =
            state is AutoBalanceState.Normal or AutoBalanceState.PullLevel_1 or AutoBalanceState.PullLevel_2;
        if (playMode == PlayMode.Win && pullOrNormal)
            return remainMove > WinPullMoves ? state : AutoBalanceState.Normal;
        if (IsPull(state) && remainMove < PullEndMoves)
            state = AutoBalanceState.Normal;
        if (dp < DiscoResetDP)
            discoCooldown = 0;
        return state;
    }

    private AutoBalanceState StateOfDiff(int d, int pm) =>
        d >= DppPushThreshold2[pm] ? AutoBalanceState.PushLevel_2
        : d >= DppPushThreshold1[pm] ? AutoBalanceState.PushLevel_1
        : d is >= -9 and <= -2 ? AutoBalanceState.PullLevel_1
        : d is >= -19 and <= -10 ? AutoBalanceState.PullLevel_2
        : AutoBalanceState.Normal;

    private static bool IsPull(AutoBalanceState state) =>
        state is AutoBalanceState.PullLevel_1 or AutoBalanceState.PullLevel_2;

    /// <summary>An older state rule by the share of moves played; the sampling flow does not use it.</summary>
    public AutoBalanceState CheckAutoBalanceState(float dp, bool predictOnly)
    {
        var state = OlderState();
        if (currentTotalDP < DiscoResetDP)
            discoCooldown = 0;
        return state;
    }

    private AutoBalanceState OlderState()
    {
        var pm = Math.Clamp((int)playMode, 0, TableColumns - 1);
        var d = dppDiff;
        if ((SessionInfo.current?.BoughtMoves ?? 0) > 0)
            return currentTotalDP > Math.Min(2 * startDP / PercentScale, PurchasePullCap) ? AutoBalanceState.PushLevel_2
                : currentTotalDP > 0 ? AutoBalanceState.PushLevel_1
                : AutoBalanceState.PullLevel_1;
        var share = startMove == 0 ? 0 : remainMove * PercentScale / startMove;
        if (remainMove == 0 || share > 85)
            return d < 0 ? AutoBalanceState.PullLevel_1 : AutoBalanceState.Normal;
        if (d >= DppPushThreshold2[pm])
            return AutoBalanceState.PushLevel_2;
        if (d >= DppPushThreshold1[pm])
            return AutoBalanceState.PushLevel_1;
        var pullFloor =
            share > 50 ? -19
            : share > 20 ? -14
            : -9;
        return d >= pullFloor && d <= -2 ? AutoBalanceState.PullLevel_1 : AutoBalanceState.Normal;
    }
}
