using System.Text.Json;

namespace Tessaro.Testers;

/// <summary>One progress configuration of a level to test.</summary>
public sealed class UnitTestLevelInfo
{
    public int level;
    public PType progressType;
    public int id;
    public int maxPlayTime;
}

/// <summary>The progress configurations of one level, kept in the preferences store for testing each in turn.</summary>
public sealed class UnitTestLevelData
{
    public const string KeyPrefix = "MultiExeRunningLevelData";

    public int Level;
    public List<UnitTestLevelInfo> levelAllMode = [];
    public int runningIndex;

    public UnitTestLevelData() { }

    public UnitTestLevelData(int level, IEnumerable<ProgressConfig> allProcessConfigs)
    {
        Level = level;
        levelAllMode =
        [
            .. allProcessConfigs.Select(c => new UnitTestLevelInfo
            {
                level = level,
                progressType = c.progType,
                id = c.id,
            }),
        ];
    }

    /// <summary>Stores the data under the level's key; with no data it stores an empty text.</summary>
    public static void SaveUnitTestData(UnitTestLevelData? data, int level) =>
        GamePrefs.Store.SetString(
            KeyPrefix + level,
            data is null ? "" : JsonSerializer.Serialize(data, FieldContract.Compact)
        );

    /// <summary>The stored data of a level, or none when its text is missing or empty.</summary>
    public static UnitTestLevelData? LoadUnitTestData(int level)
    {
        var text = GamePrefs.Store.GetString(KeyPrefix + level);
        if (string.IsNullOrEmpty(text))
            return null;
        try
        {
            return JsonSerializer.Deserialize<UnitTestLevelData>(text, FieldContract.Compact);
        }
        catch (JsonException e)
        {
            ErrorReport.Raise("UnitTestLevelData LoadUnitTestData", e);
            return null;
        }
    }
}
