namespace Tessaro.Services.Analytics;

/// <summary>
/// A random id of this installation, made once and kept in the preferences. Analytics, advertisements and
/// attribution use it in place of the device identifier, which is a sign-in credential and never leaves for them.
/// </summary>
public static class InstallationId
{
    const string PreferenceKey = "installation_id";

    public static string Value
    {
        get
        {
            var stored = Prefs.Store.GetString(PreferenceKey, "");
            if (stored.Length > 0)
                return stored;
            var made = Guid.NewGuid().ToString("N");
            Prefs.Store.SetString(PreferenceKey, made);
            return made;
        }
    }
}
