namespace Tessaro.Events;

public sealed partial class ArchitectureCupStatus
{
    public const int BoardSize = 50;
    const int ScaleAboveSum = 5000;
    const int UnscaledAverage = 9;
    const string NoProfilesLog = "Chưa khởi tạo fake profile trong ArchitetureCup";

    /// <summary>
    /// Turns the server's rows into the shown board, in place: high totals are scaled down, empty places are filled
    /// with profiles at 0, scores freeze after the end, and the player's row shows at least the local cups. Rows
    /// read as the board stood at the end (<paramref name="atEnd"/>) are the final standing already, and are not
    /// frozen to the scores last processed: a player away through the end would otherwise see those of his last
    /// session.
    /// </summary>
    public void ProcessServerResponse(List<EventResItemData> rows, bool atEnd = false)
    {
        ScaleDown(rows);
        if (rows.Count < BoardSize)
        {
            if (fakeProfiles is not { Count: > 0 } profiles)
            {
                QvLogger.Log(NoProfilesLog);
                return;
            }
            FillWithProfiles(rows, profiles);
        }
        if (IsFinished && !atEnd && FinalScores.Count > 0)
            FreezeScores(rows);
        PlacePlayer(rows);
        rows.Sort(static (a, b) => b.sc.CompareTo(a.sc));
    }

    /// <summary>Above a total of 5000 every score is divided by a tenth of the average.</summary>
    static void ScaleDown(List<EventResItemData> rows)
    {
        var sum = rows.Sum(static row => (long)row.sc);
        if (sum <= ScaleAboveSum || rows.Count == 0)
            return;
        var average = (int)(sum / rows.Count);
        if (average is >= -UnscaledAverage and <= UnscaledAverage)
            return;
        var divisor = average / 10;
        foreach (var row in rows)
            row.sc /= divisor;
    }

    /// <summary>Profiles fill the board up to their own number, skipping the player's; the list ends where they do.</summary>
    static void FillWithProfiles(List<EventResItemData> rows, List<PlayerInfo> profiles)
    {
        for (var next = 0; rows.Count < profiles.Count && next < profiles.Count; next++)
        {
            var profile = profiles[next];
            if (EventService.IsPlayer(profile.id))
                continue;
            rows.Add(
                new EventResItemData
                {
                    id = profile.id,
                    n = profile.name,
                    a = profile.avatarId,
                    cId = profile.clanId,
                    sc = 0,
                }
            );
        }
    }

    void FreezeScores(List<EventResItemData> rows)
    {
        var scores = FinalScores;
        for (var i = 0; i < rows.Count; i++)
            rows[i].sc = i < scores.Count ? scores[i] : 0;
    }

    void PlacePlayer(List<EventResItemData> rows)
    {
        if (GetUserData(rows) is { } own)
        {
            own.sc = Math.Max(own.sc, cupNum);
            return;
        }
        if (rows.Count > 0)
            rows.RemoveAt(rows.Count - 1);
        rows.Add(PlayerRow());
    }

    EventResItemData PlayerRow()
    {
        var player = PlayerStatus.Instance;
        var clan = ClanStatus.Instance;
        return new EventResItemData
        {
            id = player.id,
            n = player.playerName,
            a = player.frameAvatar,
            cId = clan.id,
            cN = clan.clanName,
            sc = cupNum,
        };
    }

    /// <summary>The board's rows as list rows, the first ten with the prizes of their ranks.</summary>
    public static ArchitectCupRankItemData[] GetItemDatas(List<EventResItemData> rows)
    {
        var table = DataSetter.Instance.MechanicCupData;
        var items = new ArchitectCupRankItemData[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var item = new ArchitectCupRankItemData
            {
                unlocked = true,
                rank = i + 1,
                id = row.id,
                avatarId = row.a,
                playerName = row.n,
                clanName = row.cN,
                clanId = row.cId,
                cupNum = row.sc,
                score = row.sc,
                pinned = EventService.IsPlayer(row.id),
            };
            item.TakePrize(table);
            items[i] = item;
        }
        return items;
    }
}
