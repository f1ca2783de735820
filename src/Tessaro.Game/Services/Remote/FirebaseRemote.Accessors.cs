using K = Tessaro.Services.Remote.FirebaseRemote.KeyRemote;
using V = Tessaro.Services.Remote.FirebaseRemote.ValueRemote;

namespace Tessaro.Services.Remote;

public sealed partial class FirebaseRemote
{
    public static string GetVersion() => GetStringValue(K.AndroidVersion, V.AndroidVersion);

    public static string GetVersionDescription() =>
        GetStringValue(K.AndroidVersionDescription, V.AndroidVersionDescription);

    public static bool GetForceUpdate() => GetBooleanValue(K.AndroidForceUpdate, V.AndroidForceUpdate);

    public static bool GetPopupUpdate() => GetBooleanValue(K.ShowUpdatePopup, V.ShowUpdatePopup);

    public static bool IsMaintainGame() => GetBooleanValue(K.MaintainInform, V.MaintainInform);

    /// <summary>True when "fix_content" is not 0: a deliberate switch that empties the content catalogue.</summary>
    public static bool FixContent() => GetIntValue(K.FixContent, V.FixContent) != 0;

    public static int AddFirstStar() => GetIntValue(K.AddFirstStar, V.AddFirstStar);

    public static string AbTestVersion() => GetStringValue(K.ABTestVersion, V.ABTestVersion);

    public static bool RivalStyleTest() => GetBooleanValue(K.RivalStyleTest, V.RivalStyleTest);

    public static bool FeatureAJ() => GetBooleanValue(K.FeatureAJ, V.FeatureAJ);

    public static string GetWinEndLevels() => GetStringValue(K.WinEndLevels, V.WinEndLevels);

    public static int GetBuyMoveLimitLevel() => GetIntValue(K.LimitBuyMoveLevel, V.LimitBuyMoveLevel);

    public static int GetDecorAutoShowLevel() => GetIntValue(K.DecorAutoShowLevel, V.DecorAutoShowLevel);

    public static int StartLiveTime() => GetIntValue(K.StartLiveTime, V.StartLiveTime);

    public static bool IsDailyRewardsOpen() => GetBooleanValue(K.OpenDailyRewards, V.OpenDailyRewards);

    public static int DailyRewardDayMax() => GetIntValue(K.DailyRewardDayMax, V.DailyRewardDayMax);

    public static int RenameTutLevel() => GetIntValue(K.RenameTutLevel, V.RenameTutLevel);

    public static int ShowFeedbackLevel() => GetIntValue(K.FeedbackShowLevel, V.FeedbackShowLevel);

    public static int NormalCoin() => GetIntValue(K.NormalCoin, V.NormalCoin);

    public static int HardCoin() => GetIntValue(K.HardCoin, V.HardCoin);

    public static int SuperHardCoin() => GetIntValue(K.SuperHardCoin, V.SuperHardCoin);

    public static int FirstPersonViewUnlockLevel() =>
        GetIntValue(K.FirstPersonViewUnlockLevel, V.FirstPersonViewUnlockLevel);

    public static int VillaCharacterIndex() => GetIntValue(K.VillaCharacterIndex, V.VillaCharacterIndex);

    public static string GetEventRewards() => GetStringValue(K.EventRewards, V.EventRewards);

    public static int EnableUserExperienceMilstone() =>
        GetIntValue(K.EnableUserExperienceMilstone, V.EnableUserExperienceMilstone);

    public static int LuckyMoveOpenMilstone() => GetIntValue(K.LuckyMoveOpenMilstone, V.LuckyMoveOpenMilstone);

    public static int DiscountBuyMoveIAPUserMilstone() =>
        GetIntValue(K.DiscountBuyMoveIAPUserMilstone, V.DiscountBuyMoveIAPUserMilstone);

    public static int EnableNewUserExperienceMilestone() =>
        GetIntValue(K.EnableNewUserExperienceMilestone, V.EnableNewUserExperienceMilestone);

    public static float EarlyLevelMilstone() => GetIntValue(K.EarlyLevelMilstone, V.EarlyLevelMilstone);

    public static float MiddleLevelMilstone() => GetIntValue(K.MiddleLevelMilstone, V.MiddleLevelMilstone);

    /// <summary>Always on inside a development build; else the remote switch "DebugEvent".</summary>
    public static bool EnableDebugEvent() =>
#if DEVELOPMENT
        true;
#else
        GetBooleanValue(K.DebugEvent, V.DebugEvent);
#endif

    /// <summary>False when "disable_analytic_params" contains the name; so listing a name switches the event on.</summary>
    public static bool ContainsDisableParams(string eventName)
    {
        var text = GetStringValue(K.DisableAnalyticParams, V.DisableAnalyticParams);
        return string.IsNullOrEmpty(text) || !text.Contains(eventName, StringComparison.Ordinal);
    }

    public static Dictionary<int, int> KeepPowerupBoxLevel() =>
        ParseDict(GetStringValue(K.KeepPowBLevel, V.KeepPowBLevel));

    /// <summary>The interrupting levels; any piece that is not an integer gives an empty list.</summary>
    public static List<int> InteruptPowerupBoxLevels()
    {
        var text = GetStringValue(K.InterupPowerupBox, V.InterupPowerupBox);
        var levels = new List<int>();
        if (string.IsNullOrEmpty(text))
            return levels;
        foreach (var piece in text.Split(','))
        {
            if (!int.TryParse(piece, System.Globalization.CultureInfo.InvariantCulture, out var level))
                return [];
            levels.Add(level);
        }
        return levels;
    }

    /// <summary>The running application's identifier.</summary>
    public static string GetAppID() => PlatformServices.Find<Engine.Platform.IStorePage>()?.AppId ?? "";
}
