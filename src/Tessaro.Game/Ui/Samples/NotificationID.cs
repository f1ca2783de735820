/*
 * Gives each notification code a fixed name, so code that raises a notification and code that
 * handles it can refer to the same string without repeating the literal. It holds compile-time
 * constants alone, so there is no state and no order of calls to respect. A constant's value is
 * copied into the code that uses it, so after changing one, rebuild the assemblies that refer to
 * it. The values are distinct except for "b20", which two names share.
 */
namespace Tessaro.Ui.Samples;

/// <summary>The template application's notification codes: a letter for the family and a number.</summary>
public static class NotificationID
{
    /// <summary>
    /// Numbers within a family can have gaps: this one has no "a2", "a3", "a5" or "a8", so a code
    /// can't be worked out from its position in the list.
    /// </summary>
    public const string InputCommandOnTouchAchived = "a0";
    /// <summary>
    /// Compare codes as whole strings: "a1" is also the start of "a10" to "a16", so a prefix test
    /// for it would match "a12" too.
    /// </summary>
    public const string ConstructionDoneEvent = "a1";
    public const string ReplaceModelFinished = "a4";
    public const string ConvertToConstrucModel = "a6";
    public const string ConvertToPaintModel = "a7";
    public const string BottomMenuHide = "a9";
    public const string ResidentMenuSelectClick = "a10";
    public const string InGameMenuClick = "a11";
    public const string GVGoldClick = "a12";
    public const string GVGemClick = "a13";
    public const string GVEnergyClick = "a14";
    public const string InitController = "a15";
    public const string SetGameModeView = "a16";
    public const string ResidentMenuBuildClick = "b0";
    public const string CachedAllModelPosition = "b1";
    public const string VoxelPlayInitilized = "b3";
    public const string LoadModel = "b4";
    public const string HideLoading = "b5";
    public const string ReLoadModelAndPreviewPlaceModel = "b6";
    public const string DobuildModel = "b7";
    public const string DobuildVoxel = "b8";
    public const string ModelBeforePut = "b9";
    public const string DoPreviewModel = "b10";
    public const string CancelPlaceModel = "b11";
    public const string ModelBuildStart = "b12";
    public const string ModelBuildComplete = "b13";
    public const string PlaceVoxelSuccess = "b14";
    public const string ResidentMenuHide = "b15";
    /// <summary>
    /// Load and save codes pair by name, not by a fixed offset: this is "b16" and SaveModelMenuData
    /// is "b24", while LoadCityDesignWorld and SaveCityDesignWorld are neighbours.
    /// </summary>
    public const string LoadModelMenuData = "b16";
    public const string LoadResidentDataCompleted = "b17";
    public const string ModelMenuItemSelected = "b18";
    public const string LoadCityDesignWorld = "b19";
    /// <summary>
    /// A receiver given "b20" can't tell this from PlaceDefaultModel. A switch with both names as
    /// case labels won't compile, and a dictionary keyed by code has one entry for the two.
    /// </summary>
    public const string SaveCityDesignWorld = "b20";

    /// <summary>Shares its code with <see cref="SaveCityDesignWorld"/>, as the template has it.</summary>
    public const string PlaceDefaultModel = "b20";
    public const string PlaceDefaultPaintModel = "b21";
    public const string LoadModelCompleted = "b22";
    public const string ApplyMenuDataChangedOnConstructDone = "b23";
    public const string SaveModelMenuData = "b24";
    public const string InitFirstLoadSavedGameData = "b25";
    public const string CheckLoadInterupLevel = "b26";
    public const string ConfirmLoadSavedLevel = "b27";
    public const string LoadMissionWorld = "b28";
    public const string LoadInteruptMission = "b29";
    public const string SaveInteruptMission = "b30";
    public const string CleanInteruptMission = "b31";
    public const string LoadCityDesignMode = "b32";
    public const string ClearMenuDataDictionary = "b33";
    public const string PausePopupExitClick = "b34";
    public const string OnVoxelPainted = "b35";
    public const string PaintDoneEvent = "b36";
    public const string SaveBottomMenuData = "b37";
    public const string LoadBottomMenuData = "b38";
    public const string DoPreviewTopModel = "b39";
    /// <summary>
    /// Sorting codes as text doesn't follow their numbers: "b40" comes before "b5".
    /// </summary>
    public const string SaveLevelEditSuccess = "b40";
    public const string PauseClick = "c0";
    public const string BoosterClick = "c1";
    public const string MPLeftClick = "c2";
    public const string MPRightClick = "c3";
    public const string MPRotateClick = "c4";
    public const string MPUpClick = "c5";
    public const string MPDownClick = "c6";
    public const string MPPutClick = "c7";
    public const string MPCancelClick = "c8";
    /// <summary>
    /// Numbering starts at 1 here, while the other families start at 0.
    /// </summary>
    public const string GameOver = "d1";
    public const string LevelCompleted = "d2";
    public const string LoadPlayerModel = "d3";
    public const string SavePlayerModel = "d4";
    public const string LoadGameStateModel = "d5";
    public const string SaveGameStateModel = "d6";
    public const string ShowGameUIMenu = "d7";
}
