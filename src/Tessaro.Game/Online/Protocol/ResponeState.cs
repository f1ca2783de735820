namespace Tessaro.Online;

/// <summary>The state of a socket reply, its "s"; callers judge a reply by it alone.</summary>
public enum ResponeState
{
    SUCCESS = 0,
    ERROR = 1,
    LOGIN_REQUIRE = 2,
    USER_NOT_ONLINE = 3,
    RESTRICT_ACTION = 4,
    INVALID_PARAM = 5,
    DUPLICATE_TRANS = 6,
    AUTHEN_FAIL = 7,
    PERMISSION_DENIED = 8,
    UNSUCCESS = 9,
    REACHED_LIMIT = 10,
}

/// <summary>A socket reply callback.</summary>
public delegate void OnResponseCallback(ResponseBase response);

/// <summary>An HTTP reply callback.</summary>
public delegate void OnHttpResponseCallback(HttpResponseBase response);
