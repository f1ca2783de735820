using Tessaro.Server.Data;
using Tessaro.Server.Socket;

namespace Tessaro.Server.Http;

/// <summary>Who called: whether from this machine, and the socket address to hand back.</summary>
public sealed record Caller(bool Loopback, string SocketUrl);

/// <summary>The outside account kinds that sign in through the local test dialog.</summary>
public enum Provider
{
    Facebook = 1,
    Google = 2,
}

/// <summary>Quick play by device, provider sign-in with the local test accounts, and linking a device account.</summary>
public sealed partial class HttpApi
{
    public const int QuickPlayType = 4;
    public const int MaxIdLength = 128;

    private HttpReply QuickPlay(Args args, Caller caller)
    {
        var device = args.Text("id", MaxIdLength);
        if (device.Length == 0)
            return HttpReply.Fail(HttpStatus.ActionInvalid, "No device");
        var player = state.PlayersById.Values.FirstOrDefault(p => !p.IsBot && p.Device == device);
        var isNew = player is null;
        player ??= NewPlayer(p => p.Device = device, QuickPlayType);
        return SignedIn(player, isNew, caller);
    }

    private HttpReply ProviderLogin(Args args, Provider provider, Caller caller)
    {
        var id = args.Text("id", MaxIdLength);
        var token = args.Text(provider == Provider.Google ? "googleToken" : "fbToken", 4096);
        if (!ProviderAccepts(id, token, caller))
            return HttpReply.Fail(HttpStatus.AuthenticationFail, "Provider sign-in refused");
        var player = state.PlayersById.Values.FirstOrDefault(p => ProviderId(p, provider) == id);
        var isNew = player is null;
        // A new provider account takes the provider's id, so that the game can tell it apart and link its device account.
        player ??= NewPlayer(p => SetProviderId(p, provider, id), (int)provider, id);
        player.AccountType = (int)provider;
        return SignedIn(player, isNew, caller);
    }

    /// <summary>
    /// Ties a provider account to the device account the player was using: when the provider account has less progress,
    /// it takes the device account's save and profile.
    /// </summary>
    private HttpReply Link(Args args, Provider provider, Caller caller)
    {
        var linked = state.Player(args.Text("linkedId", MaxIdLength));
        if (!Tokens.Matches(linked, args.Text("linkedToken", 128)))
            return HttpReply.Fail(HttpStatus.TokenInvalid, "Unknown account or token");
        var prefix = provider == Provider.Google ? "google" : "fb";
        var id = args.Text(prefix + "Id", MaxIdLength);
        if (!ProviderAccepts(id, args.Text(prefix + "Token", 4096), caller))
            return HttpReply.Fail(HttpStatus.AuthenticationFail, "Provider sign-in refused");
        var target = state.PlayersById.Values.FirstOrDefault(p => ProviderId(p, provider) == id);
        if (target is null)
            return HttpReply.Fail(HttpStatus.UserNotFound, "Sign in first");
        if (target != linked && target.Level < linked!.Level)
            CopyProgress(linked, target);
        state.Save(target);
        return HttpReply.Ok();
    }

    /// <summary>Provider sign-in is the local test dialog: only its accounts, and only from this machine.</summary>
    private bool ProviderAccepts(string id, string token, Caller caller) =>
        caller.Loopback && token.Length > 0 && options.TestAccounts.Contains(id);

    private HttpReply SignedIn(PlayerRecord player, bool isNew, Caller caller)
    {
        var token = Tokens.Issue(player);
        state.Save(player);
        var data = new SignInData(
            player.LastSave,
            player.Id,
            [caller.SocketUrl],
            player.Name,
            0,
            player.Avatar,
            token,
            isNew ? 1 : 0,
            player.AccountType
        );
        return HttpReply.Ok(data);
    }

    private PlayerRecord NewPlayer(Action<PlayerRecord> key, int accountType, string? id = null)
    {
        var player = new PlayerRecord
        {
            Id = id is { Length: > 0 } && state.Player(id) is null ? id : state.NextPlayerId(),
            AccountType = accountType,
            Country = options.Country,
            LevelTime = state.NowMs,
            LastOnline = state.NowMs,
        };
        player.Name = "Player" + player.Id[^4..];
        key(player);
        state.PlayersById[player.Id] = player;
        return player;
    }

    private static void CopyProgress(PlayerRecord from, PlayerRecord to)
    {
        to.Save = from.Save;
        to.LastSave = from.LastSave;
        to.Level = from.Level;
        to.LevelTime = from.LevelTime;
        to.Name = from.Name;
        to.Avatar = from.Avatar;
        to.Cp = from.Cp;
    }

    private static string ProviderId(PlayerRecord p, Provider provider) =>
        provider == Provider.Google ? p.GoogleId : p.FacebookId;

    private static void SetProviderId(PlayerRecord p, Provider provider, string id)
    {
        if (provider == Provider.Google)
            p.GoogleId = id;
        else
            p.FacebookId = id;
    }
}
