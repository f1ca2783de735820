namespace Tessaro.Foundation;

/// <summary>Booleans over the preferences store, kept as the integers 1 and 0.</summary>
public static class PrefsX
{
    const int True = 1;
    const int False = 0;

    /// <summary>Stores 1 or 0; false when the store fails.</summary>
    public static bool SetBool(string name, bool value)
    {
        try
        {
            GamePrefs.Store.SetInt(name, value ? True : False);
            return true;
        }
        catch (Exception)
        {
            return false;
        }
    }

    /// <summary>True exactly when the stored integer is 1; an absent key counts as 0.</summary>
    public static bool GetBool(string name) => GamePrefs.Store.GetInt(name) == True;

    /// <summary>True exactly when the stored integer is 1; an absent key counts as <paramref name="defaultValue"/>.</summary>
    public static bool GetBool(string name, bool defaultValue) =>
        GamePrefs.Store.GetInt(name, defaultValue ? True : False) == True;
}
