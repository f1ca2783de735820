namespace Tessaro.Engine.Platform;

/// <summary>An outside account service: signs the player in by a named provider and hands back the account and a token.</summary>
public interface IAccountSignIn
{
    /// <summary>
    /// Starts a sign-in; <paramref name="silently"/> asks for the remembered account without showing anything. The
    /// answer comes on the main thread: the account id and a token, or two nulls on a failure or cancel.
    /// </summary>
    void SignIn(string provider, bool silently, Action<string?, string?> done);

    /// <summary>Forgets the provider's remembered account.</summary>
    void SignOut(string provider);
}
