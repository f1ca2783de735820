/*
 * Signs in with an outside account in two server steps: the provider yields an id and token,
 * SendSignInRequest offers them to the server, and OnProviderSignIn answers a matching reply with
 * a link request that also carries the earlier id and token. Only a successful OnLinked stores the
 * new account kind and raises OnLoginSuccess. SignServiceBlock is set on ServerDataSave before the
 * first request and stays until LiftBlock runs, on OnServerDataLoaded or through FallBack, which
 * also returns the player to quick play.
 */
using Tessaro.Engine.Platform;

namespace Tessaro.Online;

/// <summary>Signing in with an outside account, and linking the device account to it.</summary>
public sealed partial class SignInManager
{
    private static IAccountSignIn? Provider =>
        Engine.World.Current.Services.TryGet<IAccountSignIn>(out var provider) ? provider : null;

    public void OnSignInGoogle(bool silently, Action<bool>? done)
    {
        // Subscribed before the provider starts, because with no provider StartProvider raises the
        // outcome before it returns.
        Subscribe(OnSignInGoogleDone, done);
        StartProvider(SignInType.Google, silently, OnSignInGoogleDone);
    }

    public void OnFBSignin(Action<bool>? done)
    {
        Subscribe(OnSignInFBDone, done);
        StartProvider(SignInType.Facebook, silently: false, OnSignInFBDone);
    }

    /// <summary>The outcome is told either way: false on a fault or cancel, true once the HTTP sign-in is sent.</summary>
    private void StartProvider(SignInType kind, bool silently, Event<bool> outcome)
    {
        if (Provider is not { } provider)
        {
            // Clears isLoggingIn after FailureRelease, so OnUpdate can retry without waiting for
            // the watchdog to give up.
            ReleaseLater();
            SafeInvokeUtil.SafeInvoke(outcome, false);
            return;
        }
        provider.SignIn(
            kind.ToString(),
            silently,
            (id, token) =>
            {
                if (id is null || token is null)
                {
                    ReleaseLater();
                    SafeInvokeUtil.SafeInvoke(outcome, false);
                    return;
                }
                SendSignInRequest(kind, id, token);
                SafeInvokeUtil.SafeInvoke(outcome, true);
            }
        );
    }

    public void SendSignInRequest(SignInType kind, string accountId, string token)
    {
        HttpRequestBase? request = kind switch
        {
            SignInType.Facebook => new FacebookRequest(accountId, token),
            SignInType.Google => new GoogleRequest(accountId, token),
            _ => null,
        };
        // Leaves before the block is set, since no reply would follow to lift it.
        if (request is null)
            return;
        ServerDataSave.BlockServerData(SignServiceBlock);
        ServerDataSave.OnServerDataLoaded.AddListenerOnce(LiftBlock);
        // Read before sending, so the link request names the account held now even if Player
        // changes while the reply is awaited.
        var previousId = Player.id;
        var previousToken = Player.Token;
        SendLoginRequest(
            request,
            reply => OnProviderSignIn(reply, kind, accountId, token, previousId, previousToken),
            _ => { }
        );
    }

    private void OnProviderSignIn(
        HttpResponseBase reply,
        SignInType kind,
        string accountId,
        string token,
        string previousId,
        string previousToken
    )
    {
        if (reply.status != (int)HttpResStatus.SUCCESS)
        {
            SafeInvokeUtil.SafeInvoke(OnLinkFailed);
            FallBack(kind);
            return;
        }
        // A success status without usable data falls back too, but does not raise OnLinkFailed.
        if (reply is not SignInResponse { data: { } data })
        {
            FallBack(kind);
            return;
        }
        // Linking goes on only when the server answers with the provider's own id; otherwise the
        // block is left for OnServerDataLoaded to lift.
        if (data.id != accountId)
            return;
        HttpRequestBase link =
            kind == SignInType.Facebook
                ? new LinkFacebookRequest(accountId, token, previousId, previousToken)
                : new LinkGoogleRequest(accountId, token, previousId, previousToken);
        SendLoginRequest(link, linkReply => OnLinked(linkReply, kind), null);
    }

    private void OnLinked(HttpResponseBase reply, SignInType kind)
    {
        if (reply.status != (int)HttpResStatus.SUCCESS)
        {
            SafeInvokeUtil.SafeInvoke(OnLinkFailed);
            FallBack(kind);
            return;
        }
        // Stored only after the link succeeds, because LoginFromLocal chooses the next sign-in by
        // this value.
        Player.accountType = kind;
        PlayerStatus.Save();
        SafeInvokeUtil.SafeInvoke(OnLoginSuccess);
    }

    private void FallBack(SignInType kind)
    {
        // Lifted here because no data load may follow a failed sign-in.
        LiftBlock();
        SignOut3rdParty(kind, clearId: false);
    }

    private void LiftBlock()
    {
        ServerDataSave.UnblockServerData(SignServiceBlock);
        ServerDataSave.OnServerDataLoaded.RemoveListener(LiftBlock);
    }

    public void SignOutFacebook() => Provider?.SignOut(nameof(SignInType.Facebook));

    public void SignOutGoogle() => Provider?.SignOut(nameof(SignInType.Google));

    public void SignOut3rdParty(SignInType kind, bool clearId)
    {
        if (kind == SignInType.Facebook)
            SignOutFacebook();
        else if (kind == SignInType.Google)
            SignOutGoogle();
        if (clearId)
            Player.id = "";
        // Runs for every kind, so LoginFromLocal next takes the QuickPlayLogin branch; Player.id
        // survives unless clearId is set.
        Player.accountType = SignInType.QuickPlay;
        PlayerStatus.Save();
    }

    private static void Subscribe(Event<bool> target, Action<bool>? done)
    {
        if (done is null)
            return;
        target.AddListenerOnce(done);
    }
}
