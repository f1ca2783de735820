/*
 * Passes lives between clan mates in three steps: an ask is opened, helpers answer it, and the
 * asker claims what they gave. Help turns each answer into a separate gift record addressed to the
 * asker, so gifts outlast the ask they came from. Asks close after four hours but are removed only
 * when someone calls FetchAsks, so OpenAsk and HelpLife test the age themselves. Claiming removes
 * the gift and raises a counter; no balance of lives is kept here.
 */
using Tessaro.Server.Data;

namespace Tessaro.Server.Socket;

/// <summary>Asking clan mates for lives, helping them and claiming the lives they gave.</summary>
public sealed partial class Commands
{
    public const int LivesPerAsk = 5;
    /// <summary>
    /// The long literal makes the whole product long: 14,400,000 ms, compared with differences of
    /// state.NowMs.
    /// </summary>
    public const long AskWindowMs = 4L * 3600 * 1000;

    private void AddLives()
    {
        table["<"] = AskLives;
        table[">"] = FetchAsks;
        table["?"] = HelpLife;
        table["aa"] = FetchGifts;
        table["ab"] = ClaimGift;
    }

    private Reply AskLives(Session session, Args args)
    {
        var me = Me(session);
        if (me.ClanId == 0)
            return No("<", State.PermissionDenied, "Members only");
        if (OpenAsk(me) is not null)
            return No("<", State.RestrictAction, "An ask is already open");
        OpenNewAsk(me);
        return Ok("<");
    }

    /// <summary>
    /// Checks neither the clan nor an earlier ask; callers must do both first, as AskLives does.
    /// </summary>
    internal LifeAskRecord OpenNewAsk(PlayerRecord player)
    {
        var ask = new LifeAskRecord
        {
            Id = ServerState.NewRecordId(),
            PlayerId = player.Id,
            ClanId = player.ClanId,
            Size = LivesPerAsk,
            Time = state.NowMs,
        };
        state.AsksById[ask.Id] = ask;
        state.Save(ask);
        return ask;
    }

    /// <summary>
    /// An ask exactly four hours old is already closed, which agrees with the &gt;= tests in
    /// HelpLife and ExpireAsks. The clan is not compared, so an ask opened in an earlier clan still
    /// counts.
    /// </summary>
    internal LifeAskRecord? OpenAsk(PlayerRecord player) =>
        state.AsksById.Values.FirstOrDefault(a => a.PlayerId == player.Id && state.NowMs - a.Time < AskWindowMs);

    private Reply FetchAsks(Session session, Args args)
    {
        var me = Me(session);
        if (me.ClanId == 0)
            return No(">", State.PermissionDenied, "Members only");
        // Clears old asks of all clans first, so that the list below needs no age test.
        ExpireAsks();
        var rows = state
            .AsksById.Values.Where(a => a.ClanId == me.ClanId)
            .OrderByDescending(a => a.Time)
            .Select(a => (a, p: state.Player(a.PlayerId)))
            .Where(x => x.p is not null)
            .Select(x => AskRowOf(x.a, x.p!, me))
            .ToList();
        // The moment the caller may ask again, or 0 when no ask is open.
        var next = OpenAsk(me) is { } own ? own.Time + AskWindowMs : 0;
        return Ok(">", new AskList(rows, next));
    }

    private static AskRow AskRowOf(LifeAskRecord a, PlayerRecord asker, PlayerRecord reader)
    {
        // The same three conditions that Help enforces; change them together, or the game will
        // offer help that is then refused.
        var canHelp = asker.Id != reader.Id && !a.Helpers.Contains(reader.Id) && a.Helpers.Count < a.Size;
        return new AskRow(
            asker.Country,
            asker.Avatar,
            a.Time,
            canHelp,
            a.Size,
            asker.Level,
            asker.Id,
            a.Id,
            a.Helpers.Count,
            asker.Name
        );
    }

    private Reply HelpLife(Session session, Args args)
    {
        var me = Me(session);
        var ask = state.AsksById.GetValueOrDefault(args.Text("rId", 64));
        // The test for 0 stops a player without a clan from matching an ask whose ClanId is also
        // 0.
        if (ask is null || ask.ClanId != me.ClanId || me.ClanId == 0 || state.NowMs - ask.Time >= AskWindowMs)
            return No("?", State.InvalidParam, "No such ask");
        return Help(me, ask) is { } refusal ? No("?", refusal, "Cannot help") : Ok("?");
    }

    /// <summary>One life from a helper to an asker; a refusal state, or null when given. Bots help through here.</summary>
    internal State? Help(PlayerRecord helper, LifeAskRecord ask)
    {
        // Both refusals come before any change. The helper's id stays in the list, so each helper
        // gives one life per ask, and with a Size of 5 the sixth helper gets ReachedLimit.
        if (ask.PlayerId == helper.Id || ask.Helpers.Contains(helper.Id))
            return State.RestrictAction;
        if (ask.Helpers.Count >= ask.Size)
            return State.ReachedLimit;
        ask.Helpers.Add(helper.Id);
        state.Save(ask);
        var gift = new LifeGiftRecord
        {
            Id = ServerState.NewRecordId(),
            To = ask.PlayerId,
            From = helper.Id,
            Time = state.NowMs,
        };
        state.GiftsById[gift.Id] = gift;
        state.Save(gift);
        helper.HelpMade++;
        state.Save(helper);
        return null;
    }

    /// <summary>
    /// Lists the oldest gifts first and leaves out those whose giver can no longer be found.
    /// </summary>
    private Reply FetchGifts(Session session, Args args)
    {
        var rows = state
            .GiftsById.Values.Where(g => g.To == session.PlayerId)
            .OrderBy(g => g.Time)
            .Select(g => (g, p: state.Player(g.From)))
            .Where(x => x.p is not null)
            .Select(x => new GiftRow(x.p!.Country, x.p.Avatar, x.g.Time, x.p.Level, x.p.Id, x.g.Id, x.p.Name))
            .ToList();
        return Ok("aa", new GiftList(rows));
    }

    private Reply ClaimGift(Session session, Args args)
    {
        var gift = state.GiftsById.GetValueOrDefault(args.Text("rId", 64));
        // Someone else's gift gets the same answer as an unknown id.
        if (gift is null || gift.To != session.PlayerId)
            return No("ab", State.InvalidParam, "No such life");
        // Removing the gift is what makes a claim count once: a repeated request finds nothing and
        // is refused.
        state.GiftsById.Remove(gift.Id);
        state.Store.Delete(ServerState.Gifts, gift.Id);
        var me = Me(session);
        me.HelpReceived++;
        state.Save(me);
        return Ok("ab");
    }

    /// <summary>
    /// The copy made by ToList is needed because DropAsk removes from AsksById during the loop.
    /// </summary>
    private void ExpireAsks()
    {
        foreach (var ask in state.AsksById.Values.Where(a => state.NowMs - a.Time >= AskWindowMs).ToList())
            DropAsk(ask);
    }

    private void DropAsk(LifeAskRecord ask)
    {
        state.AsksById.Remove(ask.Id);
        state.Store.Delete(ServerState.Asks, ask.Id);
    }
}
