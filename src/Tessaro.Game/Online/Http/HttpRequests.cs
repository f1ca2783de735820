using System.Globalization;
using System.Text.Json;

namespace Tessaro.Online;

/// <summary>An HTTP request of the game server: one JSON object of its fields, the operation in "command".</summary>
public class HttpRequestBase
{
    public string command = "";

    /// <summary>The class the reply is read into; not sent.</summary>
    [NonSerialized]
    public Type responseType = typeof(HttpResponseBase);

    public string ToJson() => JsonSerializer.Serialize(this, GetType(), FieldContract.Compact);
}

/// <summary>The fields every sign-in carries: platform, numeric version and device name.</summary>
public class SignInRequest : HttpRequestBase
{
    public const int Platform = 1;

    public int platformId = Platform;
    public int appVer = AppVersion(OnlineSettings.Current.versionText);
    public string device = OnlineSettings.Current.deviceName;

    public SignInRequest() => responseType = typeof(SignInResponse);

    /// <summary>The version text as a number times 100, cut towards zero; -1 when it is not a number.</summary>
    public static int AppVersion(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            ? (int)(value * 100f)
            : -1;
}

/// <summary>Quick play with the device identifier.</summary>
public sealed class QuickPlayRequest : SignInRequest
{
    public string id;

    public QuickPlayRequest(string deviceId)
    {
        command = "quickPlay";
        id = deviceId;
    }
}

/// <summary>Sign-in with a Google account and its identity token.</summary>
public sealed class GoogleRequest : SignInRequest
{
    public string id;
    public string googleToken;

    public GoogleRequest(string accountId, string token)
    {
        command = "loginGoogle";
        id = accountId;
        googleToken = token;
    }
}

/// <summary>Sign-in with a Facebook account and its access token.</summary>
public sealed class FacebookRequest : SignInRequest
{
    public string id;
    public string fbToken;

    public FacebookRequest(string accountId, string token)
    {
        command = "loginFb";
        id = accountId;
        fbToken = token;
    }
}

/// <summary>Sign-in with a game account and its token; nothing sends it.</summary>
public sealed class TokenSignInRequest : SignInRequest
{
    public string id;
    public string token;

    public TokenSignInRequest(string accountId, string accountToken)
    {
        command = "login";
        id = accountId;
        token = accountToken;
    }
}

/// <summary>Nothing sends it.</summary>
public sealed class SyncGoogleRequest : SignInRequest
{
    public string id;
    public string googleToken;

    public SyncGoogleRequest(string accountId, string token)
    {
        command = "syncGoogle";
        id = accountId;
        googleToken = token;
    }
}

/// <summary>Links a game account (the one played so far) to an outside account.</summary>
public class LinkAccountRequest : HttpRequestBase
{
    public string linkedId = "";
    public string linkedToken = "";
}

/// <summary>Links the game account to a Google account.</summary>
public sealed class LinkGoogleRequest : LinkAccountRequest
{
    public string googleId;
    public string googleToken;

    public LinkGoogleRequest(string accountId, string token, string linkedAccount, string linkedAccountToken)
    {
        command = "linkGoogle";
        googleId = accountId;
        googleToken = token;
        linkedId = linkedAccount;
        linkedToken = linkedAccountToken;
    }
}

/// <summary>Links the game account to a Facebook account.</summary>
public sealed class LinkFacebookRequest : LinkAccountRequest
{
    public string fbId;
    public string fbToken;

    public LinkFacebookRequest(string accountId, string token, string linkedAccount, string linkedAccountToken)
    {
        command = "linkFb";
        fbId = accountId;
        fbToken = token;
        linkedId = linkedAccount;
        linkedToken = linkedAccountToken;
    }
}

/// <summary>Asks whether the HTTP side answers.</summary>
public sealed class PingHttpRequest : HttpRequestBase
{
    public PingHttpRequest() => command = "p";
}
