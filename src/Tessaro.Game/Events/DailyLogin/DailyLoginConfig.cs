using System.Text.Json;
using System.Text.Json.Nodes;
using Tessaro.Engine;
using Tessaro.Services.Analytics;

namespace Tessaro.Events;

/// <summary>The daily login's prize table: the built-in one until the remote value replaces it.</summary>
public sealed class DailyLoginConfig
{
    public const string remoteConfig = "DailyLoginConfig";

    static readonly WorldLocal<DailyLoginConfig> instance = new(() => new DailyLoginConfig());
    static readonly JsonSerializerOptions fieldOptions = new() { IncludeFields = true };

    public DailyRewardConfigManager configManager = BuiltInTable.Build();
    public string remoteStr = "";

    public static DailyLoginConfig Instance => instance.Value;

    /// <summary>The seven day cells; a table with fewer rows gives empty cells rather than failing.</summary>
    public DailyItemData[] GetRewards()
    {
        var status = DailyLoginStatus.Instance;
        var cells = new DailyItemData[DailyLoginStatus.DayCount];
        for (var day = 0; day < cells.Length; day++)
        {
            var row = day < configManager.rewards.Length ? configManager.rewards[day] : new DailyRewardConfig();
            cells[day] = new DailyItemData
            {
                dayNum = day + 1,
                prizeID = row.prizeID,
                prizeNum = row.prizeNum,
                chestPrizes = row.ChestPrizes(),
                prizeState = status.GetState(day),
            };
        }
        return cells;
    }

    public PrizeItemData GetSpecialReward() =>
        new(PrizeID.Chest, 1) { chestPrizes = configManager.special.ChestPrizes() };

    /// <summary>Writes the table as the remote value's JSON; an authoring aid.</summary>
    public void Generate() => remoteStr = JsonSerializer.Serialize(configManager, fieldOptions);

    /// <summary>
    /// Takes a parsed remote table for the rest of the run; an unreadable one, or one with fewer than seven days (which
    /// the popup cannot show), is reported and the table in force stays.
    /// </summary>
    public void ApplyRemote(JsonNode? node)
    {
        if (node is null)
            return;
        try
        {
            var table = node.Deserialize<DailyRewardConfigManager>(fieldOptions);
            if (table is not { rewards.Length: >= DailyLoginStatus.DayCount })
                throw new FormatException("the daily login table needs seven days");
            configManager = table;
        }
        catch (Exception error) when (error is JsonException or FormatException or InvalidOperationException)
        {
            QvAnalytic.Error("FirebaseRemote UpdateDailyLoginConfig", error);
        }
    }

    public static DailyRewardConfigManager? ParseFromString(string text) =>
        string.IsNullOrWhiteSpace(text)
            ? null
            : JsonSerializer.Deserialize<DailyRewardConfigManager>(text, fieldOptions);

    /// <summary>The shipped week: small gifts rising to a chest on the seventh day, and a booster chest at golden hour.</summary>
    static class BuiltInTable
    {
        static DailyRewardConfig Prize(PrizeID id, int number) => new() { prizeID = id, prizeNum = number };

        static DailyRewardConfig Chest(PrizeID look, params (PrizeID id, int count)[] contents) =>
            new()
            {
                prizeID = look,
                prizeNum = 1,
                chestPrizeIDs = [.. contents.Select(c => c.id)],
                chestPrizeCount = [.. contents.Select(c => c.count)],
            };

        public static DailyRewardConfigManager Build() =>
            new()
            {
                rewards =
                [
                    Prize(PrizeID.Coin, 50),
                    Prize(PrizeID.HammerBooster, 1),
                    Prize(PrizeID.Coin, 100),
                    Prize(PrizeID._30MinuteLive, 1800),
                    Chest(PrizeID.WoodenChest, (PrizeID.Coin, 100), (PrizeID.RocketStartBooster, 1)),
                    Prize(PrizeID.Coin, 150),
                    Chest(
                        PrizeID.GoldenChest,
                        (PrizeID.Coin, 300),
                        (PrizeID.BombStartBooster, 1),
                        (PrizeID.DiscoStartBooster, 1),
                        (PrizeID._1HourLive, 3600)
                    ),
                ],
                special = Chest(PrizeID.Chest, (PrizeID.Coin, 50), (PrizeID.DrillBooster, 1), (PrizeID.HandBooster, 1)),
            };
    }
}
