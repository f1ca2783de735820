namespace Tessaro.Testers;

public sealed partial class DataAPICtrl
{
    public static MyPrefData CreateDefaultData() => new();

    /// <summary>Reads the level-design record (the default one when missing) and pins its level source.</summary>
    public static MyPrefData ReadAPIData()
    {
        var record = ReadData<MyPrefData>(GetCacheFolderPath(), fileName) ?? CreateDefaultData();
        LevelAssistant.levelSource = record.levelSource;
        return record;
    }

    /// <summary>Writes the record with the level loader's current source.</summary>
    public static void WriteAPIData(MyPrefData record)
    {
        record.levelSource = LevelAssistant.levelSource;
        WriteData(GetCacheFolderPath(), fileName, ToJson(record));
    }

    /// <summary>Applies a record the tool sent, then writes it back.</summary>
    public void UpdateNewDataFromEditor(MyPrefData record)
    {
        if (record.reloadLevelXml)
        {
            record.reloadLevelXml = false;
            ReloadLevelUnderPlay(record);
        }
        createBoosterSuccess = record.createBoosterSuccess;
        WriteAPIData(record);
    }

    /// <summary>Writes the held record; nothing while none is held.</summary>
    public void SaveData()
    {
        if (data is { } held)
            WriteAPIData(held);
    }

    /// <summary>
    /// Swaps the session's design for a fresh read of the level file with the record's stage on trial; the moves
    /// already played stay played. The new design keeps its own progress configurations beside the stage.
    /// </summary>
    private static void ReloadLevelUnderPlay(MyPrefData record)
    {
        if (SessionInfo.current is not { } session || LevelAssistant.ReloadLevel(record.level) is not { } design)
            return;
        design.movesCount = session.GetMovesCount();
        design.tryingStageConfig = StageConfig.Parse(record.stageConfig ?? new StageConfigJson());
        session.design = design;
    }
}
