using System.Collections;

namespace Tessaro.Rules;

public abstract partial class LevelRule
{
    public const float CoinWaitSeconds = 2f;

    private bool _skipBonus;
    private bool winRoutineStarted;

    /// <summary>When play began and when it ended, in device time, for the level-played record.</summary>
    public DateTime startLevelTime,
        endLevelTime;

    /// <summary>Whole seconds of device time since play began.</summary>
    public int LevelPlayTime => (int)(Services.GameTime.Now - startLevelTime).TotalSeconds;

    /// <summary>The result of the last win, for the level-complete screen.</summary>
    public Result? result;

    /// <summary>Skips the rest of the bonus phase; setting it clears the board.</summary>
    public bool skipBonus
    {
        get => _skipBonus;
        set
        {
            if (_skipBonus == value)
                return;
            _skipBonus = value;
            if (value)
                ClearBoardForSkip();
        }
    }

    private void ClearBoardForSkip()
    {
        RoutineHost.Instance?.StopAllRoutines();
        bonus?.StopAllRoutines();
        foreach (var live in ILiveContent.all.ToList())
        {
            if (ReferenceEquals(live, this))
                continue;
            try
            {
                live.Kill();
            }
            catch (Exception e)
            {
                ErrorReport.Raise("LevelRule skipBonus", e);
            }
        }
        SafeInvokeUtil.SafeInvoke(Project.OnSkipBonus);
    }

    private IEnumerator WinBooking()
    {
        if (winBooked)
            yield break;
        winBooked = true;
        if (SessionInfo.current is { } session)
            AttemptBooking.BookWin(this, session);
        yield return IE_Win();
    }

    /// <summary>Waits for the coins, clears the board, builds the result and ends the session.</summary>
    public IEnumerator IE_Win()
    {
        if (winRoutineStarted)
            yield break;
        winRoutineStarted = true;
        var wait = new ReusableWait(CoinWaitSeconds);
        while (!skipBonus && wait.IsWaiting && RewardGoal.CollectingCount > 0)
            yield return null;
        skipBonus = true;
        SafeInvokeUtil.SafeInvoke(Project.onLevelWin);
        GamePrefs.Store.SetInt(FirstPassKey, 1);
        Home.GameScene.Instance?.HideTapToSkip();
        LuckySpinStatus.Instance.OnWinGame();
        result = BuildResult(SessionInfo.current!.level);
        BookWinAnalytics(result);
        ForgetLevelOffers();
        while (GameLogoShowing())
            yield return null;
        SessionAssistant.Instance?.Quit();
        LevelEndFlow.ShowWin(result);
    }

    // The advertisement offers take their state afresh, and a booster lesson's free booster ends with the won level.
    private static void ForgetLevelOffers()
    {
        foreach (var offer in Services.Ads.AdsDataManager.Instance.adsDatas)
            offer.UpdateState();
        if (Tutorials.Dialogue.boosterTutID != ItemID.None)
            Tutorials.Dialogue.boosterTutID = ItemID.None;
    }

    private int PlaySeconds => (int)(endLevelTime - startLevelTime).TotalSeconds;

    private void BookWinAnalytics(Result won)
    {
        var record = Services.Analytics.gameplay_info.Instance;
        if (won.bookCollected > 0)
            record.BTBattery = won.bookCollected;
        if (won.energyCollected > 0)
            record.EWEnergy = won.energyCollected;
        Services.Analytics.QvAnalytic.g_gamePlayed_Win(
            won.level,
            PlayerStatus.Instance.level,
            won.coinNumber,
            PlaySeconds
        );
    }

    private void BookLossAnalytics(SessionInfo? session, int dp)
    {
        var level = session?.level ?? 0;
        Services.Analytics.QvAnalytic.g_gamePlayed_Lose(level, PlayerStatus.Instance.level, PlaySeconds, dp);
    }

    /// <summary>A league round pays 1 crown for a normal level, 3 for a hard one and 5 for a super hard one.</summary>
    static int LeagueCrowns(int levelType) =>
        levelType switch
        {
            1 => 3,
            2 => 5,
            _ => 1,
        };

    public Result BuildResult(int level)
    {
        var type = GetLevelType(level);
        return new Result
        {
            level = level,
            coinNumber = RewardCoin,
            keyCollected = type switch
            {
                1 => 3,
                2 => 5,
                _ => 1,
            },
            starCollected = StarWinLevel(level),
            boatCollected = 1,
            leagueCupCollected = LiveEvents.Of(LiveEvent.TopLeague).IsJoined ? LeagueCrowns(type) : 0,
            cupCollected = LiveEvents.Of(LiveEvent.ArchitectureCup).IsStarted ? LeagueCrowns(type) : 0,
            energyCollected = LiveEvents.Of(LiveEvent.EnergyWar).IsJoined ? energyRushCount * LeagueCrowns(type) : 0,
            droneCollected = LiveEvents.Of(LiveEvent.DroneRise).IsJoined ? LeagueCrowns(type) : 0,
            // Each move left before the bonus is worth ten batteries.
            bookCollected = LiveEvents.Of(LiveEvent.BookHunt).IsJoined
                ? (bookHuntCount + 10 * MoveBeforeBonus) * LeagueCrowns(type)
                : 0,
            badgeCollected = LiveEvents.Of(LiveEvent.TeamArena).IsStarted ? LeagueCrowns(type) : 0,
            wheelCollected = LiveEvents.Of(LiveEvent.TeamQuest).IsStarted ? LeagueCrowns(type) : 0,
            // No event pays flyers, bones or elixirs for a level: those stay 0.
        };
    }

    private IEnumerator LoseBooking()
    {
        var session = SessionInfo.current;
        // Measured before the quit clears the board.
        var dpAtLoss = BoardStateMonitor.GetCurrentOnBoardDP();
        var percent = session is null ? 0 : AttemptBooking.BookLoss(this, session);
        SafeInvokeUtil.SafeInvoke(Project.onLevelEnd);
        if (session is not null)
            AttemptBooking.BookLossAfterEnd(this, session, percent);
        // A level given up out of moves fails a running Survival Battle too; its popups come before the retry.
        var eventsShown = false;
        if (UserAssistant.Instance is { } coordinator)
            RoutineUtils.StartThrowingRoutine(
                coordinator,
                coordinator.IE_EventsLose(() => eventsShown = true),
                () =>
                {
                    PopupManager.Instance?.CloseAllPopup(false);
                    eventsShown = true;
                }
            );
        else
            eventsShown = true;
        while (!eventsShown)
            yield return null;
        SessionAssistant.Instance?.Quit();
        LevelEndFlow.ShowLose();
        endLevelTime = Services.GameTime.Now;
        BookLossAnalytics(session, dpAtLoss);
        while (SessionInfo.current?.OutOfLimit() ?? false)
            yield return null;
        yield return PlayingMode.Wait;
    }

    /// <summary>The out-of-moves hand-shake: offers moves and waits for the answer.</summary>
    public IEnumerator NoMoreMoves()
    {
        yield return null;
        // An earlier advertisement must not shrink a later coin purchase.
        WatchAdsMoveSuccess = false;
        BuyMoveSuccess = false;
        WaitingUserBuyMove = LevelEndFlow.OfferMoves(this);
        while (WaitingUserBuyMove)
            yield return null;
        if (!BuyMoveSuccess)
            yield break;
        BuyMoveSuccess = false;
        SessionInfo.current?.OnBuyMove();
    }
}
