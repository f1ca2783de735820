/*
 * Handles login, the ping, the save document and profiles for socket sessions. AddAccount enters
 * the handlers in the command table, and DoLogin binds the session to a player once the token
 * matches. Handlers that change a player edit the record in memory and then call state.Save. Level
 * changes from a profile go through RaiseLevel, which also feeds the weekly and clan scores.
 */
using Tessaro.Server.Data;

namespace Tessaro.Server.Socket;

/// <summary>Login, ping, the save document and the public profile.</summary>
public sealed partial class Commands
{
    public const int MaxNameLength = 20;
    /// <summary>
    /// Counted in characters, since Args.Text compares the string's length.
    /// </summary>
    public const int MaxSaveLength = 400 * 1024;
    public const int MaxLevel = 100_000;

    private void AddAccount()
    {
        // Server time in whole seconds; the modulo keeps the value within an int, so 1700000123456
        // ms gives 1700000123.
        table[Ping] = (_, _) => Ok(Ping, new PingData((int)(state.NowMs / 1000 % int.MaxValue)));
        table[Login] = DoLogin;
        table["0"] = SaveGame;
        table["1"] = (s, _) => Ok("1", new LoadData(Me(s).Save));
        table["3"] = PushProfile;
        table["5"] = ReadProfile;
    }

    private Reply DoLogin(Session session, Args args)
    {
        var player = state.Player(args.Text("k", 64));
        // An unknown account and a wrong token get the same answer, so the reply does not reveal
        // which ids exist. The uses of player! below depend on Matches refusing a null player.
        if (!Tokens.Matches(player, args.Text("i", 128)))
            return No(Login, State.AuthenFail, "Unknown account or token");
        // A blank name keeps the stored one. Up to 64 characters are read and then cut to 20; a
        // longer text makes the request malformed.
        var name = args.Text("n", 64).Trim();
        if (name.Length > 0)
            player!.Name = Clip(name, MaxNameLength);
        player!.Avatar = Math.Max(0, args.Int("a"));
        if (Country(args.Text("cc", 8)) is { } cc)
            player.Country = cc;
        player.LastOnline = state.NowMs;
        state.Save(player);
        // Comes after the token check, so a refused login leaves the session's binding as it was.
        sessions.Bind(session, player.Id);
        return Ok(Login, new LoginData(player.Name));
    }

    private Reply SaveGame(Session session, Args args)
    {
        var me = Me(session);
        var document = args.Text("d", MaxSaveLength);
        me.Save = document;
        me.LastSave = state.NowMs;
        state.Save(me);
        return Ok("0", new SaveData(me.LastSave));
    }

    private Reply PushProfile(Session session, Args args)
    {
        var me = Me(session);
        var level = args.Int("lv");
        if (level < 1 || level > MaxLevel)
            return No("3", State.InvalidParam, "Level out of range");
        var name = args.Text("n", 64).Trim();
        if (name.Length > 0)
            me.Name = Clip(name, MaxNameLength);
        me.Avatar = Math.Max(0, args.Int("a"));
        RaiseLevel(me, level);
        me.Cp = Math.Max(0, args.Int("cp"));
        me.FirstTryWins = Math.Max(0, args.Int("ftw"));
        // The two help counters only grow: with 10 stored, a report of 7 leaves 10. The counters
        // set without this comparison follow the report even when it is lower.
        me.HelpMade = Math.Max(me.HelpMade, args.Int("hm"));
        me.HelpReceived = Math.Max(me.HelpReceived, args.Int("hr"));
        me.CarsCompleted = Math.Max(0, args.Int("ccp"));
        // A missing field reads as 0 and so leaves the stored value alone.
        if (args.Int("pS") is var since and > 0)
            me.PlayingSince = since;
        me.Cup = Math.Max(0, args.Int("cup"));
        me.LastOnline = state.NowMs;
        state.Save(me);
        return Ok("3");
    }

    /// <summary>Levels gained count towards this week's score and the player's clan; a lower level never takes back.</summary>
    internal void RaiseLevel(PlayerRecord player, int level)
    {
        // Going from 10 to 13 adds 3 to the current week and to the clan's score. An equal or
        // lower level leaves LevelTime and both scores untouched; LevelTime breaks ties on the
        // boards, so repeating a level must not refresh it.
        var gained = level - player.Level;
        if (gained <= 0)
        {
            player.Level = Math.Max(1, level);
            return;
        }
        player.Level = level;
        player.LevelTime = state.NowMs;
        var week = state.WeekOf(state.NowMs);
        // Only the clan is saved in this method; the caller has to save the player, as PushProfile
        // does.
        player.Weekly[week] = player.Weekly.GetValueOrDefault(week) + gained;
        if (state.ClanOf(player) is { } clan)
        {
            clan.Score += gained;
            state.Save(clan);
        }
    }

    private Reply ReadProfile(Session session, Args args)
    {
        var id = args.Text("k", 64);
        // An empty key asks for the session's own profile.
        var player = state.Player(id.Length == 0 ? session.PlayerId : id);
        if (player is null)
            return No("5", State.InvalidParam, "No such player");
        var clan = state.ClanOf(player);
        // Filled by position. GlobalRank and CountryRank each sort their players anew for every
        // request.
        var data = new ProfileData(
            player.Country,
            player.Level,
            player.Avatar,
            player.LevelTime,
            GlobalRank(player),
            player.Level,
            CountryRank(player),
            player.Id,
            player.Cp,
            player.Name,
            clan?.Icon ?? 0,
            clan?.Id ?? 0,
            clan?.Name ?? "",
            player.FirstTryWins,
            player.HelpMade,
            player.HelpReceived,
            player.CarsCompleted,
            player.PlayingSince,
            player.Cup
        );
        return Ok("5", data);
    }

    private static string Clip(string text, int length) => text.Length > length ? text[..length] : text;

    /// <summary>A two-letter country code in lower case, or null for anything else.</summary>
    internal static string? Country(string text) =>
        text.Length == 2 && text.All(char.IsAsciiLetter) ? text.ToLowerInvariant() : null;
}
