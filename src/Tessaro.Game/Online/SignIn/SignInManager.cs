namespace Tessaro.Online;

/// <summary>The sign-in flow and the login-success hook.</summary>
public sealed partial class SignInManager : Singleton<SignInManager>
{
    // TODO(feature): sign-in over HTTP and the websocket login
    private static readonly Engine.WorldLocal<Event> loginSuccess = new(() => new Event());

    /// <summary>Raised after every successful websocket login.</summary>
    public static Event OnLoginSuccess => loginSuccess.Value;
}
