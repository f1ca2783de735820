/*
 * Fixes the texts under which remote values are looked up, so that accessors, unlock rows and JSON
 * readers share one spelling. The texts go unchanged to the remote service, so each must match the
 * name used there, including mixed casing and odd spellings. A mismatch raises no error: the
 * service reports the key as unknown and the getter returns the caller's default. Renaming a
 * constant is harmless to the lookup, but changing its text is not.
 */
namespace Tessaro.Services.Remote;

public sealed partial class FirebaseRemote
{
    /// <summary>The key texts of every remote value.</summary>
    public static class KeyRemote
    {
        public const string AndroidVersion = "android_version";
        public const string IosVersion = "ios_version";
        public const string AndroidVersionDescription = "android_version_description";
        public const string IosVersionDescription = "ios_version_description";
        public const string AndroidForceUpdate = "android_force_update";
        public const string IosForceUpdate = "ios_force_update";
        public const string ShowUpdatePopup = "show_update_popup";
        public const string MaintainInform = "maintain_inform";
        /// <summary>
        /// Read as an integer, so "1" switches it on, while "true" fails to parse, is reported and
        /// leaves the default. Each successful fetch copies the result to the player, so a later 0
        /// switches it off again.
        /// </summary>
        public const string FixContent = "fix_content";
        /// <summary>
        /// Added to the player's stars on a successful fetch only while the player's addFirstStar
        /// flag is unset; changing the value later does not touch players who already have the
        /// flag.
        /// </summary>
        public const string AddFirstStar = "add_first_star";
        public const string DebugEvent = "DebugEvent";
        /// <summary>
        /// Searched as plain text, not as a list of names: "level_start" also matches an event
        /// called "level".
        /// </summary>
        public const string DisableAnalyticParams = "disable_analytic_params";

        public const string ABTestSegment = "abTest_segment";
        /// <summary>
        /// Copied to the player after a fetch, whereas Init sends the analytics property from the
        /// player's earlier value before fetching.
        /// </summary>
        public const string ABTestVersion = "abTest_version";
        public const string ABTestDecorTut = "start_tut_case";
        public const string HarderTT = "harder_tt";
        public const string ABTestHarderTT = "ABTest_full_harder_tt";
        public const string RivalStyleTest = "rival_style_test";
        public const string FeatureAJ = "FeatureAJ";

        public const string WinEndLevels = "forceGoHomeLevels";
        public const string LimitBuyMoveLevel = "limit_buy_move_level";
        public const string DecorAutoShowLevel = "decor_auto_show_level";
        public const string StartLiveTime = "start_live_time";
        public const string OpenDailyRewards = "daily_rewards_open";
        public const string DailyRewardDayMax = "daily_reward_open_day_max";
        public const string RenameTutLevel = "rename_tut_level";
        public const string FeedbackShowLevel = "feedback_show_level";
        public const string NormalCoin = "normal_coin";
        public const string HardCoin = "hard_coin";
        public const string SuperHardCoin = "super_hard_coin";
        public const string FirstPersonViewUnlockLevel = "FirstPersonViewUnlockLevel";
        public const string VillaCharacterIndex = "VillaCharacterIndex";
        public const string MiximumWinLevel = "miximum_win_level";
        public const string RejoinEventDuration = "rejoin_event_duration";
        public const string EventRewards = "event_rewards";

        /// <summary>
        /// The unlock keys down to the season pass end in "_Level" with a capital L, and those
        /// after it in "_level"; copy the ending exactly when adding or moving one.
        /// </summary>
        public const string EnergyWarUnlockLevel = "energy_war_unlock_Level";
        public const string CarRaceUnlockLevel = "car_race_unlock_Level";
        public const string SurvivalBattleUnlockLevel = "survival_unlock_Level";
        public const string PowupBoxUnlockLevel = "powupbox_unlock_Level";
        public const string BatteryHunterUnlockLevel = "battery_hunter_unlock_Level";
        public const string MechanicCupUnlockLevel = "mechanic_cup_unlock_Level";
        public const string PiggyBankUnlockLevel = "piggy_bank_unlock_Level";
        public const string SeasonPassUnlockLevel = "season_pass_unlock_Level";
        public const string LuckySpinUnlockLevel = "lucky_spin_unlock_level";
        public const string EndlessTreasureUnlockLevel = "endless_treasure_unlock_level";
        public const string TeamArenaUnlockLevel = "team_arena_unlock_level";
        public const string DroneRiseUnlockLevel = "drone_rise_unlock_level";
        public const string TeamQuestUnlockLevel = "team_quest_unlock_level";
        public const string TravelDealUnlockLevel = "travel_deal_unlock_level";
        public const string TeamUnlockLevel = "team_unlock_level";
        public const string ElixirEventUnlockLevel = "elixir_event_unlock_level";
        public const string FortuneEventUnlockLevel = "fortune_event_unlock_level";

        public const string ControlForceGetPowBoxLevel = "control_force_get_PowB_level";
        /// <summary>
        /// Holds pairs for ParseDict, such as "5:2,9:4", and a bad piece keeps the pairs before it.
        /// </summary>
        public const string KeepPowBLevel = "keep_PowB_level_ranges";
        /// <summary>
        /// Holds plain integers split by commas, and here one bad piece discards the whole list:
        /// "3,x,9" and "3,5," both give an empty list.
        /// </summary>
        public const string InterupPowerupBox = "internuptPowBlevel";

        public const string SimNo = "sim_no";
        public const string EnableMultiHardMode = "enable_multimode_H";
        public const string StopThreadholdMove = "stop_threadhold_move";
        public const string RemainMoveTriger = "max_rand_RM_trigger_endgame";
        public const string RandPercentAddTrigerEndgame = "max_rand_trigger_endgame";
        public const string EnableUserExperienceMilstone = "EnableUserExperienceMilstone";
        public const string LuckyMoveOpenMilstone = "LuckyMoveOpenMilstone";
        public const string DiscountBuyMoveIAPUserMilstone = "DiscountBuyMoveIAPUserMilstone";
        public const string EnableNewUserExperienceMilestone = "EnableNewUserExperienceMilestone";
        /// <summary>
        /// This and the middle milestone are returned as float but read through GetIntValue, so
        /// "12.5" arrives as 12.
        /// </summary>
        public const string EarlyLevelMilstone = "EarlyLevelMilstone";
        public const string MiddleLevelMilstone = "MiddleLevelMilstone";
        public const string ExperienceType = "ExperienceType";
        public const string FullAutoBalanceMilestone = "FullAutoBalanceMilestone";

        /// <summary>
        /// From here the values are JSON texts. This one is parsed before the others on success,
        /// and its tree is passed to DailyLoginConfig at once, even when it is null.
        /// </summary>
        public const string DailyLoginConfig = "DailyLoginConfig";
        public const string LevelRemoteConfig = "LevelRemoteConfig";
        /// <summary>
        /// The one JSON setting whose property falls back to a built-in asset when nothing is held.
        /// </summary>
        public const string LevelChainConfig = "LevelChainConfig";
        public const string CountryHardModeConfig = "CountryHardModeConfig";
        public const string CountryAdsConfig = "CountryAdsConfig";
        public const string CountryLevelMoveConfig = "CountryLevelMoveConfig";
        public const string CountryPlusMoveConfig = "CountryPlusMoveConfig";
        /// <summary>
        /// Shares the AllCountryPlusMoves type with the key above, so a change to that type's
        /// fields affects both texts.
        /// </summary>
        public const string CountryRemainMoveAddConfig = "CountryRemainMoveAddConfig";
        public const string CountryTestMoveConfig = "CountryTestMoveConfig";
        public const string EarlyLevelWinMoveThreshold = "EarlyLevelWinMoveThreshold";
        public const string HardThresholdConfig = "HardThresholdConfig";
        public const string CountryLevelStageConfig = "CountryLevelStageConfig";
        /// <summary>
        /// ParseAll leaves out this key and the live-ops one, so they are parsed when first read.
        /// This one is tried again on each read until an object is held.
        /// </summary>
        public const string AllCountryEndlessTreasureConfig = "AllCountryEndlessTreasureConfig";
        public const string LiveOpsConfig = "LiveOpsConfig";
        public const string CarRaceConfig = "CarRaceConfig";
        public const string ElixirEventRemoteConfig = "ElixirEventRemoteConfig";
        public const string FortuneEventRemoteConfig = "FortuneEventRemoteConfig";
    }
}
