/*
 * Turns a board kind into a request, sends it and maps the reply to rows in the order the server
 * listed them. ReadPlayers and ReadClans both go through RequestFor, then PlayerRows or ClanRows
 * does the mapping. Those two mappers tell a refused read (null) from an empty board (an empty
 * list), and callers need to keep the two apart. No state is held between reads.
 */
namespace Tessaro.Online;

/// <summary>
/// Reads a leaderboard into rows: the player's own row (or own clan's) pinned. A refused read answers none, so the
/// screen can stop its loading icon and say so; a week other than this one sends its own request and shows its rows.
/// </summary>
public static class LeaderboardFeed
{
    /// <summary>The request a board is read with; weeks count back from 0 (this week) as -1, -2.</summary>
    public static RequestBase RequestFor(BoardKind kind, int week = 0) =>
        kind switch
        {
            BoardKind.PlayersGlobal => new ReadLeaderboardReq(""),
            BoardKind.PlayersCountry => new ReadLeaderboardReq(PlayerStatus.Instance.country),
            BoardKind.PlayersWeekly => new ReadTopWeeklyScoreReq(week),
            BoardKind.ClansGlobal => new ReadTopClanReq(),
            _ => new ReadTopClanCountryReq(PlayerStatus.Instance.country),
        };

    /// <summary>
    /// The week reaches the server for PlayersWeekly alone; RequestFor ignores it for the other
    /// kinds. Pass a player kind, because PlayerRows accepts just the two player replies and
    /// answers null to anything else.
    /// </summary>
    public static void ReadPlayers(object sender, BoardKind kind, int week, Action<List<PlayerRankItemData>?> done) =>
        Connection.SendOrError(sender, RequestFor(kind, week), reply => done(PlayerRows(reply)), "LeaderBoard");

    public static void ReadClans(object sender, BoardKind kind, Action<List<ClanRankItemData>?> done) =>
        Connection.SendOrError(sender, RequestFor(kind), reply => done(ClanRows(reply)), "LeaderBoard");

    /// <summary>
    /// A reply with s 0 but no data or no array gives an empty list, so null is left to mean a
    /// refused or unexpected reply.
    /// </summary>
    public static List<PlayerRankItemData>? PlayerRows(ResponseBase reply) =>
        reply switch
        {
            ReadLeaderboardRes { s: 0 } board => (board.d?.arr ?? [])
                .Select((r, i) => Row(i, r.id, r.lv, r.n, r.a, r.cN, r.cId, r.cA, r.cc))
                .ToList(),
            ReadTopWeeklyScoreRes { s: 0 } weekly => (weekly.d?.arr ?? [])
                .Select((r, i) => Row(i, r.id, r.lv, r.n, r.a, r.cN, r.cId, r.cA, r.cc))
                .ToList(),
            _ => null,
        };

    public static List<ClanRankItemData>? ClanRows(ResponseBase reply)
    {
        if (reply is not ReadTopClanRes { s: 0 } board)
            return null;
        return (board.d?.arr ?? [])
            .Select(
                (c, i) =>
                {
                    var row = new ClanRankItemData
                    {
                        rank = i + 1,
                        clanName = c.n,
                        clanImgId = c.a,
                        slogan = c.des,
                        member = c.c,
                        score = c.sc,
                        id = c.cId,
                        level = c.lv,
                        isPublic = c.pub,
                        createTime = c.cTi,
                    };
                    // Set after the initializer because IsCurrentUser compares the row's id, which
                    // must be filled in first. A clan id of 0 is not pinned, even when the
                    // player's own clan id is 0 too.
                    row.pinned = row.IsCurrentUser;
                    return row;
                }
            )
            .ToList();
    }

    /// <summary>
    /// Both player replies carry the same columns under different types, so they are unpacked by
    /// the callers and built here. The index counts from 0 and the rank from 1: the first entry,
    /// index 0, gets rank 1.
    /// </summary>
    private static PlayerRankItemData Row(
        int index,
        string id,
        int level,
        string name,
        int avatar,
        string clanName,
        int clanId,
        int clanIcon,
        string country
    )
    {
        var row = new PlayerRankItemData
        {
            id = id,
            level = level,
            playerName = name,
            rank = index + 1,
            playerAvatar = avatar,
            clanName = clanName,
            clanId = clanId,
            clanImgId = clanIcon,
            countryId = country,
        };
        row.pinned = row.IsCurrentUser;
        return row;
    }
}
