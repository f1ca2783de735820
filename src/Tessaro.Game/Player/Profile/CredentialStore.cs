namespace Tessaro.Player;

/// <summary>The sign-in token, kept apart from the profile in a file only this user may read.</summary>
public static class CredentialStore
{
    public const string FileName = "credentials";

    public static string Read()
    {
        try
        {
            return DataPersistent.Folder.ReadText(FileName)?.Trim() ?? "";
        }
        catch (Exception e)
        {
            ErrorReport.Raise("CredentialStore Read", e);
            return "";
        }
    }

    public static void Write(string token)
    {
        try
        {
            DataPersistent.Folder.WritePrivateText(FileName, token);
        }
        catch (Exception e)
        {
            ErrorReport.Raise("CredentialStore Write", e);
        }
    }
}
