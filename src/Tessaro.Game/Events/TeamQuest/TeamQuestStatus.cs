using System.Text.Json.Serialization;

namespace Tessaro.Events;

/// <summary>
/// The Team Quest: won levels earn wheels; the team's members' wheels add up to a team total that opens milestone
/// chests, each claimed on every member's own device. At the end the three best contributors win a member prize. The
/// local wheel count is the authority the server's score is corrected to.
/// </summary>
public sealed partial class TeamQuestStatus : EventStatus
{
    /// <summary>The home icon's level threshold: above it a team member's quest is unlocked.</summary>
    public const int UnlockLevel = 18;

    /// <summary>
    /// The level of the quest's own introduction. The icon settles the quest past <see cref="UnlockLevel"/> first (a
    /// member's unlock is marked shown, anyone else's is locked), so the introduction is left for a member who reaches
    /// this level without the icon having done so.
    /// </summary>
    public const int IntroLevel = 25;
    public const int PlayerClaimRank = 3;
    public const int ChestCount = 3;

    public int wheelNum;
    public int rank = -1;
    public int lastTeamWheel;
    public int teamWheelNum;
    public List<PrizeState> prizeStates = LockedChests();
    public bool claimChecked;

    /// <summary>The data of the last successful read, or nothing.</summary>
    public JoinTeamQuestResData? cacheDataRes;

    /// <summary>Raised when a chest's state is set through <see cref="SetTeamPrizeState"/>.</summary>
    [JsonIgnore]
    public readonly Event OnPrizeStateChange = new();

    /// <summary>Raised for each chest that <see cref="CheckPrize"/> finds open and not claimed.</summary>
    [JsonIgnore]
    public readonly Event OnHavePrize = new();

    /// <summary>The server accepted the open check in this run of the game.</summary>
    [JsonIgnore]
    public bool canJoin;

    public TeamQuestStatus()
    {
        originalID = LiveOpsID.Team_Quest;
        activeID = LiveOpsID.Team_Quest;
        collectable = true;
        unlockLevel = IntroLevel;
    }

    public static TeamQuestStatus Instance => SecuredStore<TeamQuestStatus>.Instance;

    public override string ToString() => "Team Quest";

    public override void Save() => SecuredStore<TeamQuestStatus>.Save();

    public override void Clear() => SecuredStore<TeamQuestStatus>.Clear();

    [JsonIgnore]
    public int WheelNum
    {
        get => wheelNum;
        set
        {
            wheelNum = value;
            Save();
        }
    }

    [JsonIgnore]
    public int Rank => rank;

    [JsonIgnore]
    public int LastTeamWheel => lastTeamWheel;

    [JsonIgnore]
    public int TeamWheelNum => teamWheelNum;

    [JsonIgnore]
    public IReadOnlyList<PrizeState> PrizeStates => prizeStates;

    [JsonIgnore]
    public bool CanJoin => canJoin;

    /// <summary>Some milestone chest is open and not yet claimed.</summary>
    [JsonIgnore]
    public bool HasPrize => prizeStates.Contains(PrizeState.Unclaim);

    /// <summary>The top of the team's progress bar: the last milestone.</summary>
    [JsonIgnore]
    public int MaxWheelNumber => Milestones is { Count: > 0 } rows ? rows[^1].milestone : 0;

    /// <summary>
    /// The chest rows: at most three, since the screen shows three chests and the states hold three; a table without
    /// rows has no chests.
    /// </summary>
    [JsonIgnore]
    public static List<MilestoneDataSet> Milestones => [.. DataSetter.Instance.TeamQuestData.Take(ChestCount)];

    /// <summary>
    /// The member prize waits, or an ended and checked run has not been looked at yet: its board still holds the
    /// chests its last total opened, so no new run may start over it until the board (or any popup of the run) has
    /// been closed.
    /// </summary>
    [JsonIgnore]
    public override bool HasPrizeUnclaim => IsClaimable || IsStateFinished && claimChecked;

    /// <summary>The run has ended and its board shows the result: the member prize or the rank, and the chests.</summary>
    [JsonIgnore]
    public bool ShowsResult => IsClaimable || IsStateFinished;

    /// <summary>
    /// A run with wheels has ended and its end check has not yet read the team (the server was away): the member
    /// prize is still undecided, so the next run waits rather than wiping the wheels it is reckoned from.
    /// </summary>
    [JsonIgnore]
    public override bool AwaitsPrizeCheck => IsStateFinished && !claimChecked && wheelNum >= 1;

    static List<PrizeState> LockedChests() => [.. Enumerable.Repeat(PrizeState.Locked, ChestCount)];

    public override void OnLoaded()
    {
        if (originalID == 0 || activeID == 0)
            (originalID, activeID) = (LiveOpsID.Team_Quest, LiveOpsID.Team_Quest);
        KeepThreeChests();
        base.OnLoaded();
        if (finishedCount == 0)
        {
            // The calendar never treats the quest as newly unlocked: its unlock is the team's.
            finishedCount = 1;
            Save();
        }
        var clan = ClanStatus.Instance;
        clan.OnClanChange -= OnClanChange;
        clan.OnClanChange += OnClanChange;
    }

    /// <summary>A damaged document may hold more or fewer chest states than the three chests.</summary>
    void KeepThreeChests()
    {
        prizeStates ??= LockedChests();
        while (prizeStates.Count < ChestCount)
            prizeStates.Add(PrizeState.Locked);
        if (prizeStates.Count > ChestCount)
            prizeStates.RemoveRange(ChestCount, prizeStates.Count - ChestCount);
    }

    /// <summary>Joins the running quest and counts it.</summary>
    public void JoinEvent(Action<bool>? onSuccess)
    {
        state = EventState.Joined;
        PRManager.Instance.PRModifyAdd(PRItemId.TeamQuestJoin, 1);
        onSuccess?.Invoke(true);
    }

    public override void StartEvent(LiveOpsID activeID, DateTime endTime)
    {
        PayOpenChests();
        Reset();
        base.StartEvent(activeID, endTime);
    }

    /// <summary>
    /// Chests the last run's team total opened and nobody claimed are paid as the run is cleared: they were earned,
    /// and the new run would otherwise lock them unpaid.
    /// </summary>
    void PayOpenChests()
    {
        var rows = Milestones;
        for (var i = 0; i < rows.Count && i < prizeStates.Count; i++)
        {
            if (prizeStates[i] != PrizeState.Unclaim)
                continue;
            prizeStates[i] = PrizeState.Claimed;
            PRManager.Instance.PRModifyAdd(TeamPrize.ChestCounter(i), 1);
            UserAssistant.ClaimPrizes(rows[i].prizeData, TeamPrize.Source);
        }
    }

    /// <summary>
    /// Clears the run: chests locked, no wheels, no rank, the claim check undone. The team total of the last run goes
    /// too, so a read that fails or comes late cannot open the new run's chests with it.
    /// </summary>
    public void Reset()
    {
        prizeStates = LockedChests();
        cacheDataRes = null;
        lastTeamWheel = 0;
        teamWheelNum = 0;
        wheelNum = 0;
        rank = -1;
        claimChecked = false;
        Save();
    }

    /// <summary>Sets one chest's state and tells the screens.</summary>
    public void SetTeamPrizeState(int index, PrizeState prizeState)
    {
        if (index < 0 || index >= prizeStates.Count)
            return;
        prizeStates[index] = prizeState;
        SafeInvokeUtil.SafeInvoke(OnPrizeStateChange);
        Save();
    }

    /// <summary>
    /// Opens every chest whose milestone the team total has reached and closes those it fell below again; a claimed
    /// chest stays claimed.
    /// </summary>
    public void CheckPrize()
    {
        var rows = Milestones;
        for (var i = 0; i < rows.Count && i < prizeStates.Count; i++)
        {
            if (prizeStates[i] == PrizeState.Claimed)
                continue;
            if (teamWheelNum < rows[i].milestone)
            {
                prizeStates[i] = PrizeState.Locked;
                continue;
            }
            prizeStates[i] = PrizeState.Unclaim;
            SafeInvokeUtil.SafeInvoke(OnHavePrize);
        }
        Save();
    }

    public override void OnLoginSuccess()
    {
        base.OnLoginSuccess();
        CheckEventOpen();
        if (HasJoined)
            ReadScoreServer(_ => CheckPrize());
        if (_state == EventState.Finished)
            CheckClaimable();
    }

    public override void OnStateChanged()
    {
        base.OnStateChanged();
        if (_state == EventState.Finished && !claimChecked)
            CheckClaimable();
    }

    /// <summary>Leaving the team ends and locks the quest; joining one asks the server again.</summary>
    public void OnClanChange(ClanChangeType type)
    {
        if (ClanStatus.Instance.clanJoined)
        {
            CheckEventOpen();
            return;
        }
        Reset();
        // Leaving forfeits a prize still on offer; a claimable run would otherwise hold the quest shut for good.
        if (IsClaimable)
            ChangeState(EventState.FinishChecked);
        EndEvent();
        LockEvent();
        Save();
    }
}
