using System.Text.Json.Serialization;

namespace Tessaro.Levels;

/// <summary>The remote level options: entries per group of countries, in priority order.</summary>
public sealed class AllLevelRemoteOption
{
    [JsonPropertyName("l")]
    public List<LevelRemoteCountry> levelRemoteCountries = [];

    /// <summary>The player's country and A/B group text; read from the profile and the remote groups by default.</summary>
    public Func<string> country = () => PlayerStatus.Instance.country;
    public Func<string> groups = Services.Remote.FirebaseRemote.MyGroupIDs;

    public (LevelRemote? remote, LevelSource source) GetApplyRemote(int level) =>
        Guarded("LevelRemoteConfig GetApplyRemote", () => Entry()?.GetApplyRemote(level) ?? (null, LevelSource.Main));

    public (LevelRemote? remote, LevelSource source) GetRemoteByGroup(int level) =>
        Guarded(
            "LevelRemoteConfig GetRemoteByGroup",
            () => Entry()?.GetRemoteByGroup(level, groups()) ?? (null, LevelSource.Main)
        );

    LevelRemoteCountry? Entry()
    {
        var code = country();
        return levelRemoteCountries.Find(entry => entry.IsRightCountry(code));
    }

    static (LevelRemote?, LevelSource) Guarded(string tag, Func<(LevelRemote?, LevelSource)> choose)
    {
        try
        {
            return choose();
        }
        catch (Exception failure)
        {
            ErrorReport.Raise(tag, failure);
            return (null, LevelSource.Main);
        }
    }
}
