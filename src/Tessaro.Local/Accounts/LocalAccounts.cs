using System.Security.Cryptography;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Storage;

namespace Tessaro.Local.Accounts;

/// <summary>
/// The outside-account stand-in: the player picks one of the local server's test accounts, which is remembered
/// per provider for later silent sign-ins. Each sign-in hands out a fresh token; the local server takes test
/// accounts only from this machine.
/// </summary>
public sealed class LocalAccounts(IReadOnlyList<string> testAccounts, DataFolder? data) : IAccountSignIn
{
    public const string FileName = "local-accounts.txt";
    private const int TokenBytes = 24;
    private readonly Dictionary<string, string> remembered = Load(data);

    /// <summary>Draws the picker; with none a sign-in that must ask fails.</summary>
    public IAccountPickerView? View { get; set; }

    /// <summary>The picker on screen, if any.</summary>
    public AccountPicker? Showing { get; private set; }

    public void SignIn(string provider, bool silently, Action<string?, string?> done)
    {
        if (remembered.TryGetValue(provider, out var known) && testAccounts.Contains(known))
        {
            done(known, NewToken());
            return;
        }
        if (silently || View is null || Showing is { Answered: false })
        {
            done(null, null);
            return;
        }
        Showing = new AccountPicker(provider, testAccounts, account => Picked(provider, account, done));
        View.Open(Showing);
    }

    public void SignOut(string provider)
    {
        if (remembered.Remove(provider))
            Save();
    }

    private void Picked(string provider, string? account, Action<string?, string?> done)
    {
        Showing = null;
        if (account is null)
        {
            done(null, null);
            return;
        }
        remembered[provider] = account;
        Save();
        done(account, NewToken());
    }

    private static string NewToken() => Convert.ToHexString(RandomNumberGenerator.GetBytes(TokenBytes));

    // One "provider account" pair a line: only the chosen test account's name is kept, never a token.
    private static Dictionary<string, string> Load(DataFolder? data)
    {
        var pairs = new Dictionary<string, string>(StringComparer.Ordinal);
        if (data?.ReadText(FileName) is not { } text)
            return pairs;
        foreach (var line in text.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            if (line.Split(' ', 2) is [var provider, var account])
                pairs[provider] = account.Trim();
        return pairs;
    }

    private void Save() =>
        data?.WriteText(FileName, string.Join('\n', remembered.Select(pair => pair.Key + " " + pair.Value)));
}
