namespace Tessaro.Local.Accounts;

/// <summary>The question the practice sign-in puts on screen: which test account to use, or none.</summary>
public sealed class AccountPicker(string provider, IReadOnlyList<string> accounts, Action<string?> answer)
{
    public const string Notice = "Practice sign-in: these test accounts live on the local server only.";

    public string Provider { get; } = provider;

    public IReadOnlyList<string> Accounts { get; } = accounts;

    public bool Answered { get; private set; }

    public void Choose(string account)
    {
        if (Accounts.Contains(account))
            Answer(account);
    }

    public void Cancel() => Answer(null);

    private void Answer(string? account)
    {
        if (Answered)
            return;
        Answered = true;
        answer(account);
    }
}

/// <summary>Draws the account picker; the player's choice answers it.</summary>
public interface IAccountPickerView
{
    void Open(AccountPicker picker);
}
