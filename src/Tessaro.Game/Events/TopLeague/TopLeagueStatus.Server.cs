/*
 * Talks to the league server and draws the level of each round. Opening check, join, rank refresh
 * and board read all send the same LeagueRequest and differ in what they do with the reply's rows.
 * UpdateRank and PushAddedScore call each other until the server's score equals crownNum, so the
 * local count wins. Replies arrive later through callbacks and write the shared cacheDataRes, Rank
 * and isOpen. Level drawing is local and relies on playingLevel and playedLevel, which
 * AddPlayedLevel moves on between rounds.
 */
using Tessaro.Services.Analytics;

namespace Tessaro.Events;

public sealed partial class TopLeagueStatus
{
    const int PlayedLimit = 100;
    const int PlayedDrop = 10;

    static void Send(RequestBase request, OnResponseCallback handler, string label) =>
        Connection.SendOrError(null, request, handler, label);

    static bool Succeeded(ResponseBase reply) => reply.State == (int)ResponeState.SUCCESS;

    /// <summary>
    /// A reply of another type, or one without data, counts as an empty list, so callers need no
    /// null checks.
    /// </summary>
    static List<TopLeagueResItemData> Rows(ResponseBase reply) => (reply as JoinTopLeagueRes)?.d?.arr ?? [];

    JoinTopLeagueReq LeagueRequest() => new(PlayerStatus.Instance.level);

    public void CheckEventOpen() =>
        Send(
            LeagueRequest(),
            reply =>
            {
                try
                {
                    // A failed request also closes the league until a later check succeeds with at
                    // least one row.
                    isOpen = Succeeded(reply) && Rows(reply).Count > 0;
                    Save();
                }
                catch (Exception error)
                {
                    QvAnalytic.Error("TopLeagueStatus CheckEventOpen", error);
                }
            },
            "RLeague_Join"
        );

    /// <summary>Joins the league group; a score the server still holds for the player is taken back to 0.</summary>
    public void JoinEvent(Action<bool> onSuccess) =>
        Send(
            LeagueRequest(),
            reply =>
            {
                if (!Succeeded(reply))
                {
                    onSuccess(false);
                    return;
                }
                try
                {
                    var rows = Rows(reply);
                    // Starts the run level with the local count: a leftover score of 12 is
                    // answered with a push of -12.
                    if (GetUserItemResData(rows) is { sc: not 0 } own)
                        PushAddedScore(-own.sc);
                    FindRank(rows);
                    state = EventState.Joined;
                    // Kept apart from state because it must outlast the end of the league:
                    // AwaitsPrizeCheck reads it once the state is finished.
                    joined = true;
                    Save();
                }
                catch (Exception error)
                {
                    QvAnalytic.Error("TopLeagueStatus JoinEvent", error);
                    onSuccess(false);
                    return;
                }
                // Stands outside the try, so an exception thrown by the caller's callback is not
                // caught here and answered with a second call.
                onSuccess(true);
            },
            "RLeague_Join"
        );

    /// <summary>Refreshes the rank and pushes the difference between the local crowns and the server's score.</summary>
    public void UpdateRank(Action<bool>? onSuccess) =>
        Send(
            LeagueRequest(),
            reply =>
            {
                if (!Succeeded(reply))
                {
                    onSuccess?.Invoke(false);
                    return;
                }
                try
                {
                    cacheDataRes = (reply as JoinTopLeagueRes)?.d;
                    var rows = Rows(reply);
                    FindRank(rows);
                    // With 7 local crowns and a server score of 5 this pushes 2; the refresh after
                    // the push then reads 7 and stops. A player without a row pushes nothing.
                    if (GetUserItemResData(rows) is { } own && own.sc != crownNum)
                        PushAddedScore(crownNum - own.sc);
                }
                catch (Exception error)
                {
                    QvAnalytic.Error("TopLeagueStatus UpdateRank", error);
                    // CheckPrizeAtEnd settles the prize only on true, so a reply that could not be
                    // processed must report false.
                    onSuccess?.Invoke(false);
                    return;
                }
                onSuccess?.Invoke(true);
            },
            "RLeagueUpdateRank"
        );

    /// <summary>
    /// Takes a difference, not a total, and it may be negative.
    /// </summary>
    public void PushAddedScore(int value) =>
        Send(
            new ScoreTopLeagueReq(value),
            reply =>
            {
                try
                {
                    // Reads the league again, since the new score can move the player's row; a
                    // failed push is not repeated here.
                    if (Succeeded(reply))
                        UpdateRank(null);
                }
                catch (Exception error)
                {
                    QvAnalytic.Error("TopLeagueStatus PushAddedScore", error);
                }
            },
            "RLeague_PushScore"
        );

    /// <summary>The league's rows: fresh while joined, else the kept reply (refreshed once when there is none).</summary>
    public void ReadLeaderboard(Action<TopLeagueResData?> result)
    {
        if (!HasJoined)
        {
            if (cacheDataRes is not null)
                result(cacheDataRes);
            else
                UpdateRank(ok => result(ok ? cacheDataRes : null));
            return;
        }
        Send(
            LeagueRequest(),
            reply =>
            {
                if (!Succeeded(reply))
                {
                    // Falls back on the last kept reply, which may be null; the board shows its
                    // connection message for null.
                    result(cacheDataRes);
                    return;
                }
                try
                {
                    cacheDataRes = (reply as JoinTopLeagueRes)?.d;
                    FindRank(Rows(reply));
                }
                catch (Exception error)
                {
                    QvAnalytic.Error("TopLeagueStatus ReadLeaderboard", error);
                }
                result(cacheDataRes);
            },
            "RLeague_LoadLB"
        );
    }

    /// <summary>
    /// Rows with an empty id never match, so a player whose own id is still empty is not taken for
    /// one of them.
    /// </summary>
    public static TopLeagueResItemData? GetUserItemResData(List<TopLeagueResItemData> rows) =>
        rows.FirstOrDefault(static row => row.id.Length > 0 && row.id == PlayerStatus.Instance.id);

    /// <summary>The rank is the place of the player's row; without one the last known rank stays.</summary>
    public void FindRank(List<TopLeagueResItemData> rows)
    {
        // The list's order is the ranking: a match at index 0 gives rank 1. The Rank setter saves
        // and raises OnRankChange only when the value differs.
        for (var i = 0; i < rows.Count; i++)
            if (rows[i].id.Length > 0 && rows[i].id == PlayerStatus.Instance.id)
                Rank = i + 1;
    }

    /// <summary>The rows of a reply, in rank order, the first ten with the prizes of their ranks.</summary>
    public static TopLeagueItemData[] GetItemDatas(TopLeagueResData? reply)
    {
        var rows = reply?.arr ?? [];
        var table = DataSetter.Instance.WorldLeagueData;
        var items = new TopLeagueItemData[rows.Count];
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            var item = new TopLeagueItemData
            {
                rank = i + 1,
                playerName = row.n,
                clanName = row.cN,
                clanId = row.cId,
                avatarId = row.a,
                id = row.id,
                score = row.sc,
                crownNum = row.sc,
                unlocked = true,
            };
            item.TakePrize(table);
            // Index 9 is rank 10, the last that can keep a prize, whatever TakePrize found in the
            // table.
            item.hasPrize = item.hasPrize && i < CLAIMABLE_RANK;
            items[i] = item;
        }
        return items;
    }

    /// <summary>
    /// The level of the current round: the one already drawn, else a level of the round's class not yet played. When
    /// the class has no unplayed level a played one of the class comes back, and with none of the class any level.
    /// </summary>
    public int GetRandomLevelNew()
    {
        // Repeated calls within a round return the same level; AddPlayedLevel sets -1 when the
        // round moves on.
        if (playingLevel != -1)
            return playingLevel;
        // Played levels are appended, so the front holds the oldest: at 100 entries the first 10
        // go, 90 remain, and those 10 can be drawn as fresh again.
        if (playedLevel.Count >= PlayedLimit)
            playedLevel.RemoveRange(0, PlayedDrop);
        var levelClass = RoundClass(round);
        var last = LevelFileManager.Instance?.maxLevel ?? 0;
        var ofClass = Enumerable
            .Range(0, Math.Max(0, last))
            .Where(level => LevelRule.CheckLeagueLevel(level) == levelClass)
            .ToList();
        var fresh = ofClass.Where(level => !playedLevel.Contains(level)).ToList();
        // The last fallback holds at least level 1 even when no level count is known, so the pool
        // is never empty for the draw below.
        var pool =
            fresh.Count > 0 ? fresh
            : ofClass.Count > 0 ? ofClass
            : [.. Enumerable.Range(1, Math.Max(1, last))];
        var drawn = pool[EngineRandom.Range(0, pool.Count)];
        QvLogger.LogError("Round" + round + " || Level : " + drawn + " || Iter : " + 1);
        // Saved at once, so the round keeps its level after a restart instead of drawing another.
        playingLevel = drawn;
        Save();
        return drawn;
    }

    /// <summary>Rounds 9, 19, ... play super hard levels, rounds 5, 15, ... hard ones, the others normal ones.</summary>
    public static int RoundClass(int round) =>
        (round % 10) switch
        {
            9 => 3,
            5 => 2,
            _ => 1,
        };
}
