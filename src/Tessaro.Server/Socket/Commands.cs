/*
 * Takes one request from a session to one reply. The constructor fills a table from command code
 * to handler through the Add methods, and Run looks the code up, checks the session and calls the
 * handler while holding state.Gate. Handlers therefore use the shared state without locks of their
 * own.
 */
using Microsoft.Extensions.Logging;
using Tessaro.Server.Data;

namespace Tessaro.Server.Socket;

/// <summary>
/// The socket's command table. A request runs whole under the state's lock; codes outside the table, requests before
/// login and malformed fields are refused without changing anything.
/// </summary>
public sealed partial class Commands
{
    private const string Ping = "b";
    private const string Login = "c";

    private readonly ServerState state;
    private readonly SessionRegistry sessions;
    private readonly ILogger log;
    private readonly Dictionary<string, Func<Session, Args, Reply>> table;

    /// <summary>
    /// The table must exist before the Add methods run. AddClans, AddLives and AddEvents assign by
    /// index, so a code used twice would silently keep the later handler.
    /// </summary>
    public Commands(ServerState state, SessionRegistry sessions, ILogger log)
    {
        this.state = state;
        this.sessions = sessions;
        this.log = log;
        table = [];
        AddAccount();
        AddBoards();
        AddChat();
        AddClans();
        AddLives();
        AddEvents();
    }

    /// <summary>Every code the server answers.</summary>
    public IReadOnlyCollection<string> Codes => table.Keys;

    public Reply Run(Session session, Args args)
    {
        string code;
        try
        {
            code = args.Code;
        }
        catch (MalformedRequest)
        {
            return Reply.Refuse("", State.InvalidParam, "No command");
        }
        if (!table.TryGetValue(code, out var handler))
            return Reply.Refuse(code, State.InvalidParam, "Unknown command");
        // Tested before the login rule, so an evicted session is refused even for login and ping.
        if (session.Evicted)
            return Reply.Refuse(code, State.LoginRequire, "Logged in elsewhere");
        if (code != Login && code != Ping && !session.LoggedIn)
            return Reply.Refuse(code, State.LoginRequire, "Log in first");
        try
        {
            // An exception releases the lock but undoes nothing, so handlers must finish checking
            // before they change a record.
            lock (state.Gate)
                return handler(session, args);
        }
        catch (MalformedRequest e)
        {
            return Reply.Refuse(code, State.InvalidParam, e.Message);
        }
        catch (Exception e)
        {
            log.LogError(e, "Command {Code} failed", code);
            return Reply.Refuse(code, State.Error, "Server error");
        }
    }

    /// <summary>
    /// Relies on Run having refused sessions that are not logged in; the result is not checked for
    /// null.
    /// </summary>
    private PlayerRecord Me(Session session) => state.Player(session.PlayerId)!;

    private static Reply Ok(string code, object? data = null) => Reply.Ok(code, data);

    private static Reply No(string code, State why, string text) => Reply.Refuse(code, why, text);
}
