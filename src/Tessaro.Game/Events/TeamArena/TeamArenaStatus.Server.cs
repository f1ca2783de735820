using Tessaro.Services.Analytics;

namespace Tessaro.Events;

/// <summary>Which standings a read of the arena returns.</summary>
public enum ArenaType
{
    Team = 0,
    Member = 1,
}

public sealed partial class TeamArenaStatus
{
    /// <summary>Asks the server whether the player's team takes part; only the server's own refusal ends the run.</summary>
    public void CheckEventOpen() =>
        TeamEventServer.Send(
            new ScoreTeamArenaReq(0),
            reply =>
            {
                try
                {
                    if (TeamEventServer.Succeeded(reply))
                    {
                        QvLogger.Log("Event check success!");
                        canJoin = true;
                        Save();
                    }
                    else if (TeamEventServer.RefusedByServer(reply))
                        EndEvent();
                    QvLogger.Log("Team arena check state: " + (ResponeState)reply.State);
                }
                catch (Exception error)
                {
                    QvAnalytic.Error("TeamArenaStatus CheckEventOpen", error);
                }
            },
            "TeamArena_Check"
        );

    /// <summary>Adds a won level's badges, sends them, and reads the member standings again.</summary>
    public void IncreaseScore(int number)
    {
        BadgeNum += number;
        PushScoreServer(number);
        ReadRankList(ArenaType.Member, null);
    }

    // Badges sent whose answer has not come back yet. A standings reply read before they reached the server shows
    // them missing, and pushing them again would count them twice.
    private int unacknowledged;

    public void PushScoreServer(int number)
    {
        unacknowledged += number;
        TeamEventServer.SendScore(
            new ScoreTeamArenaReq(number),
            reply =>
            {
                unacknowledged -= number;
                try
                {
                    if (TeamEventServer.Succeeded(reply))
                        QvLogger.Log("Push Score Success!");
                    QvLogger.Log("Push state: " + (ResponeState)reply.State);
                }
                catch (Exception error)
                {
                    QvAnalytic.Error("TeamArenaStatus PushScoreServer", error);
                }
            },
            "TeamArena_PushScore"
        );
    }

    /// <summary>
    /// One standings list: fresh from the server while joined, otherwise the last reply kept (UNSUCCESS without one).
    /// </summary>
    public void ReadRankList(ArenaType type, Action<ResponeState, List<RankItemData>?>? callback)
    {
        if (!HasJoined)
        {
            QvLogger.Log("Read rank local");
            if (cacheDataRes is { } cached)
                callback?.Invoke(ResponeState.SUCCESS, GetRankData(type, cached, fresh: false));
            else
                callback?.Invoke(ResponeState.UNSUCCESS, null);
            return;
        }
        TeamEventServer.Send(new JoinTeamArenaReq(), reply => OnStandings(type, reply, callback), "TeamArena_Read");
    }

    public const string EndCheckFailed = "Team arena end check failed";

    /// <summary>
    /// The end check: reads the ended run's standing as it stood at the end (the other teams and the mates play on
    /// while the player is away, so the last read may be days old) and decides the prizes from it. A player without
    /// badges wins nothing and needs no read. A failed read leaves the run finished and unchecked, and the next
    /// login tries again.
    /// </summary>
    void CheckEnd()
    {
        if (badgeNum < 1)
        {
            endChecked = true;
            Save();
            return;
        }
        var request = new JoinTeamArenaReq { ago = SecondsSinceEnd };
        TeamEventServer.Send(request, OnEndStanding, "TeamArena_EndCheck");
    }

    void OnEndStanding(ResponseBase reply)
    {
        if (endChecked || !IsStateFinished)
            return;
        if (!TeamEventServer.Succeeded(reply) || reply is not JoinTeamArenaRes { d: { } data })
        {
            QvLogger.LogError(EndCheckFailed);
            return;
        }
        try
        {
            TakeEndStanding(data);
        }
        catch (Exception error)
        {
            QvAnalytic.Error("TeamArenaStatus CheckEnd", error);
        }
    }

    /// <summary>
    /// Keeps the standing at the end and decides the prizes from it. It is final: the player's row shows the local
    /// badges and nothing is pushed.
    /// </summary>
    public void TakeEndStanding(JoinTeamArenaResData data)
    {
        GetRankData(ArenaType.Member, data, fresh: false);
        endChecked = true;
        Save();
        DecidePrizes();
    }

    /// <summary>
    /// The seconds back to a moment just inside the ended run's week: the end falls on the week's last instant or
    /// the next one's first, and a check the moment the run ends must not read the new week.
    /// </summary>
    int SecondsSinceEnd
    {
        get
        {
            var since = Math.Max(0, (AsynDateTime.GoogleNow - EndTime).TotalSeconds);
            return (int)Math.Min(since + InsideEndedWeekSeconds, int.MaxValue);
        }
    }

    const int InsideEndedWeekSeconds = 3600;

    void OnStandings(ArenaType type, ResponseBase reply, Action<ResponeState, List<RankItemData>?>? callback)
    {
        if (!TeamEventServer.Succeeded(reply) || reply is not JoinTeamArenaRes { d: { } data })
        {
            var failed = TeamEventServer.Succeeded(reply) ? ResponeState.ERROR : (ResponeState)reply.State;
            callback?.Invoke(failed, null);
            return;
        }
        List<RankItemData> rows;
        try
        {
            // A read sent while the run was on that comes back after the end check must not replace the end's standing.
            rows = endChecked ? GetRankData(type, cacheDataRes ?? data, fresh: false) : GetRankData(type, data);
            Save();
        }
        catch (Exception error)
        {
            QvAnalytic.Error("TeamArenaStatus ReadRankList", error);
            callback?.Invoke(ResponeState.ERROR, null);
            return;
        }
        callback?.Invoke(ResponeState.SUCCESS, rows);
    }

    /// <summary>Turns a fresh standings reply into list rows; see <see cref="GetRankData(ArenaType, JoinTeamArenaResData, bool)"/>.</summary>
    public List<RankItemData> GetRankData(ArenaType type, JoinTeamArenaResData data) => GetRankData(type, data, true);

    /// <summary>
    /// Keeps the reply and the team's rank and makes the rows of one list. In the member list the player's row shows
    /// the local badges; a fresh reply that disagrees corrects the server by the difference, a kept one never again.
    /// </summary>
    public List<RankItemData> GetRankData(ArenaType type, JoinTeamArenaResData data, bool fresh)
    {
        cacheDataRes = data;
        teamRank = data.rk;
        return type switch
        {
            ArenaType.Team => TeamRows(data.TeamItems, data.rk),
            ArenaType.Member => MemberRows(data.MemberItems, fresh),
            _ => [],
        };
    }

    /// <summary>
    /// The team standings. The server lists the leading teams and, when the player's team stands below them, that
    /// team last: its row takes the team's own rank, not its place in the list.
    /// </summary>
    static List<RankItemData> TeamRows(List<TeamArenaResItemData> teams, int ownRank)
    {
        var table = DataSetter.Instance.TeamArenaData;
        var own = ClanStatus.Instance.id;
        var rows = new List<RankItemData>(teams.Count);
        for (var i = 0; i < teams.Count; i++)
        {
            var team = teams[i];
            var mine = team.cId == own;
            var rank = mine && ownRank > 0 ? ownRank : i + 1;
            var row = new RankItemData
            {
                clanId = team.cId,
                clanName = team.n,
                clanIconId = team.a,
                rank = rank,
                score = team.sc,
                isFocus = mine,
                pinned = mine,
            };
            TakeRowPrize(row, table, rank - 1, TeamClaimRank);
            rows.Add(row);
        }
        return rows;
    }

    List<RankItemData> MemberRows(List<JoinTeamQuestResItemData> members, bool fresh)
    {
        var table = DataSetter.Instance.MyTeamData;
        var clan = ClanStatus.Instance;
        var rows = new List<RankItemData>(members.Count);
        for (var i = 0; i < members.Count; i++)
        {
            var member = members[i];
            var row = new RankItemData
            {
                playerName = member.n,
                avatarId = member.a,
                id = member.k,
                clanId = clan.id,
                clanIconId = clan.icon,
                rank = i + 1,
                score = member.sc,
                // A tap on a teammate's row opens their profile.
                unlocked = true,
            };
            row.pinned = row.IsCurrentUser;
            TakeRowPrize(row, table, i, PlayerClaimRank);
            if (row.IsCurrentUser)
                CorrectOwnRow(row, fresh);
            rows.Add(row);
        }
        return rows;
    }

    void CorrectOwnRow(RankItemData row, bool fresh)
    {
        playerRank = row.rank;
        if (row.score == badgeNum)
            return;
        if (fresh && row.score + unacknowledged != badgeNum)
        {
            QvLogger.Log("Push lại số điểm lên server");
            PushScoreServer(badgeNum - row.score - unacknowledged);
        }
        row.score = badgeNum;
    }

    /// <summary>Rows above the prize line take their table row's prize, when the table has one.</summary>
    static void TakeRowPrize(RankItemData row, List<RankDataSet> table, int index, int prizeRanks)
    {
        row.hasPrize = index < prizeRanks;
        TeamEventServer.TakeTableRow(row, table, index);
    }
}
