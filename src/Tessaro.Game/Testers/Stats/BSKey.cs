namespace Tessaro.Testers;

/// <summary>The preferences keys of the bot statistics panel.</summary>
public static class BSKey
{
    /// <summary>First level of a tested range; 0 means no range.</summary>
    public const string LevelFromMultiExe = "LevelFromMultiExe";

    public const string LevelToMultiExe = "LevelToMultiExe";

    /// <summary>The level under test; 1 by default.</summary>
    public const string LevelMultiExe = "LevelMultiExe";

    /// <summary>1 when the export covers every configuration of the level under test.</summary>
    public const string MultiExeTestAllMode = "MultiExeTestAllMode";

    /// <summary>Where the workbooks are exported; the cache folder's "LevelStatic" when unset.</summary>
    public const string ExportFolder = "BotExportFolder";
}
