/*
 * Exports match profiles as workbooks, one file per level, progress type and id.
 * OnExportResultClick chooses between the tested range, all configurations of the level under test
 * and the held profile. The first two go through ExportProfile, which reads the stored profile,
 * and all three end in WriteWorkbook.
 */
using System.Globalization;

namespace Tessaro.Testers;

public sealed partial class BStat
{
    private const string ExportSubfolder = "LevelStatic";

    /// <summary>Where workbooks go: a settable folder, by default "LevelStatic" in the cache folder.</summary>
    public static string ExportFolder
    {
        get =>
            GamePrefs.Store.GetString(BSKey.ExportFolder) is { Length: > 0 } chosen
                ? chosen
                : Path.Combine(DataAPICtrl.GetCacheFolderPath(), ExportSubfolder);
        set => GamePrefs.Store.SetString(BSKey.ExportFolder, value ?? "");
    }

    /// <summary>Exports the profiles of the tested range, of the level under test, or the panel's own.</summary>
    public void OnExportResultClick()
    {
        var (first, last) = Range();
        // A range needs two different ends: 3 to 6 exports four levels, while 3 to 3 falls back to
        // the level under test.
        if (first < 1 || first == last)
        {
            ExportLevelUnderTest();
            return;
        }
        for (var level = first; level <= last; level++)
        {
            // A level whose design cannot be loaded is skipped and the export goes on.
            if (LevelAssistant.ReloadLevel(level) is not { } design)
                continue;
            foreach (var info in new UnitTestLevelData(level, design.pConfigs ?? []).levelAllMode)
                ExportProfile(info);
        }
    }

    private void ExportLevelUnderTest()
    {
        // Unless the flag is 1, only the held profile is written, as it stands in memory.
        if (GamePrefs.Store.GetInt(BSKey.MultiExeTestAllMode) != 1)
        {
            WriteWorkbook(Profile());
            return;
        }
        var stored = UnitTestLevelData.LoadUnitTestData(GamePrefs.Store.GetInt(BSKey.LevelMultiExe, 1));
        foreach (var info in stored?.levelAllMode ?? [])
            ExportProfile(info);
    }

    private void ExportProfile(UnitTestLevelInfo info)
    {
        // A configuration without a stored profile still gets a workbook. The identity is then
        // copied from the level-test entry, because the file name is built from it.
        var profile = ReadMatchProfile(info.level, info.progressType, info.id, isHumanPlayMode) ?? new MatchProfile();
        profile.level = info.level;
        profile.progressType = info.progressType;
        profile.id = info.id;
        profile.maxPlayTime = info.maxPlayTime;
        // The panel is left holding the last profile exported.
        matchProfile = profile;
        WriteWorkbook(profile);
    }

    /// <summary>Writes the profile's three columns into its workbook and gives the file's path.</summary>
    public static string WriteWorkbook(MatchProfile profile)
    {
        var folder = ExportFolder;
        Directory.CreateDirectory(folder);
        // Level 12, type W and id 3 give Level_12_W_3.xls.
        var path = Path.Combine(
            folder,
            "Level_" + profile.level + "_" + profile.progressType + "_" + profile.id + ".xls"
        );
        ExcelUtils.SaveExcelFile(path, Columns(profile));
        QvLogger.Log("Kết quả thống kê: " + path);
        return path;
    }

    /// <summary>
    /// The columns can differ in length: AddLastPlay adds a win to the remaining moves only but a
    /// loss to all three lists, so one row need not describe one play.
    /// </summary>
    public static List<CellTab> Columns(MatchProfile profile) =>
        [
            Column("Remain Moves", profile.remainMoves.Select(Text)),
            Column("Complete Progress", profile.completeProgress.Select(p => p.ToString(CultureInfo.InvariantCulture))),
            Column("RemainTarget", profile.remainTarget.Select(Text)),
        ];

    private static CellTab Column(string header, IEnumerable<string> values) =>
        new() { header = header, valueList = [.. values] };

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
