/*
 * Supplies compile-time constants for app versions and update prompts, test groups, level
 * thresholds, coin amounts and difficulty tuning. The class holds no state and runs no code, so
 * the values can be read at any moment, with no set-up or order of calls. The compiler copies a
 * constant into the code that uses it, so an assembly that refers to one keeps the old value until
 * it is rebuilt. Lists are packed into strings, because a C# constant cannot hold an array.
 */
namespace Tessaro.Services.Remote;

public sealed partial class FirebaseRemote
{
    /// <summary>The built-in default of every remote value; the defaults set and every reader use these.</summary>
    public static class ValueRemote
    {
        /// <summary>
        /// Versions are text, not numbers: a plain string comparison would put "10" before "9", so
        /// ordering them needs parsing first.
        /// </summary>
        public const string AndroidVersion = "0";
        public const string IosVersion = "0";
        public const string AndroidVersionDescription = "Fix Bug";
        public const string IosVersionDescription = "Fix Bug";
        public const bool AndroidForceUpdate = false;
        public const bool IosForceUpdate = false;
        public const bool ShowUpdatePopup = false;
        public const bool MaintainInform = false;
        /// <summary>
        /// An int, unlike the bool switches around it, so a reader cannot test it directly as a
        /// condition.
        /// </summary>
        public const int FixContent = 0;
        public const int AddFirstStar = 0;
        public const bool DebugEvent = false;
        public const string DisableAnalyticParams = "";

        public const string ABTestSegment = "GroupA";
        public const string ABTestVersion = "1.0";
        public const int ABTestDecorTut = 1;
        /// <summary>
        /// Differs from ABTestHarderTT, which is false; the two constants are independent and
        /// cannot stand in for each other.
        /// </summary>
        public const bool HarderTT = true;
        public const bool ABTestHarderTT = false;
        public const bool RivalStyleTest = false;
        public const bool FeatureAJ = true;

        public const string WinEndLevels = "1,2";
        public const int LimitBuyMoveLevel = 20;
        public const int DecorAutoShowLevel = 0;
        public const int StartLiveTime = 30;
        public const bool OpenDailyRewards = false;
        public const int DailyRewardDayMax = 30;
        public const int RenameTutLevel = 40;
        public const int FeedbackShowLevel = 20;
        public const int NormalCoin = 30;
        public const int HardCoin = 70;
        public const int SuperHardCoin = 100;
        public const int FirstPersonViewUnlockLevel = 25;
        public const int VillaCharacterIndex = 1;
        public const int MiximumWinLevel = 5;
        public const int RejoinEventDuration = 60;
        public const string EventRewards = "";

        public const int EnergyWarUnlockLevel = 31;
        public const int CarRaceUnlockLevel = 51;
        public const int SurvivalBattleUnlockLevel = 37;
        public const int PowupBoxUnlockLevel = 31;
        public const int BatteryHunterUnlockLevel = 28;
        public const int MechanicCupUnlockLevel = 25;
        public const int PiggyBankUnlockLevel = 56;
        public const int SeasonPassUnlockLevel = 37;
        public const int LuckySpinUnlockLevel = 100;
        public const int EndlessTreasureUnlockLevel = 35;
        public const int TeamArenaUnlockLevel = 43;
        public const int DroneRiseUnlockLevel = 70;
        public const int TeamQuestUnlockLevel = 10000;
        public const int TravelDealUnlockLevel = 30;
        public const int TeamUnlockLevel = 21;
        public const int ElixirEventUnlockLevel = 91;
        public const int FortuneEventUnlockLevel = 111;

        public const int ControlForceGetPowBoxLevel = 100;
        /// <summary>
        /// Seven "low:high" pairs parted by commas, ascending and without overlap: 30:38 ends
        /// before 40:44 begins. Keep both separators and the order when editing.
        /// </summary>
        public const string KeepPowBLevel = "30:38,40:44,50:58,60:68,70:74,96:107,120:127";
        /// <summary>
        /// Single numbers, not pairs. Both fall in gaps of KeepPowBLevel: 45 between 44 and 50, 95
        /// between 74 and 96.
        /// </summary>
        public const string InterupPowerupBox = "45,95";

        public const bool SimNo = false;
        public const bool EnableMultiHardMode = false;
        public const int StopThreadholdMove = 3;
        public const int RemainMoveTriger = 2;
        public const int RandPercentAddTrigerEndgame = 50;
        /// <summary>
        /// Holds a number despite the "Enable" in its name, as does
        /// EnableNewUserExperienceMilestone; true or false would not compile here.
        /// </summary>
        public const int EnableUserExperienceMilstone = 20;
        public const int LuckyMoveOpenMilstone = 1;
        public const int DiscountBuyMoveIAPUserMilstone = 0;
        public const int EnableNewUserExperienceMilestone = 100;
        public const int EarlyLevelMilstone = 100;
        public const int MiddleLevelMilstone = 300;
        public const int ExperienceType = 3;
        public const int FullAutoBalanceMilestone = 10000;

        // Defaults that belong to no key of their own.
        public const string VersionCurrent = "0";
        public const int LevelPhanLoai = 20;
        public const int PipelineDuration = 5;
        public const string RemoteTarget = "";
        public const string LiveOps = "";
        public const int RemoteIntValue2 = 100;
        public const int RemoteIntValue5 = 10000;
    }
}
