namespace Tessaro.Online;

/// <summary>The first-login panel where a new player picks a name and an avatar.</summary>
public interface IProfileSetupPanel
{
    string EnteredName { get; }

    int SelectedAvatar { get; }

    void Show();

    void Hide();
}

/// <summary>An outside account service (Google, Facebook): signs in and hands back the account id and a token.</summary>
public interface IAccountProvider
{
    /// <summary>Starts a sign-in; the answer comes on the main thread, with null id on a failure or cancel.</summary>
    void SignIn(SignInType kind, bool silently, Action<string?, string?> done);

    void SignOut(SignInType kind);
}
