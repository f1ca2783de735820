/*
 * Holds the testers' panel buttons for the group id, ads, time and game speed. The ad and time
 * cheats are paired buttons that set one static flag to true or false, so pressing the same one
 * twice changes nothing more.
 */
using Tessaro.Engine;
using Tessaro.Services.Ads;

namespace Tessaro.Testers;

public sealed partial class TesterOptions
{
    public const string GroupIdKey = "MyGroupID";

    /// <summary>
    /// A null id is stored as an empty text.
    /// </summary>
    [OptionCategory("GroupId")]
    public void SetGroupId() => GamePrefs.Store.SetString(GroupIdKey, GroupID ?? "");

    [OptionCategory("Ads")]
    public void CheatAds() => AdsManager.CheatAds = true;

    [OptionCategory("Ads")]
    public void TrueAds() => AdsManager.CheatAds = false;

    /// <summary>
    /// Does nothing while there is no current ads manager.
    /// </summary>
    [OptionCategory("Ads")]
    public void ShowAds() => AdsManager.Current?.ShowVideoReward(AdLocation.None, null, null);

    [OptionCategory("Ads")]
    public void NoCooldown() => AdsManager.NoCooldownAds = true;

    [OptionCategory("Ads")]
    public void HasCooldown() => AdsManager.NoCooldownAds = false;

    [OptionCategory("Time")]
    public void CheatTime() => AsynDateTime.Cheat = true;

    [OptionCategory("Time")]
    public void TrueTime() => AsynDateTime.Cheat = false;

    /// <summary>Sets the game speed to <see cref="TimeScale"/>; 0, its value until edited, freezes the game.</summary>
    [OptionCategory("Time Scale")]
    public void SetTimeScale() => World.Current.Clock.TimeScale = TimeScale;
}
