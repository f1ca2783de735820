using Tessaro.Online;
using Tessaro.Player;

namespace Tessaro.Tools;

// What each of the two players does, step by step, and what they check after the server's restart.
public sealed partial class DuoPlayer
{
    void Lead()
    {
        In(() => ClanStatus.Instance.CreateClan(team, "two of us", true, 0));
        WaitFor(() => ClanStatus.Instance.ClanJoined, "the new team");
        Say($"founded the team \"{team}\" (id {In(() => ClanStatus.Instance.Id)})");
        Poll<object>(
            done => ClanStatus.Instance.ReadClanInfo(_ => done(new object())),
            _ => In(() => ClanStatus.Instance.MemberList.Count) == 2,
            "the second member"
        );
        Say($"{Mate().memName} ({Mate().id}) joined the team");
        SendLine(LeaderLine);
        WaitFor(() => heard.Contains(JoinerLine), "the joiner's line");
        Say($"heard \"{JoinerLine}\"");
        var asks = Poll<List<AskLiveItemDataRes>>(
            done => ClanStatus.Instance.FetchAskLive(list => done(list)),
            list => list is { Count: > 0 },
            "the joiner's ask for a life"
        );
        var ask = asks.First(a => a.k == Mate().id);
        Say($"{ask.n} asks for a life");
        var helped = -1;
        In(() => Connection.Instance!.SendRequest(null, new HelpLiveReq(ask.rId), r => helped = r.State));
        WaitFor(() => helped >= 0, "the help's answer");
        if (helped != 0)
            Fail($"giving the life was answered {(ResponeState)helped}");
        Say("gave a life");
        FindOnBoards();
    }

    void Join()
    {
        var found = Poll<SearchClanRes>(
            done =>
                Connection.Instance!.SendRequest(null, new SearchClanReq(team), reply => done(reply as SearchClanRes)),
            reply => reply?.d?.arr?.Any(c => c.n == team) == true,
            "the team in the search"
        );
        var clanId = found.d!.arr!.First(c => c.n == team).cId;
        Say($"found \"{team}\" in the search (id {clanId})");
        In(() => ClanStatus.Instance.JoinClan(clanId, null));
        WaitFor(() => ClanStatus.Instance.ClanJoined, "joining the team");
        Say($"joined the team led by {Mate().memName}");
        WaitFor(() => heard.Contains(LeaderLine), "the leader's line");
        Say($"heard \"{LeaderLine}\"");
        SendLine(JoinerLine);
        var asked = -1;
        In(() => Connection.Instance!.SendRequest(null, new AskLiveReq(), r => asked = r.State));
        WaitFor(() => asked >= 0, "the ask's answer");
        if (asked != 0)
            Fail($"the ask for a life was answered {(ResponeState)asked}");
        Say("asked the team for a life");
        Poll<object>(
            done => PlayerStatus.Instance.Lives.FetchHelpedLive(() => done(new object())),
            _ => In(() => PlayerStatus.Instance.Lives.ReceivedNum) > 0,
            "the given life"
        );
        Say($"received {In(() => PlayerStatus.Instance.Lives.ReceivedNum)} life from the team");
        FindOnBoards();
    }

    TeamMemberItemData Mate() => In(() => ClanStatus.Instance.MemberList.First(m => m.id != PlayerStatus.Instance.id));

    void SendLine(string text)
    {
        var answer = -1;
        In(() => ChatFeed.SendLine(this, ChatDataType.Clan, text, (_, _, reply) => answer = reply.State));
        WaitFor(() => answer >= 0, "the chat line's answer");
        if (answer != 0)
            Fail($"the chat line was answered {(ResponeState)answer}");
        Say($"said \"{text}\" in the team chat, acknowledged");
    }

    static readonly BoardKind[] playerBoards =
    [
        BoardKind.PlayersGlobal,
        BoardKind.PlayersCountry,
        BoardKind.PlayersWeekly,
    ];

    /// <summary>
    /// The teammate on one of the players' boards (the invented players may hold the top of the others), and the team
    /// pinned on the teams' board.
    /// </summary>
    void FindOnBoards()
    {
        var mate = Mate().id;
        var seen = Poll<string>(
            done => done(PlayerBoardsLine(mate)),
            line => line?.Contains("rank", StringComparison.Ordinal) == true,
            "the teammate on a players' board"
        );
        Say(seen);
        var teams = Poll<List<ClanRankItemData>>(
            done => LeaderboardFeed.ReadClans(this, BoardKind.ClansGlobal, rows => done(rows)),
            rows => rows?.Any(r => r.pinned) == true,
            "the team on the teams' board"
        );
        var ours = teams.First(r => r.pinned);
        Say($"teams' board: \"{ours.clanName}\" pinned at rank {ours.rank} with {ours.member} members");
    }

    /// <summary>Reads every players' board and tells where the teammate and the player's own row stand.</summary>
    string PlayerBoardsLine(string mate)
    {
        var parts = new List<string>();
        foreach (var kind in playerBoards)
        {
            List<PlayerRankItemData>? rows = null;
            var read = false;
            In(() =>
                LeaderboardFeed.ReadPlayers(
                    this,
                    kind,
                    0,
                    answer =>
                    {
                        rows = answer;
                        read = true;
                    }
                )
            );
            WaitFor(() => read, $"the board {kind}");
            var row = rows?.FirstOrDefault(r => r.id == mate);
            var own = rows?.FirstOrDefault(r => r.pinned);
            parts.Add(
                row is null
                    ? $"{kind}: teammate not among {rows?.Count ?? 0} rows, own row pinned at {own?.rank}"
                    : $"{kind}: {row.playerName} at rank {row.rank}, own row pinned at {own?.rank}"
            );
        }
        var line = "players' boards: " + string.Join("; ", parts);
        return parts.Any(p => p.Contains(" at rank ", StringComparison.Ordinal)) ? line : line.Replace("rank", "place");
    }

    /// <summary>
    /// While the server is away the game goes on: the frames run, and the joiner writes a line, which the game
    /// keeps for after its next login.
    /// </summary>
    void PlayOffline()
    {
        Say("the connection is lost; playing on");
        var until = DateTime.UtcNow.AddSeconds(PollSeconds);
        WaitFor(() => DateTime.UtcNow > until, "a moment offline");
        if (leading)
            return;
        In(() =>
            ChatFeed.SendLine(
                this,
                ChatDataType.Clan,
                OfflineLine,
                (_, _, reply) => offlineAnswers.Add((ResponeState)reply.State)
            )
        );
        offlineRequest = remembered = In(() => Connection.Instance?.lastRequest);
        Say($"wrote \"{OfflineLine}\" while offline");
    }

    // A line written while the socket is closed is answered at once as failed, and kept to go out, unanswered,
    // after the next login; the history shows whether it arrived. The connection keeps only the last request made
    // while closed, so a request the game makes by itself before the login (a profile read) takes the line's place.
    readonly List<ResponeState> offlineAnswers = [];
    RequestBase? offlineRequest;
    RequestBase? remembered;

    /// <summary>True once logged in again; until then notes the request the login will send again.</summary>
    bool NoteRememberedUntilLogin()
    {
        if (In(() => SignInManager.IsLoggedIn))
            return true;
        remembered = In(() => Connection.Instance?.lastRequest);
        return false;
    }

    bool OfflineLineResent => offlineRequest is not null && ReferenceEquals(remembered, offlineRequest);

    // The joiner alone knows whether its line went out again; the leader looks for the lines written online.
    bool ExpectsOfflineLine => !leading && OfflineLineResent;

    void CheckNothingLost()
    {
        if (!leading)
        {
            Say($"the line written offline was answered {string.Join(", ", offlineAnswers)} at once, and kept");
            if (!OfflineLineResent)
                Say($"the line written offline gave way to a later {remembered?.GetType().Name} made while closed");
        }
        Poll<object>(
            done => ClanStatus.Instance.ReadClanInfo(_ => done(new object())),
            _ => In(() => ClanStatus.Instance.MemberList.Count) == 2,
            "both members after the restart"
        );
        Say($"still in \"{In(() => ClanStatus.Instance.ClanName)}\" with {Mate().memName}");
        var history = Poll<List<MessageItemData>>(
            done => ChatFeed.LoadHistory(this, ChatDataType.Clan, rows => done(rows)),
            rows => rows?.Any(r => r.message == (ExpectsOfflineLine ? OfflineLine : JoinerLine)) == true,
            "the team chat's history"
        );
        foreach (
            var line in ExpectsOfflineLine ? [LeaderLine, JoinerLine, OfflineLine] : new[] { LeaderLine, JoinerLine }
        )
        {
            if (!history.Any(r => r.message == line))
                Fail($"the team chat lost \"{line}\"");
        }
        Say($"the team chat still holds all {history.Count} lines, newest \"{history[0].message}\"");
        if (!leading && In(() => PlayerStatus.Instance.Lives.ReceivedNum) == 0)
            Fail("the received life was lost");
        FindOnBoards();
    }
}
