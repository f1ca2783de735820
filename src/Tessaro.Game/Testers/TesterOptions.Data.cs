using Tessaro.Home;
using Tessaro.Online;
using Tessaro.Ui;
using Tessaro.Villa;

namespace Tessaro.Testers;

public sealed partial class TesterOptions
{
    public const string FurnitureFound = "Change FurnitureID success!";
    public const string FurnitureMissing = "Couldn't find FurnitureID";
    private const int ToastSize = 60;

    // The folder's own housekeeping (its lock file) starts with a dot and stays, so a second copy is still refused.
    private const string HousekeepingPrefix = ".";

    /// <summary>
    /// Wipes the player's local data and starts as a new player. Only files directly in the data folder go, so the
    /// bots' cache folder and its results stay.
    /// </summary>
    [OptionCategory("Data")]
    public static void ClearData()
    {
        ServerDataSave.ServerLevel = -1;
        GamePrefs.Store.DeleteAll();
        DeleteTopLevelFiles(DataPersistent.Folder.Root);
        UserAssistant.ClearAll();
        SignInManager.Instance?.UpdatePlayerStatus();
        SignInManager.Instance?.LoginInGame();
        SceneLoader.Instance?.LoadScene(SceneName.MenuScene);
        PRManager.Instance.PRClearData();
    }

    private static void DeleteTopLevelFiles(string root)
    {
        if (!Directory.Exists(root))
            return;
        foreach (var file in Directory.GetFiles(root))
        {
            if (Path.GetFileName(file).StartsWith(HousekeepingPrefix, StringComparison.Ordinal))
                continue;
            try
            {
                File.Delete(file);
            }
            catch (IOException e)
            {
                ErrorReport.Raise("TesterOptions ClearData", e);
            }
        }
    }

    /// <summary>Resets the villa to the furniture of the start group named by <see cref="FurnitureID"/>.</summary>
    [OptionCategory("Decoration")]
    public void SetState()
    {
        if (DecorDataController.Instance is not { } villa)
            return;
        var key = villa.startDecorGroupID + "_1_" + FurnitureID;
        var found = villa.ResetDecorStateTo(key);
        TextPopup.Show(found ? FurnitureFound : FurnitureMissing, ToastSize);
    }
}
