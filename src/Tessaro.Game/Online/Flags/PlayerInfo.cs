namespace Tessaro.Online;

/// <summary>
/// A fake, simulated or helping player: name, id, country, packed avatar, clan and bot level. Persisted states keep
/// these fields under these names, in this order.
/// </summary>
public class PlayerInfo
{
    public string name = "";
    public string id = "";
    public string cc = "";
    public int avatarId;
    public int clanId;
    public string clanName = "";
    public int botLevel;

    public PlayerInfo() { }

    public PlayerInfo(PlayerData data)
    {
        name = data.name;
        cc = data.cc;
    }

    public PlayerInfo(string name, string id, string cc, int avatarId)
    {
        this.name = name;
        this.id = id;
        this.cc = cc;
        this.avatarId = avatarId;
    }
}

/// <summary>A row of the fake user list.</summary>
public sealed class PlayerData
{
    public string name = "";
    public string cc = "";
}

/// <summary>A row of the country list.</summary>
public sealed class CodeInfo
{
    public string name = "";
    public string code = "";
}

/// <summary>The geolocation answer; only the country is read.</summary>
public sealed class CountryInfo
{
    public string country = "";
}

/// <summary>A known country and its flag picture, named by its code.</summary>
public sealed class DataFlag
{
    public const string FlagFolder = "flags/";

    public string countryCode = "";
    public string countryName = "";

    /// <summary>The flag's sprite key.</summary>
    public string flag => FlagFolder + countryCode;
}
