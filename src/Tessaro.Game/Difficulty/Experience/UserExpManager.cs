using System.Text.Json;
using Tessaro.Services.Analytics;
using Tessaro.Services.Remote;

namespace Tessaro.Difficulty;

/// <summary>
/// Hands out experience bonuses between levels from the player's recent results, and keeps the win streak. One bonus
/// runs at a time; a new candidate replaces it only by the rules of <see cref="CheckApplyBonusExp"/>.
/// </summary>
public sealed partial class UserExpManager : InstantiateSingleton<UserExpManager>
{
    public const int LOGIC_LEVEL_20 = 20;
    public const int LOGIC_LEVEL_30 = 30;
    public const int LOGIC_LEVEL_50 = 50;
    public const int LOGIC_LEVEL_100 = 100;
    public const int LOGIC_LEVEL_150 = 150;
    public const int LOGIC_LEVEL_200 = 200;
    public const int LOGIC_LEVEL_350 = 350;

    /// <summary>The statistics are read, and their old levels dropped, as the game starts.</summary>
    public override void RegisterInstance()
    {
        base.RegisterInstance();
        if (IsInstance)
            _ = User.Instance;
    }

    /// <summary>The preference that holds the running bonus as JSON.</summary>
    public const string RunningExpKey = "RunningExp";
    const string DamagedTag = "UserExpManager GetRunningExp";

    static readonly Engine.WorldLocal<Shared> shared = new(() => new Shared());

    /// <summary>The player's coins at the last level booked under the new rule set.</summary>
    public static int lastCoin
    {
        get => shared.Value.lastCoin;
        set => shared.Value.lastCoin = value;
    }

    /// <summary>
    /// The running bonus. A missing or empty text gives an empty bonus, saved at once; so does a damaged one, which
    /// is reported first, so that a broken preference cannot stop every level start.
    /// </summary>
    public static BonusExp GetRunningExp()
    {
        var text = GamePrefs.Store.GetString(RunningExpKey);
        if (!string.IsNullOrEmpty(text))
        {
            try
            {
                if (JsonSerializer.Deserialize<BonusExp>(text, FieldContract.Compact) is { } running)
                    return running;
            }
            catch (JsonException e)
            {
                QvAnalytic.Error(DamagedTag, e);
            }
        }
        var empty = new BonusExp();
        SaveRunningExp(empty);
        return empty;
    }

    public static void SaveRunningExp(BonusExp bonusExp) =>
        GamePrefs.Store.SetString(RunningExpKey, JsonSerializer.Serialize(bonusExp, FieldContract.Compact));

    /// <summary>The new rule set applies above the remote milestone.</summary>
    public static bool NewExp() => PlayerStatus.Instance.level > FirebaseRemote.EnableNewUserExperienceMilestone();

    static bool BelowExperienceLevels(int level) => level < FirebaseRemote.EnableUserExperienceMilstone();

    /// <summary>Levels until the next one whose number is a multiple of 5 or of 9, at least 1.</summary>
    public int NextHardOrSuperHardLevel()
    {
        var level = PlayerStatus.Instance.level;
        var next = 8;
        for (var k = 0; k <= 8; k++)
        {
            var candidate = level + k + 1;
            if (candidate % 5 == 0 || candidate % 9 == 0)
            {
                next = k;
                break;
            }
        }
        return Math.Max(next, 1);
    }

    public int GetMaxBonusLevel(int maxHardOrSuperHard, int min, int max) =>
        Math.Max(maxHardOrSuperHard, Draw(min, max));

    public static int MaxTargetDifficultByLevelRange(int level) =>
        HardThresholdConfig.GetHardThreshold(level, LevelHard.SuperHard);

    /// <summary>A uniform draw in [min, max).</summary>
    static int Draw(int min, int max) => shared.Value.random.Next(min, max);

    /// <summary>A uniform draw from <paramref name="min"/> to <paramref name="max"/>, both included.</summary>
    static int Between(int min, int max) => Draw(min, max + 1);

    static int Streak
    {
        get => GamePrefs.Store.GetInt(LDKey.ContinueWinCount);
        set => GamePrefs.Store.SetInt(LDKey.ContinueWinCount, value);
    }

    sealed class Shared
    {
        public int lastCoin;
        public readonly LockedRandom random = new("UserExpManager");
    }
}
