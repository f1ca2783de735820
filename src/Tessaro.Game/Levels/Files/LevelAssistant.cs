namespace Tessaro.Levels;

/// <summary>Turns a level number into a playable design and starts the level session.</summary>
public sealed partial class LevelAssistant : Singleton<LevelAssistant>
{
    const string LevelSourceKey = "LevelAssistant_LevelSource";
    const string PlayEditorKey = "LevelAssistant_IsPlayEditorLevel";
    const int MinSeed = 9;
    const int MaxSeed = 998;

    /// <summary>The design kept by the last load: preloaded or fully read.</summary>
    public LevelDesign? design;

    /// <summary>The seed drawn for the selected level's session.</summary>
    public int sessionSeed;

    /// <summary>Testers' pin: the source every level plays from while editor play is on.</summary>
    public static LevelSource levelSource
    {
        get => (LevelSource)GamePrefs.Store.GetInt(LevelSourceKey);
        set => GamePrefs.Store.SetInt(LevelSourceKey, (int)value);
    }

    public static bool IsPlayEditorLevel
    {
        get => GamePrefs.Store.GetInt(PlayEditorKey) == 1;
        set => GamePrefs.Store.SetInt(PlayEditorKey, value ? 1 : 0);
    }

    /// <summary>The text of the file chosen for a level, or none when no file can be found.</summary>
    public static string? LoadTextAsset(int level) =>
        LevelFileManager.Instance[level, true] is { } reference ? LevelTexts.Load(reference.asset) : null;

    public void LoadLevel(int level) => design = LoadTextAsset(level) is { } text ? LevelDesign.Preload(text) : null;

    /// <summary>Another level's data read in full, leaving the selected design alone.</summary>
    public static LevelDesign? ReloadLevel(int level) =>
        LoadTextAsset(level) is { } text ? LevelDesign.Deserialize(System.Xml.Linq.XElement.Parse(text)) : null;

    public static bool IsBonusLevel(int level) =>
        LoadTextAsset(level)?.Contains(LevelDesign.RewardGoalName, StringComparison.Ordinal) ?? false;

    public LevelDesign? GetDesign(int level) => design;

    /// <summary>Loads and selects a level's design and draws the session seed.</summary>
    public void SelectDesign(int level)
    {
        if (CPanel.uiAnimation > 0)
            return;
        LoadLevel(level);
        sessionSeed = EngineRandom.Range(MinSeed, MaxSeed + 1);
        Project.randomSeed = sessionSeed;
        if (design is { IsLoaded: false })
            design = design.Load();
        LevelDesign.selected = design;
    }

    public static bool IgnorePresetColor(int playMode) => false;

    public static bool ValidePreDefine() => true;

    public override void UnregisterInstance()
    {
        base.UnregisterInstance();
        LevelDesign.selected?.ReleaseMemory();
        LevelDesign.selected = null;
    }
}
