using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

/// <summary>A wished pair of boosters: its kind, its two boosters and the idle moments spent on it.</summary>
public sealed partial class SimComboState
{
    /// <summary>Beyond this many idle moments a combo is given up, even with a pre-booster on the board.</summary>
    public const int TryCountHardLimit = 10;

    /// <summary>A combo is almost out of tries this many idle moments before its limit.</summary>
    public const int AlmostOutMargin = 2;

    public SimBoosterState b1 = new(BoosterKind.Match3);
    public SimBoosterState b2 = new(BoosterKind.Match3);
    public int tryCount;
    public bool success;
    public ComboStateType comType = ComboStateType.SquareXSquare;

    /// <summary>Every booster on the board by kind; refreshed when empty.</summary>
    public Dictionary<BoosterKind, List<int2>> allBooster = [];

    public bool IsContainBigBooster => b1.isBigBooster || b2.isBigBooster;
    public bool IsSameBigBooster => b1.isBigBooster && b2.isBigBooster;
    public bool IsSamePair => b1.type == b2.type;

    public SimBoosterState GetBigBooster => b1.isBigBooster ? b1 : b2;
    public SimBoosterState GetSmallBooster => b1.isBigBooster ? b2 : b1;
    public SimBoosterState GetSecondBigBooster => b1.isBigBooster && !b2.isBigBooster ? b1 : b2;

    public int PreTryCountMax => b1.preFailedMax + b2.preFailedMax;
    public int NorTryCountMax => b1.norFailedMax + b2.norFailedMax;
    public int TryCountMax => PreTryCountMax + NorTryCountMax;

    public bool IsAlmostOutOfTry => tryCount >= TryCountMax - AlmostOutMargin;

    /// <summary>The next idle moment is the last, and the big booster (both, when both are big) is not on the board yet.</summary>
    public bool IsFinalTry
    {
        get
        {
            if (tryCount + 1 != TryCountMax)
                return false;
            var big = GetBigBooster;
            if (big.norSuccessCount >= big.norSuccessMax)
                return false;
            var second = GetSecondBigBooster;
            return !IsSameBigBooster || second.norSuccessCount < second.norSuccessMax;
        }
    }

    /// <summary>Tries remain; past the limit only a pre-booster of a big booster on the board keeps the combo going.</summary>
    public bool IsTryAvailable
    {
        get
        {
            if (tryCount < TryCountMax)
                return true;
            if (tryCount > TryCountHardLimit)
                return false;
            return GetBigBooster.IsPreExistOnBoard || GetSecondBigBooster.IsPreExistOnBoard;
        }
    }

    public void ResetCurrentBoosterList()
    {
        b1.ResetCurrentBoosterList();
        b2.ResetCurrentBoosterList();
        allBooster.Clear();
    }

    public static void ConfigTryBoosterState(
        SimBoosterState state,
        int preFailedMax = 3,
        int norFailedMax = 3,
        int preSuccessMax = 1,
        int norSuccessMax = 1
    )
    {
        state.preFailedMax = preFailedMax;
        state.norFailedMax = norFailedMax;
        state.preSuccessMax = preSuccessMax;
        state.norSuccessMax = norSuccessMax;
    }

    /// <summary>Bombs and discos get tighter limits; every other kind keeps the defaults.</summary>
    public static void ConfigTryBoosterState(SimBoosterState state)
    {
        if (state.type is BoosterKind.Cross or BoosterKind.Horizontalx5 or BoosterKind.Verticalx5)
            ConfigTryBoosterState(state, preFailedMax: 2, norFailedMax: 1);
    }
}
