using Tessaro.Services.Analytics;

namespace Tessaro.Events;

/// <summary>Marks in the member list where the members without any wheels begin.</summary>
public sealed class NoContributionItemData : QvItemDataBase;

public sealed partial class TeamQuestStatus
{
    public const string ClaimCheckFailed = "Team quest claim check failed";

    /// <summary>Asks the server whether the player's team takes part; only the server's own refusal ends the run.</summary>
    public void CheckEventOpen() =>
        TeamEventServer.Send(
            new ScoreTeamQuestReq(0),
            reply =>
            {
                try
                {
                    if (TeamEventServer.Succeeded(reply))
                        canJoin = true;
                    else if (TeamEventServer.RefusedByServer(reply))
                        EndEvent();
                }
                catch (Exception error)
                {
                    QvAnalytic.Error("TeamQuestStatus CheckEventOpen", error);
                }
            },
            "TeamQuest_Check"
        );

    /// <summary>Adds a won level's wheels, sends them, and reads the team again to open the chests it reached.</summary>
    public void IncreaseScore(int number)
    {
        WheelNum += number;
        PushScoreServer(number);
        ReadScoreServer(_ => CheckPrize());
    }

    // Wheels sent whose answer has not come back yet. A team reply read before they reached the server shows them
    // missing, and pushing them again would count them twice.
    private int unacknowledged;

    public void PushScoreServer(int number)
    {
        unacknowledged += number;
        TeamEventServer.SendScore(new ScoreTeamQuestReq(number), _ => unacknowledged -= number, "TeamQuest_PushScore");
    }

    /// <summary>
    /// The member rows with their separator: after the end-of-run check the kept reply, else a fresh read; nothing
    /// when the read fails.
    /// </summary>
    public void ReadScoreServer(Action<List<QvItemDataBase>?> onReadDone)
    {
        if (claimChecked && cacheDataRes is { } cached)
        {
            onReadDone(GetRankData(cached, fresh: false));
            return;
        }
        var request = new JoinTeamQuestReq { ago = SecondsSinceEnd };
        TeamEventServer.Send(request, reply => OnRead(reply, request.ago == 0, onReadDone), "TeamQuest_Read");
    }

    /// <summary>
    /// After the end, the seconds back to a moment just inside the ended quest's week (its end falls on the week's
    /// last instant or the next one's first); 0 while it runs.
    /// </summary>
    int SecondsSinceEnd
    {
        get
        {
            var since = (AsynDateTime.GoogleNow - EndTime).TotalSeconds;
            return since >= 1 ? (int)Math.Min(since + InsideEndedWeekSeconds, int.MaxValue) : 0;
        }
    }

    const int InsideEndedWeekSeconds = 3600;

    // A read of an ended quest is its final standing: the player's wheels are shown, never pushed into the next week.
    void OnRead(ResponseBase reply, bool fresh, Action<List<QvItemDataBase>?> onReadDone)
    {
        if (!TeamEventServer.Succeeded(reply) || reply is not JoinTeamQuestRes { d: { } data })
        {
            onReadDone(null);
            return;
        }
        List<QvItemDataBase> rows;
        try
        {
            rows = GetRankData(data, fresh);
            Save();
        }
        catch (Exception error)
        {
            QvAnalytic.Error("TeamQuestStatus ReadScoreServer", error);
            onReadDone(null);
            return;
        }
        onReadDone(rows);
    }

    /// <summary>The rows of a fresh reply; see <see cref="GetRankData(JoinTeamQuestResData, bool)"/>.</summary>
    public List<QvItemDataBase> GetRankData(JoinTeamQuestResData data) => GetRankData(data, true);

    /// <summary>
    /// Keeps the reply and the player's rank, makes the member rows in order with one separator before the first
    /// member without wheels, and sums the team total. The player's row shows the local wheels; a fresh reply that
    /// disagrees corrects the server by the difference, a kept one never again.
    /// </summary>
    public List<QvItemDataBase> GetRankData(JoinTeamQuestResData data, bool fresh)
    {
        cacheDataRes = data;
        rank = data.rk;
        teamWheelNum = 0;
        var members = data.Items;
        var table = DataSetter.Instance.MyTeamData;
        var clan = ClanStatus.Instance;
        var rows = new List<QvItemDataBase>(members.Count + 1);
        var separated = false;
        for (var i = 0; i < members.Count; i++)
        {
            var row = MemberRow(members[i], i, table, clan);
            if (row.IsCurrentUser)
                CorrectOwnRow(row, fresh);
            if (row.score == 0 && !separated)
            {
                rows.Add(new NoContributionItemData());
                separated = true;
            }
            rows.Add(row);
            teamWheelNum += row.score;
        }
        return rows;
    }

    static RankItemData MemberRow(JoinTeamQuestResItemData member, int index, List<RankDataSet> table, ClanStatus clan)
    {
        var row = new RankItemData
        {
            id = member.k,
            avatarId = member.a,
            playerName = member.n.Length == 0 ? RankItem.UnknownName : member.n,
            clanId = clan.id,
            clanIconId = clan.icon,
            rank = index + 1,
            score = member.sc,
            hasPrize = index < table.Count && member.sc != 0,
            // A tap on a teammate's row opens their profile.
            unlocked = true,
        };
        TeamEventServer.TakeTableRow(row, table, index);
        row.pinned = row.IsCurrentUser;
        return row;
    }

    void CorrectOwnRow(RankItemData row, bool fresh)
    {
        if (row.score == wheelNum)
            return;
        // Once the run is over its wheels are final: nothing is pushed, into its week or the next.
        if (fresh && HasJoined && row.score + unacknowledged != wheelNum)
            PushScoreServer(wheelNum - row.score - unacknowledged);
        row.score = wheelNum;
    }

    /// <summary>
    /// The end-of-run check on a fresh read: a top-3 contributor with wheels may claim. A failed read leaves the run
    /// finished and unchecked, so the next login tries again.
    /// </summary>
    public void CheckClaimable() =>
        ReadScoreServer(rows =>
        {
            if (rows is null)
            {
                QvLogger.LogError(ClaimCheckFailed);
                return;
            }
            // The team's final total may have opened chests since the last read (teammates play on while the
            // player is away); they stay open on the ended run's board.
            CheckPrize();
            if (rank is >= 1 and <= PlayerClaimRank && wheelNum >= 1)
                state = EventState.Claimable;
            claimChecked = true;
            Save();
        });
}
