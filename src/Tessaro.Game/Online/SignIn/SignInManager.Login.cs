/*
 * Takes an account from the HTTP sign-in reply to a logged-in socket, and handles the first-login
 * profile and the forced logout. SendLoginRequest leads to OnSignInReply and TakeAccount, which
 * keeps the data in signInData and either logs in on the open socket or connects first, so that
 * OnConnectionOpen does it. SendWSLoginRequest sends the login and OnWSLoginReply acts on the
 * answer. A reconnection reuses signInData, while newAccountHandled and forceLogout limit what
 * happens on it.
 */
namespace Tessaro.Online;

/// <summary>The HTTP sign-in reply, the socket login and what follows a login or a forced logout.</summary>
public sealed partial class SignInManager
{
    public void SendLoginRequest(HttpRequestBase request, OnHttpResponseCallback? onSignInData, Action<bool>? onLogin)
    {
        // Without a connection the caller still gets an answer, in the form of an error response,
        // so it is not left waiting.
        if (Connection.Instance is not { } connection)
        {
            onSignInData?.Invoke(HttpResponseBase.CreateErrorResponse());
            ReleaseLater();
            return;
        }
        connection.SendHttpRequest(this, request, reply => OnSignInReply(reply, onSignInData, onLogin));
    }

    private void OnSignInReply(HttpResponseBase reply, OnHttpResponseCallback? onSignInData, Action<bool>? onLogin)
    {
        try
        {
            if (reply.status != (int)HttpResStatus.SUCCESS)
            {
                ReleaseLater();
                onSignInData?.Invoke(HttpResponseBase.CreateErrorResponse());
                return;
            }
            // A link reply carries no account: the account signed in stays, and its handler runs.
            if (reply is SignInResponse { data: { } data })
                TakeAccount(data, onLogin);
            // Runs after TakeAccount, so signInData is already set when the caller's handler sees
            // an account reply.
            onSignInData?.Invoke(reply);
        }
        catch (Exception e)
        {
            ErrorReport.Raise("SignInManager SendLoginRequest", e);
        }
    }

    private void TakeAccount(SignInData data, Action<bool>? onLogin)
    {
        // The request remembered from the previous account must be dropped before the new login,
        // since OnOwnLoginSuccess sends the last unsuccessful one again. The comparison has to
        // come before StoreAccount puts the new account into Player.
        if (data.id != Player.id)
            Connection.Instance?.ForgetLastRequest();
        signInData = data;
        // Cleared for each sign-in reply and set by WelcomeNewAccount. While signInData.isNew
        // stays 1, a reconnection finds the flag set and does not open the panel again.
        newAccountHandled = false;
        var connection = Connection.Instance!;
        if (connection.isConnected)
        {
            SendWSLoginRequest(onLogin);
            return;
        }
        var addresses = data.wsUrls ?? [];
        if (addresses.Count == 0)
            return;
        // One address is picked at random: with three, Next gives 0, 1 or 2. The check for an
        // empty list above keeps the index valid.
        var address = addresses[World.Random.Stream("online").Next(addresses.Count)];
        connection.ConnectWebsoket(address, OnConnectionOpen, OnConnectionClose);
    }

    public void SendWSLoginRequest(Action<bool>? onLogin)
    {
        if (Connection.Instance is not { isConnected: true } connection || signInData is null)
        {
            ReleaseLater();
            return;
        }
        isLoggingIn = true;
        var data = signInData;
        // Stored before the request is built, because the name, avatar and country below are read
        // from Player.
        StoreAccount(data);
        var player = Player;
        // The name goes along only if the player has renamed; otherwise an empty one is sent.
        var name = player.hasRename ? player.playerName : "";
        var request = new LoginReq(data.id, name, player.frameAvatar, data.token, player.country);
        connection.SendRequest(
            this,
            request,
            reply => OnWSLoginReply(reply, onLogin),
            "SignInManager_SendWSLoginRequest"
        );
    }

    private void OnWSLoginReply(ResponseBase reply, Action<bool>? onLogin)
    {
        try
        {
            if (reply.State != (int)ResponeState.SUCCESS)
            {
                QvLogger.Log("Lỗi trong quá trình login");
                onLogin?.Invoke(false);
                ReleaseLater();
                return;
            }
            // Done before OnLoginSuccess is raised, so its listeners run with the panel already
            // asked to open and the server's name in Player.
            if (signInData is { isNew: 1 } && !newAccountHandled)
                WelcomeNewAccount(reply as LoginRes);
            SafeInvokeUtil.SafeInvoke(OnLoginSuccess);
            onLogin?.Invoke(true);
        }
        catch (Exception e)
        {
            ErrorReport.Raise("SignInManager SignInManager_SendWSLoginRequest", e);
        }
    }

    /// <summary>A new account sets up its profile once per sign-in, not on every reconnection.</summary>
    private void WelcomeNewAccount(LoginRes? reply)
    {
        newAccountHandled = true;
        profileSetupPanel?.ActivePopup(true);
        // This name is the one that stays if the player confirms the panel with nothing typed.
        if (reply?.d is { } data)
            Player.PlayerName = data.n;
    }

    private static void StoreAccount(SignInData data) => Player.UpdateSignInData(data);

    private void OnOwnLoginSuccess()
    {
        Connection.Instance?.SendLastUnsuccessfulRequest();
        SetLoggedIn(true);
        isLoggingIn = false;
    }

    /// <summary>Every reopening logs in again, except after a forced logout: then this device stays out.</summary>
    private void OnConnectionOpen()
    {
        if (forceLogout)
            return;
        SendWSLoginRequest(null);
    }

    private void OnConnectionClose()
    {
        SetLoggedIn(false);
        ReleaseLater();
    }

    private void OnPush(string key, ResponseBase reply)
    {
        if (key != WSCommand.FORCE_LOGOUT)
            return;
        // Remains set after the push, so when the socket reopens OnConnectionOpen returns before
        // sending a login.
        forceLogout = true;
        SetLoggedIn(false);
    }

    /// <summary>The confirm button of the first-login panel: the chosen name and avatar go to the server.</summary>
    public void OnFinishSetupProfile()
    {
        try
        {
            if (profileSetupPanel is not { } panel)
                return;
            var player = Player;
            // Left empty, the name the server gave the account stays.
            if (panel.GetPlayerName() is { Length: > 0 } typed)
                player.PlayerName = typed;
            // Player takes the name and avatar before the request is built from it, so the choice
            // is kept locally whatever the server answers.
            player.Avatar = panel.GetAvatarIndex();
            var request = new PushProfileReq(player.playerName, player.frameAvatar, player.level, player.cp);
            Connection.Instance?.SendRequest(
                this,
                request,
                reply =>
                {
                    // The panel closes only on success; after a refusal it stays open and confirm
                    // can be pressed again.
                    if (reply.State == (int)ResponeState.SUCCESS)
                        panel.ActivePopup(false);
                }
            );
        }
        catch (Exception e)
        {
            ErrorReport.Raise("SignInManager OnFinishSetupProfile", e);
        }
    }
}
