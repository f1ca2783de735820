/*
 * Keeps one session per account, so pushes and online checks reach only the socket that holds the
 * login. Bind claims an account, and Remove gives it up once the socket's reader ends. One lock
 * guards the map, and frames are only queued under it, so no network wait holds it.
 */
namespace Tessaro.Server.Socket;

/// <summary>The logged-in sockets by account; a second login of one account evicts the first.</summary>
public sealed class SessionRegistry
{
    public const string ForceLogout = "e";

    private readonly Lock gate = new();
    private readonly Dictionary<string, Session> byPlayer = [];

    public void Bind(Session session, string playerId)
    {
        lock (gate)
        {
            // A repeated login on the same socket must not evict itself.
            if (byPlayer.TryGetValue(playerId, out var earlier) && earlier != session)
                Evict(earlier);
            if (session.PlayerId.Length > 0 && session.PlayerId != playerId)
                byPlayer.Remove(session.PlayerId);
            session.PlayerId = playerId;
            byPlayer[playerId] = session;
        }
    }

    public void Remove(Session session)
    {
        // An evicted session keeps its PlayerId, so without the comparison its late removal would
        // drop the newer login's entry.
        lock (gate)
            if (byPlayer.TryGetValue(session.PlayerId, out var bound) && bound == session)
                byPlayer.Remove(session.PlayerId);
    }

    public bool IsOnline(string playerId)
    {
        lock (gate)
            return byPlayer.ContainsKey(playerId);
    }

    /// <summary>Queues a push to every logged-in socket whose account passes the filter.</summary>
    public void Push(Reply reply, Func<string, bool> to)
    {
        lock (gate)
            foreach (var (player, session) in byPlayer)
                if (to(player))
                    session.Send(reply);
    }

    private static void Evict(Session session)
    {
        // The notice must be queued before Finish, because a completed channel takes no more
        // frames; Evicted is set before it so the drained writer closes with the policy status.
        session.Send(new Reply(ForceLogout, 0, "Logged in on another device"));
        session.Evicted = true;
        session.Finish();
    }
}
