/*
 * Sends, stores and reads back chat lines. A channel number together with a scope string
 * identifies one conversation, and Scope derives that string from the player's current country or
 * clan. The same method decides who may write, who may read and who receives a push. Post is the
 * common path for new lines: it stores the line, trims the conversation and pushes to the other
 * readers.
 */
using System.Globalization;
using Tessaro.Server.Data;

namespace Tessaro.Server.Socket;

/// <summary>The three chat channels: global, the player's country and the player's clan.</summary>
public sealed partial class Commands
{
    public const int MaxChatLength = 200;
    public const int HistorySize = 50;
    /// <summary>
    /// Applies to each pair of channel and scope, so a busy clan does not push out another clan's
    /// lines.
    /// </summary>
    public const int KeptLines = 100;
    public const long ChatSpacingMs = 1000;
    private const string NewChatLine = "&";

    private void AddChat()
    {
        table["!"] = SendChat;
        table["%"] = ReadHistory;
    }

    private Reply SendChat(Session session, Args args)
    {
        var me = Me(session);
        var channel = args.Int("ty");
        // The wider limit leaves room for padding that Trim removes. A line of 201 to 800
        // characters gets the specific refusal below, and anything longer is malformed.
        var text = args.Text("t", 4 * MaxChatLength).Trim();
        if (text.Length == 0 || text.Length > MaxChatLength)
            return No("!", State.InvalidParam, "Empty or long line");
        if (Scope(me, channel) is not { } scope)
            return No("!", State.PermissionDenied, "Not in that channel");
        var now = state.NowMs;
        // The first line of a session has no earlier time and passes. A refused line does not move
        // the mark: after a line at 5000 ms, one at 5900 is refused and one at 6000 is accepted.
        if (session.LastChatMs is { } last && now - last < ChatSpacingMs)
            return No("!", State.RestrictAction, "Too fast");
        session.LastChatMs = now;
        Post(me, channel, scope, text);
        return Ok("!");
    }

    /// <summary>Stores a line and pushes it to everyone else in its channel; bots post through here too.</summary>
    internal void Post(PlayerRecord writer, int channel, string scope, string text)
    {
        var line = new ChatLineRecord
        {
            Id = ServerState.NewRecordId(),
            Channel = channel,
            Scope = scope,
            PlayerId = writer.Id,
            Text = text,
            Time = state.NowMs,
        };
        // History is read from this list, and the store holds a second copy; both have to change
        // together, as they do in TrimChannel.
        state.ChatLines.Add(line);
        state.Store.Put(ServerState.Chat, line.Id, line);
        TrimChannel(channel, scope);
        var push = Ok(
            NewChatLine,
            new ChatPush(writer.Country, writer.Avatar, text, channel, line.Time, writer.Id, writer.Name)
        );
        // Scope is worked out anew for each reader, so a change of clan takes effect at once. For
        // a line in clan 7 the scope is "7"; a reader in clan 8 yields "8" and one without a clan
        // yields null, so neither receives it.
        sessions.Push(push, id => id != writer.Id && state.Player(id) is { } reader && Scope(reader, channel) == scope);
    }

    private Reply ReadHistory(Session session, Args args)
    {
        var me = Me(session);
        var channel = args.Int("ty");
        if (Scope(me, channel) is not { } scope)
            return No("%", State.PermissionDenied, "Not in that channel");
        // Lines are appended in order, so reversing puts the newest first. Those whose writer is
        // no longer found are dropped after the cut, so the answer can hold fewer than 50 rows.
        var rows = Lines(channel, scope)
            .Reverse()
            .Take(HistorySize)
            .Select(l =>
                state.Player(l.PlayerId) is { } p
                    ? new ChatRow(p.Country, p.Avatar, l.Text, l.Time, p.Id, p.Name)
                    : null
            )
            .OfType<ChatRow>()
            .ToList();
        return Ok("%", new ChatHistory(rows, channel));
    }

    /// <summary>The scope of a channel for a player, or null when the player may not use it.</summary>
    private string? Scope(PlayerRecord player, int channel) =>
        channel switch
        {
            0 => "",
            1 => player.Country.Length > 0 ? player.Country : null,
            2 => player.ClanId != 0 ? player.ClanId.ToString(CultureInfo.InvariantCulture) : null,
            _ => null,
        };

    private IEnumerable<ChatLineRecord> Lines(int channel, string scope) =>
        state.ChatLines.Where(l => l.Channel == channel && l.Scope == scope);

    private void TrimChannel(int channel, string scope)
    {
        // The copy is needed because the loop removes from the list that Lines enumerates. With
        // 101 lines the single oldest goes; with 100 or fewer, none.
        var lines = Lines(channel, scope).ToList();
        foreach (var old in lines.Take(Math.Max(0, lines.Count - KeptLines)))
        {
            state.ChatLines.Remove(old);
            state.Store.Delete(ServerState.Chat, old.Id);
        }
    }
}
