using System.Text.Json.Serialization;
using Tessaro.Services.Remote;

namespace Tessaro.Events;

/// <summary>
/// The Team Arena: won levels earn badges that count for the player's team on the game server. Teams are ranked
/// against each other and members inside their team; at the end a team ranked 1 to 5 and a member ranked 1 to 3 win
/// prizes, granted on the device. The local badge count is the authority the server's score is corrected to.
/// </summary>
public sealed partial class TeamArenaStatus : EventStatus
{
    public const int TeamClaimRank = 5;
    public const int PlayerClaimRank = 3;
    public const int UnlockLevel = 20;
    const int DefaultRemoteUnlockLevel = 43;

    public int badgeNum;
    public bool canJoin;
    public int teamRank;
    public int playerRank;
    public bool teamPrizeClaimed;
    public bool memberPrizeClaimed;

    /// <summary>The ended run's standing has been read as it stood at the end, and its prizes decided from it.</summary>
    public bool endChecked;

    /// <summary>The data of the last successful standings read, so they can be shown without a new request.</summary>
    public JoinTeamArenaResData? cacheDataRes;

    public TeamArenaStatus()
    {
        originalID = LiveOpsID.Team_Battle;
        activeID = LiveOpsID.Team_Battle;
        collectable = true;
        unlockLevel = UnlockLevel;
    }

    public static TeamArenaStatus Instance => SecuredStore<TeamArenaStatus>.Instance;

    public override string ToString() => "Team Arena";

    public override void Save() => SecuredStore<TeamArenaStatus>.Save();

    public override void Clear() => SecuredStore<TeamArenaStatus>.Clear();

    [JsonIgnore]
    public int BadgeNum
    {
        get => badgeNum;
        set
        {
            badgeNum = value;
            Save();
        }
    }

    [JsonIgnore]
    public bool CanJoin => canJoin;

    [JsonIgnore]
    public int TeamRank
    {
        get => teamRank;
        set
        {
            teamRank = value;
            Save();
        }
    }

    [JsonIgnore]
    public int PlayerRank
    {
        get => playerRank;
        set
        {
            playerRank = value;
            Save();
        }
    }

    [JsonIgnore]
    public bool TeamPrizeClaimed
    {
        get => teamPrizeClaimed;
        set
        {
            teamPrizeClaimed = value;
            Save();
        }
    }

    [JsonIgnore]
    public bool MemberPrizeClaimed
    {
        get => memberPrizeClaimed;
        set
        {
            memberPrizeClaimed = value;
            Save();
        }
    }

    /// <summary>
    /// The team prize of a finished run is owed. It follows from what is saved (the team's rank, the badges and the
    /// claimed flag), so a restart before the claim keeps it.
    /// </summary>
    [JsonIgnore]
    public bool teamClaimable =>
        WonTeamPrize && !teamPrizeClaimed && IsState(EventState.Claimable, EventState.Finished);

    [JsonIgnore]
    public bool WonTeamPrize => teamRank is >= 1 and <= TeamClaimRank && badgeNum >= 1;

    [JsonIgnore]
    public bool WonMemberPrize => playerRank is >= 1 and <= PlayerClaimRank && badgeNum >= 1;

    /// <summary>
    /// A prize waits, or a joined run has ended without one and its standing has not been looked at yet: no new run
    /// may start over it until its board has been shown and closed.
    /// </summary>
    [JsonIgnore]
    public override bool HasPrizeUnclaim => ShowsResult;

    /// <summary>The run has ended and its board shows how the team and the player placed, with a claim when won.</summary>
    [JsonIgnore]
    public bool ShowsResult => IsClaimable || IsStateFinished && HasStanding;

    /// <summary>
    /// A run with badges has ended and the standing at its end has not been read yet (the server was away): its prizes
    /// are still undecided, so the next run waits rather than wiping the badges and ranks they follow from.
    /// </summary>
    [JsonIgnore]
    public override bool AwaitsPrizeCheck => IsStateFinished && !endChecked && badgeNum >= 1;

    /// <summary>The player earned badges in the run and a standings read was kept for its board to show.</summary>
    [JsonIgnore]
    public bool HasStanding => badgeNum >= 1 && cacheDataRes is not null;

    public override void OnLoaded()
    {
        if (originalID == 0 || activeID == 0)
            (originalID, activeID) = (LiveOpsID.Team_Battle, LiveOpsID.Team_Battle);
        base.OnLoaded();
        unlockLevel = UnlockLevel;
        if (finishedCount == 0)
        {
            // The calendar never treats the arena as newly unlocked: its unlock is the team's.
            finishedCount = 1;
            Save();
        }
        if (IsUnlocked)
        {
            if (ClanStatus.Instance.clanJoined)
                UnLockEvent();
            else
            {
                LockEvent();
                EndEvent();
            }
        }
        var clan = ClanStatus.Instance;
        clan.OnClanChange -= OnClanChange;
        clan.OnClanChange += OnClanChange;
    }

    /// <summary>Takes the remote unlock level; the unlock is announced once the player is past it.</summary>
    public override void UnLockEvent()
    {
        unlockLevel = FirebaseRemote.GetIntValue(
            FirebaseRemote.KeyRemote.TeamArenaUnlockLevel,
            DefaultRemoteUnlockLevel
        );
        if (unlockLevel < PlayerStatus.Instance.level)
            base.UnLockEvent();
        Save();
    }

    /// <summary>Joins the running arena; only a player the server let in may.</summary>
    public void JoinEvent(Action<bool>? onSuccess)
    {
        if (!canJoin)
            return;
        QvLogger.Log("Join TeamArena");
        state = EventState.Joined;
    }

    /// <summary>A new run clears the last one's badges, ranks and claims; without the server's consent none starts.</summary>
    public override void StartEvent(LiveOpsID activeID, DateTime endTime)
    {
        if (!canJoin)
            return;
        ResetRun();
        PRManager.Instance.PRModifyAdd(PRItemId.TeamArenaJoin, 1);
        base.StartEvent(activeID, endTime);
    }

    public override void OnLoginSuccess()
    {
        base.OnLoginSuccess();
        CheckEventOpen();
        if (HasJoined)
        {
            ReadRankList(ArenaType.Team, null);
            ReadRankList(ArenaType.Member, null);
        }
        if (_state == EventState.Finished && !endChecked)
            CheckEnd();
    }

    /// <summary>
    /// At the end the standing at the end decides the prizes, read first when it has not been yet; a player without
    /// badges wins none.
    /// </summary>
    public override void OnStateChanged()
    {
        base.OnStateChanged();
        if (_state != EventState.Finished)
            return;
        if (endChecked)
            DecidePrizes();
        else
            CheckEnd();
    }

    /// <summary>Grants the claims the end's ranks have won; the state stays finished without one.</summary>
    void DecidePrizes()
    {
        if (WonTeamPrize)
        {
            PRManager.Instance.PRModifyAdd(TeamCounter(teamRank), 1);
            state = EventState.Claimable;
        }
        if (WonMemberPrize)
        {
            if (playerRank == 1)
                PRManager.Instance.PRModifyAdd(PRItemId.TeamArena1, 1);
            state = EventState.Claimable;
        }
    }

    public static PRItemId TeamCounter(int rank) =>
        rank switch
        {
            1 => PRItemId.TeamArenaTeam1,
            2 => PRItemId.TeamArenaTeam2,
            _ => PRItemId.TeamArenaTeam35,
        };

    /// <summary>Joining a team unlocks the arena and asks the server again; leaving one ends and locks it.</summary>
    public void OnClanChange(ClanChangeType type)
    {
        if (ClanStatus.Instance.clanJoined)
        {
            UnLockEvent();
            CheckEventOpen();
            return;
        }
        ResetRun();
        // Leaving forfeits a prize still on offer; a claimable run would otherwise hold the arena shut for good.
        if (IsClaimable)
            ChangeState(EventState.FinishChecked);
        EndEvent();
        LockEvent();
        Save();
    }

    void ResetRun()
    {
        cacheDataRes = null;
        badgeNum = 0;
        teamRank = 0;
        playerRank = 0;
        teamPrizeClaimed = false;
        memberPrizeClaimed = false;
        endChecked = false;
    }
}
