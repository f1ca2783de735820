using Tessaro.Services.Remote;

namespace Tessaro.Difficulty;

/// <summary>The asset of the level move counts; only the remote document is consulted in play.</summary>
public sealed class CountryLevelMoveConfig : TuningAsset<CountryLevelMoveConfig, AllCountryLevels>
{
    public AllCountryLevels? allCountryLevels;

    public override AllCountryLevels? LocalDocument
    {
        get => allCountryLevels;
        set => allCountryLevels = value;
    }

    public static CountryLevelMoveConfig? Instance => Find(holder => holder.countryLevelMoveConfig);

    /// <summary>The remote move count of the level when it is 1 or more, else the original one.</summary>
    public static int GetMove(int level, int originalMove) =>
        RemoteMoves.CountOr(FirebaseRemote.Instance.allCountryLevels?.GetMove(level), originalMove);
}

/// <summary>The asset of the move counts under test.</summary>
public sealed class CountryTestMoveConfig : TuningAsset<CountryTestMoveConfig, AllCountryTestMoves>
{
    public AllCountryTestMoves? allCountryPlusMoves;

    public override AllCountryTestMoves? LocalDocument
    {
        get => allCountryPlusMoves;
        set => allCountryPlusMoves = value;
    }

    public static CountryTestMoveConfig? Instance => Find(holder => holder.countryTestMoveConfig);

    public static int GetTestMove(int level, int defaultValue, UserSkillLevel skill) =>
        RemoteMoves.CountOr(FirebaseRemote.Instance.allCountryTestMoves?.GetTestMove(level, skill), defaultValue);
}

/// <summary>The asset of the moves added by level range.</summary>
public sealed class CountryPlusMoveConfig : TuningAsset<CountryPlusMoveConfig, AllCountryPlusMoves>
{
    public AllCountryPlusMoves? allCountryPlusMoves;

    public override AllCountryPlusMoves? LocalDocument
    {
        get => allCountryPlusMoves;
        set => allCountryPlusMoves = value;
    }

    public static CountryPlusMoveConfig? Instance => Find(holder => holder.countryPlusMoveConfig);

    /// <summary>The configured count, zero and negative ones included; the default when none is configured.</summary>
    public static int GetPlusMove(int level, int defaultValue, UserSkillLevel skill) =>
        PlusOrDefault(FirebaseRemote.Instance.allCountryPlusMoves, level, defaultValue, skill);

    internal static int PlusOrDefault(
        AllCountryPlusMoves? document,
        int level,
        int defaultValue,
        UserSkillLevel skill
    ) =>
        document?.GetPlusMove(level, skill) is { } value && value != AllCountryPlusMoves.NoValue ? value : defaultValue;
}

/// <summary>The asset of the moves added to the remaining-move target of a big win.</summary>
public sealed class CountryRemainMoveAddConfig : TuningAsset<CountryRemainMoveAddConfig, AllCountryPlusMoves>
{
    public AllCountryPlusMoves? allCountryRemainMoveAdds;

    public override AllCountryPlusMoves? LocalDocument
    {
        get => allCountryRemainMoveAdds;
        set => allCountryRemainMoveAdds = value;
    }

    public static CountryRemainMoveAddConfig? Instance => Find(holder => holder.countryRemainMoveAddConfig);

    public static int GetRemainMoveAdd(int level, int defaultValue, UserSkillLevel skill) =>
        CountryPlusMoveConfig.PlusOrDefault(
            FirebaseRemote.Instance.allCountryRemainMoveAddConfig,
            level,
            defaultValue,
            skill
        );
}

/// <summary>The asset of the early ranking levels and their win-move thresholds.</summary>
public sealed class EarlyLevelWinMoveThreshold : TuningAsset<EarlyLevelWinMoveThreshold, AllCountryMoves>
{
    public AllCountryMoves? allEarlyLevelWinThreshold;

    public override AllCountryMoves? LocalDocument
    {
        get => allEarlyLevelWinThreshold;
        set => allEarlyLevelWinThreshold = value;
    }

    public static EarlyLevelWinMoveThreshold? Instance => Find(holder => holder.earlyLevelWinMoveThreshold);

    /// <summary>The most moves a win at the level may use and still earn the rank; the default when none is set.</summary>
    public static int GetWinThreshold(int level, int defaultValue, UserSkillLevel skill) =>
        RemoteMoves.CountOr(
            FirebaseRemote.Instance.GetAllEarlyLevelWinThreshold?.GetTestMove(level, skill),
            defaultValue
        );

    /// <summary>The early milestone levels of the remote document; a new empty list without one.</summary>
    public static List<int> GetEarlyRankLevelMilstone() =>
        FirebaseRemote.Instance.GetAllEarlyLevelWinThreshold?.m is { } milestones ? milestones : [];
}

/// <summary>How the move assets read a remote count.</summary>
static class RemoteMoves
{
    /// <summary>The remote count when it is 1 or more; a missing document or a count below 1 keeps the fallback.</summary>
    public static int CountOr(int? remote, int fallback) => remote is { } count && count >= 1 ? count : fallback;
}
