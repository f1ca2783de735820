using System.Text.Json;
using System.Text.Json.Nodes;
using Tessaro.Services.Analytics;
using Tessaro.Services.Remote;

namespace Tessaro.Events;

/// <summary>
/// Where the Endless Treasure's ladders come from: the remote table when one has arrived and can serve, else the
/// built-in one. A ladder is chosen by country, purchase segment and the level at the window's start.
/// </summary>
public sealed partial class EndlessTreasureConfig
{
    static readonly JsonSerializerOptions Json = new() { IncludeFields = true };

    public string remoteConfig = FirebaseRemote.KeyRemote.AllCountryEndlessTreasureConfig;
    public AllCountryEndlessTreasureConfig allCountryEndlessTreasureConfig = new();

    JsonNode? parsedNode;
    AllCountryEndlessTreasureConfig? parsedRemote;

    public static EndlessTreasureConfig Instance =>
        ResourceManager.Resolve(holder => holder.endlessTreasureConfig, BuiltIn);

    /// <summary>The ladder of the running window.</summary>
    public EndlessTreasurePrizeSegment GetCurrentConfig()
    {
        var status = EndlessTreasureStatus.Instance;
        return this[status.startLevel, status.inAppType];
    }

    /// <summary>
    /// The ladder for a start level and segment: among the country's ladders of the segment the last one starting
    /// at or below the level (the lowest when all start above it); with none of the segment, the last of any.
    /// </summary>
    public EndlessTreasurePrizeSegment this[int startLevel, PlayerInAppType inAppType]
    {
        get
        {
            var entry = CountryEntry(Table(), PlayerStatus.Instance.country);
            var ordered = entry.a.OrderBy(static segment => segment.l).ToList();
            var kept = ordered.FindAll(segment => segment.i == inAppType);
            if (kept.Count > 0)
                return kept.FindLast(segment => segment.l <= startLevel) ?? kept[0];
            return ordered.FindLast(segment => segment.l <= startLevel) ?? entry.a[0];
        }
    }

    /// <summary>The remote table when it has a country with a ladder in every entry; otherwise the built-in one.</summary>
    AllCountryEndlessTreasureConfig Table() =>
        Remote() is { } remote && CanServe(remote) ? remote : allCountryEndlessTreasureConfig;

    static bool CanServe(AllCountryEndlessTreasureConfig table) =>
        table.c is { Count: > 0 } entries && entries.TrueForAll(static entry => entry.a is { Count: > 0 });

    static CountryEndlessTreasureConfig CountryEntry(AllCountryEndlessTreasureConfig table, string country)
    {
        if (country.Length > 0 && table.c.Find(entry => entry.c?.Contains(country) == true) is { } listed)
            return listed;
        return table.c[0];
    }

    AllCountryEndlessTreasureConfig? Remote()
    {
        var node = FirebaseRemote.Instance.allCountryEndlessTreasureConfig;
        if (node is null)
            return null;
        if (ReferenceEquals(node, parsedNode))
            return parsedRemote;
        parsedNode = node;
        try
        {
            parsedRemote = node.Deserialize<AllCountryEndlessTreasureConfig>(Json);
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            QvAnalytic.Error("FirebaseRemote UpdateAllCountryEndlessTreasureConfig", error);
            parsedRemote = null;
        }
        return parsedRemote;
    }
}
