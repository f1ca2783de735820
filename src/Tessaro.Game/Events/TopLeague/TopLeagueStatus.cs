using System.Text.Json.Serialization;

namespace Tessaro.Events;

/// <summary>
/// The Diduv Irover: the mode of a player who has won every level. Rounds are levels drawn from those that exist; won
/// rounds earn crowns, the league group ranks them, and ranks 1 to 10 win a prize when the league ends. The local
/// crown count is the authority the server's score is corrected to.
/// </summary>
public sealed partial class TopLeagueStatus : EventStatus
{
    public const int CLAIMABLE_RANK = 10;
    const int NotificationHour = 8;

    public int round = 1;
    public int rank = -1;
    public int crownNum;
    public int playingLevel = -1;
    public List<int> playedLevel = [];
    public bool isOpen;
    public bool joined;

    [JsonIgnore]
    public readonly Event OnRankChange = new();

    /// <summary>The last league reply received.</summary>
    [JsonIgnore]
    public TopLeagueResData? cacheDataRes;

    public TopLeagueStatus()
    {
        originalID = LiveOpsID.Top_League;
        activeID = LiveOpsID.Top_League;
    }

    public static TopLeagueStatus Instance => SecuredStore<TopLeagueStatus>.Instance;

    public override string ToString() => "Diduv Irover";

    public override void Save() => SecuredStore<TopLeagueStatus>.Save();

    public override void Clear() => SecuredStore<TopLeagueStatus>.Clear();

    public override int NotiHour() => NotificationHour;

    [JsonIgnore]
    public int Round
    {
        get => round;
        set
        {
            round = value;
            AddPlayedLevel();
            Save();
        }
    }

    [JsonIgnore]
    public int CrownNum
    {
        get => crownNum;
        set
        {
            if (crownNum == value)
                return;
            crownNum = value;
            Save();
        }
    }

    [JsonIgnore]
    public int Rank
    {
        get => rank;
        set
        {
            if (rank == value)
                return;
            rank = value;
            Save();
            SafeInvokeUtil.SafeInvoke(OnRankChange);
        }
    }

    [JsonIgnore]
    public bool Joined
    {
        get => joined;
        set
        {
            joined = value;
            Save();
        }
    }

    /// <summary>The player is past the last level and the last check found a league group.</summary>
    [JsonIgnore]
    public bool IsOpen => AboveLastLevel && isOpen;

    [JsonIgnore]
    public static bool AboveLastLevel =>
        LevelFileManager.Instance is { } files && PlayerStatus.Instance.level > files.maxLevel;

    /// <summary>A finished league whose refreshed rank is in the top ten still owes its prize.</summary>
    [JsonIgnore]
    public override bool HasPrizeUnclaim => IsClaimable;

    /// <summary>
    /// A joined league has ended and its rank has not been read since (the server was away): its prize is still
    /// undecided, so no new league may start over it. <see cref="EventStatus.FinishChecked"/> marks the read done.
    /// </summary>
    [JsonIgnore]
    public override bool AwaitsPrizeCheck => IsStateFinished && joined && !finishChecked;

    /// <summary>Moves the drawn level into the played ones; the next round draws anew.</summary>
    public void AddPlayedLevel()
    {
        if (playingLevel >= 0 && playedLevel.Contains(playingLevel))
            QvLogger.Log("Đã tồn tại level: " + playingLevel);
        else if (playingLevel >= 0)
            playedLevel.Add(playingLevel);
        playingLevel = -1;
        Save();
    }

    public void Reset()
    {
        round = 1;
        rank = -1;
        crownNum = 0;
        playingLevel = -1;
        playedLevel = [];
        joined = false;
        finishChecked = false;
        Save();
    }

    public override void OnLoaded()
    {
        if (originalID == 0 || activeID == 0)
            (originalID, activeID) = (LiveOpsID.Top_League, LiveOpsID.Top_League);
        playedLevel ??= [];
        base.OnLoaded();
        if (AboveLastLevel && !unlockShowed)
        {
            unlockShowed = true;
            OnUnlockShowed();
            Save();
        }
    }

    public override bool TryStartEvent()
    {
        if (AwaitsPrizeCheck)
        {
            // Play after an offline end asks for the rank again rather than starting over the unread prize.
            CheckPrizeAtEnd();
            return false;
        }
        var wasClaimable = IsClaimable;
        var started = base.TryStartEvent();
        if (started && wasClaimable)
        {
            // A prize left unclaimed when a new league opens is dropped.
            state = EventState.FinishChecked;
            base.TryStartEvent();
        }
        return started;
    }

    public override void StartEvent(LiveOpsID activeID, DateTime endTime)
    {
        Reset();
        base.StartEvent(activeID, endTime);
        PRManager.Instance.PRModifyAdd(PRItemId.TopLeagueJoin, 1);
    }

    public override void EndEvent()
    {
        base.EndEvent();
        Reset();
    }

    /// <summary>
    /// A claimable league has already ended: its end countdown, registered again at each load, leaves the prize be
    /// rather than sending it back to Finished for a rank check that may fail offline.
    /// </summary>
    public override void OnTimerOut()
    {
        if (IsClaimable)
            return;
        base.OnTimerOut();
    }

    public override void OnStateChanged()
    {
        base.OnStateChanged();
        if (_state == EventState.Finished)
            CheckPrizeAtEnd();
        else if (_state == EventState.FinishAfterJoin)
            UpdateRank(null);
    }

    /// <summary>
    /// The league has ended: a refreshed rank of 1 to 10 makes the prize claimable. Only a read that succeeded settles
    /// the prize; a failed one leaves it to the next login or Play.
    /// </summary>
    void CheckPrizeAtEnd() =>
        UpdateRank(ok =>
        {
            if (!ok || !IsStateFinished)
                return;
            FinishChecked = true;
            if (rank is >= 1 and <= CLAIMABLE_RANK)
                state = EventState.Claimable;
        });

    public override void OnLoginSuccess()
    {
        base.OnLoginSuccess();
        // A league that ended while the rank could not be read gets its prize check again.
        if (AwaitsPrizeCheck)
        {
            CheckPrizeAtEnd();
            return;
        }
        if (!AboveLastLevel)
        {
            if (HasJoined)
            {
                RestoreMainModeSkill();
                ReturnToLevels();
            }
            return;
        }
        if (HasJoined)
            UpdateRank(null);
        else
            CheckEventOpen();
    }

    /// <summary>
    /// League rounds move the skill rank too, so a player back on the level files takes again the rank kept at the
    /// last level they won there.
    /// </summary>
    static void RestoreMainModeSkill()
    {
        var prefs = GamePrefs.Store;
        if (prefs.HasKey(AttemptBooking.MainModeUserSkillKey))
            PipelineDataManager.Instance.UserSkillLevel = (UserSkillLevel)
                prefs.GetInt(AttemptBooking.MainModeUserSkillKey);
    }

    /// <summary>New levels arrived while in the league: it closes with the prize its rank earned.</summary>
    void ReturnToLevels() =>
        UpdateRank(ok =>
        {
            if (ok)
                state = rank is >= 1 and <= CLAIMABLE_RANK ? EventState.Claimable : EventState.FinishAfterJoin;
        });
}
