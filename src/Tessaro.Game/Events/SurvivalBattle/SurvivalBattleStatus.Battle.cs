namespace Tessaro.Events;

public sealed partial class SurvivalBattleStatus
{
    /// <summary>Battle levels won; setting the next number thins the field, and the seventh win makes the prize claimable.</summary>
    [System.Text.Json.Serialization.JsonIgnore]
    public int Level
    {
        get => level;
        set
        {
            if (value > LevelCount || !HasJoined)
                return;
            DropPlayer(false);
            level = value;
            BookMilestone(value);
            if (value == LevelCount)
                state = EventState.Claimable;
            Save();
        }
    }

    static void BookMilestone(int won)
    {
        var counter = won switch
        {
            4 => PRItemId.SurvivalBattle45,
            6 => PRItemId.SurvivalBattle6,
            LevelCount => PRItemId.SurvivalBattle7,
            _ => (PRItemId?)null,
        };
        if (counter is { } id)
            PRManager.Instance.PRModifyAdd(id, 1);
    }

    public override void StartEvent(LiveOpsID activeID, DateTime endTime)
    {
        Reset();
        WinCount = 0;
        base.StartEvent(activeID, endTime);
        PRManager.Instance.PRModifyAdd(PRItemId.SurvivalBattleJoin, 1);
    }

    /// <summary>A fresh field of a hundred; the first battle ever uses the kind row, later ones draw theirs.</summary>
    public void Reset()
    {
        IsPaused = false;
        level = 0;
        playerCount = MaxPlayer;
        dropRateIdx =
            finishedCount == 0 ? SurvivalBattleTable.FirstBattleRow : SurvivalBattleConfig.Instance.RandomDropRateIdx;
        Save();
    }

    /// <summary>One elimination: the others are thinned by the row's percent and the player stays only on a win.</summary>
    public void DropPlayer(bool fail)
    {
        var remain = SurvivalBattleConfig.Instance.GetRemainPercent(DropRateIdx, level);
        PlayerCount = (playerCount - 1) * remain / 100 + (fail ? 0 : 1);
        TrimOthers(Math.Max(0, playerCount - 1));
    }

    void TrimOthers(int others)
    {
        var list = FakePlayerList;
        if (list.Count <= others)
            return;
        while (list.Count > others)
            list.RemoveAt(Utils.RandomInt(0, list.Count));
        Save();
    }

    /// <summary>Leaving a battle level drops the player out of the battle.</summary>
    public void OnLose()
    {
        if (!HasJoined)
            return;
        state = EventState.Fail;
        WinLastRound = false;
        IsPaused = false;
    }

    public override void OnStateChanged()
    {
        switch (_state)
        {
            case EventState.FinishAfterJoin:
                var endedAt = RoundEndedAt();
                ResetOriginalEndTime();
                WaitRejoinAfter(endedAt);
                break;
            case EventState.Joined:
                EndTime = AsynDateTime.GoogleNow.AddHours(24);
                break;
            case EventState.Fail:
                DropPlayer(true);
                WaitRejoinTime = AsynDateTime.GoogleNow.AddSeconds(RejoinSeconds);
                state = EventState.WaitRejoin;
                ResetOriginalEndTime();
                break;
        }
    }

    /// <summary>
    /// When the round's end timer ran out. At a start after the game was closed the timer reports an end that passed
    /// while nobody watched; the half hour's wait counts from that end, not from the start of the program.
    /// </summary>
    DateTime RoundEndedAt()
    {
        var now = AsynDateTime.GoogleNow;
        return EndTime < now ? EndTime : now;
    }

    /// <summary>The wait after a round that ended at the given time; one already over reopens the battle at once.</summary>
    void WaitRejoinAfter(DateTime endedAt)
    {
        WaitRejoinTime = endedAt.AddSeconds(RejoinSeconds);
        state = EventState.WaitRejoin;
        _ = IsWaitingRejoin;
    }

    /// <summary>A battle level left open (the game paused in it) is remembered, so a game that never resumes fails.</summary>
    public void OnPause()
    {
        if (HasJoined && !isPaused)
            IsPaused = true;
    }

    public void OnResume()
    {
        if (HasJoined && isPaused)
            IsPaused = false;
    }

    /// <summary>
    /// Pays the player's share once and rests the battle until the next event day. Only a won battle pays: the
    /// claim leaves the battle waiting with a fresh field, which a second call must not pay again.
    /// </summary>
    public void OnClaim()
    {
        if (!IsClaimable)
            return;
        // Paid as a prize under the battle's source, so the wallet books it there and the stocks are saved with it.
        if (MyReward() is > 0 and var coins)
            UserAssistant.ClaimPrize(new PrizeData(PrizeID.Coin, coins), RewardSource);
        state = EventState.Claimed;
        WinLastRound = true;
        WinCount = winCount + 1;
        Reset();
        state = EventState.WaitingFinish;
        finishedCount++;
        finishCountPerDay++;
        Save();
        ResetOriginalEndTime();
    }

    /// <summary>
    /// The end timer can run out while the seventh win is still being shown: the prize is paid first, so a won battle
    /// is never lost to the clock, and the paid battle then rests like any claimed one.
    /// </summary>
    public override void OnTimerOut()
    {
        if (IsClaimable)
        {
            OnClaim();
            if (!IsRealFinished)
                return;
        }
        base.OnTimerOut();
    }
}
