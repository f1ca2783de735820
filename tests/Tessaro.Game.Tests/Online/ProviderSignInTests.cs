/*
 * Signs a device account in with a practice account, using a scripted picker in place of the
 * dialog. SignInManager asks LocalAccounts, which opens the view, and the view's choice or cancel
 * comes back through the callback. The steps depend on each other: the choice made in the middle
 * is what the silent sign-in later finds, until SignOut forgets it.
 */
using Tessaro.Engine.Platform;
using Tessaro.Local.Accounts;
using Tessaro.Online;
using Tessaro.Player;

namespace Tessaro.Game.Tests.Online;

/// <summary>The practice sign-in: picking a test account links the device account to it on the local server.</summary>
[Collection(OnlineFixture.Collection)]
public sealed class ProviderSignInTests
{
    /// <summary>Answers the picker at once, as a player's tap would.</summary>
    sealed class Picks(string? account) : IAccountPickerView
    {
        /// <summary>
        /// Counts the times the picker was shown, which is how the test proves that a silent
        /// sign-in did not ask.
        /// </summary>
        public int Opened;

        public void Open(AccountPicker picker)
        {
            Opened++;
            if (account is null)
                picker.Cancel();
            else
                picker.Choose(account);
        }
    }

    [Fact]
    public async Task A_chosen_test_account_signs_in_and_is_remembered_while_a_cancel_tells_false()
    {
        await using var server = await OnlineFixture.StartServer();
        using var game = OnlineFixture.StartGame(server.Address);
        game.WaitFor(game.LoggedIn, "the device login");
        var accounts = game.InWorld(() => (LocalAccounts)Engine.World.Current.Services.Get<IAccountSignIn>());

        var cancel = new Picks(null);
        accounts.View = cancel;
        bool? told = null;
        game.InWorld(() => SignInManager.Instance!.OnSignInGoogle(false, ok => told = ok));
        // False rather than null shows that the callback ran on a cancel, and that it did so
        // within the call, as no frame was stepped.
        Assert.Equal((false, 1), (told, cancel.Opened));

        var pick = new Picks("tester-3");
        accounts.View = pick;
        told = null;
        game.InWorld(() => SignInManager.Instance!.OnSignInGoogle(false, ok => told = ok));
        Assert.True(told);
        // The callback comes at once, but the account type changes only after the server has
        // answered, so this needs a wait.
        game.WaitFor(() => PlayerStatus.Instance.accountType == SignInType.Google, "the linked account");
        Assert.Equal("tester-3", game.InWorld(() => PlayerStatus.Instance.id));

        // A silent sign-in later takes the remembered account without asking; the file keeps no token.
        string? silent = null;
        game.InWorld(() => accounts.SignIn(nameof(SignInType.Google), true, (id, _) => silent = id));
        // Opened is still 1 from the earlier choice, so the account came from memory and not from
        // the picker.
        Assert.Equal(("tester-3", 1), (silent, pick.Opened));
        var file = game.InWorld(() =>
            Engine.World.Current.Services.Get<Engine.Storage.DataFolder>().ReadText(LocalAccounts.FileName)
        );
        Assert.Equal("Google tester-3", file);
        accounts.SignOut(nameof(SignInType.Google));
        // The variable still holds "tester-3" here, so it can only become null if the callback
        // runs and reports no account.
        game.InWorld(() => accounts.SignIn(nameof(SignInType.Google), true, (id, _) => silent = id));
        Assert.Null(silent);
    }
}
