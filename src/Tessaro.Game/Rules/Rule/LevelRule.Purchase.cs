/*
 * Prices an out-of-moves purchase, sizes it, and grades levels from the level number alone. Price
 * and base moves both follow buyMoveCount, which ResetSession puts back to 0; the level's stored
 * losses and purchases can add moves but leave the price alone. BuildResult turns GetLevelType and
 * StarWinLevel into the rewards of a win.
 */
namespace Tessaro.Rules;

public abstract partial class LevelRule
{
    public const int BaseMovePrice = 900;
    public const int MovePriceStep = 1000;
    public const int MaxPriceSteps = 4;
    public const int MovesPerPurchase = 5;
    public const int MaxPurchaseSteps = 7;
    public const int MinBoughtMoves = 5;
    public const int MaxBoughtMoves = 35;
    public const int LossesBeforeBonusMoves = 3;

    /// <summary>Coin price of the next move purchase: 900, 1900, 2900, 3900, then 4900.</summary>
    public int BuyMoveCost() => BaseMovePrice + MovePriceStep * Math.Min(Math.Max(buyMoveCount, 0), MaxPriceSteps);

    /// <summary>Moves of the next purchase before the level's history adds to them.</summary>
    public int MoveByBuyCount()
    {
        // The pass replaces only the first purchase's size; from the second on, the count decides
        // again.
        if (buyMoveCount == 0 && SeasonPassStatus.Instance.GoldenPassActivated)
            return SeasonPassStatus.BuyMoveCount;
        // Counts 0, 1 and 6 give 5, 10 and 35 moves; higher counts stay at 35.
        return Math.Max(MinBoughtMoves, MovesPerPurchase * Math.Min(buyMoveCount + 1, MaxPurchaseSteps));
    }

    /// <summary>Moves of the next purchase, more for a level that has beaten the player often.</summary>
    public int BuyMovePlusLive()
    {
        var played = SessionInfo.current is { } session ? User.Instance.GetLevelStatistic(session.level, false) : null;
        return BuyMovePlusLive(MoveByBuyCount(), played?.totalLose ?? 0, played?.totalBuyMove ?? 0);
    }

    public static int BuyMovePlusLive(int baseMoves, int totalLose, int totalBuyMove)
    {
        // Returns ahead of the clamp, so the base passes through unchanged whatever its size.
        if (totalLose <= LossesBeforeBonusMoves && totalBuyMove <= 0)
            return baseMoves;
        // With base 5, totalLose 5 and totalBuyMove 1, extra is 2 + 1 = 3 and the result 5 + 15 =
        // 20.
        var extra =
            Math.Min(Math.Max(totalLose - LossesBeforeBonusMoves, 0), MaxPurchaseSteps)
            + Math.Min(Math.Max(totalBuyMove, 0), MaxPurchaseSteps);
        return Math.Clamp(baseMoves + MovesPerPurchase * extra, MinBoughtMoves, MaxBoughtMoves);
    }

    /// <summary>0 normal, 1 hard, 2 super hard.</summary>
    public static int GetLevelType(int level)
    {
        if (level is 39 or 49 or 55)
            return 1;
        if (level <= 55)
            return 0;
        // Past level 55 the last digit decides: 59 gives 2, 65 gives 1, 60 gives 0.
        return (level % 10) switch
        {
            9 => 2,
            5 => 1,
            _ => 0,
        };
    }

    public static int StarWinLevel(int level) => GetLevelType(level) + 1;

    private static readonly int[] leagueCupsByLastDigit = [0, 0, 1, 1, 1, 2, 1, 1, 1, 3];

    public static int CheckLeagueLevel(int level)
    {
        if (level is 39 or 49 or 55)
            return 2;
        // Levels above 55 keep the index within 0 to 9: 60 gives 0, 62 gives 1, 69 gives 3.
        return level <= 55 ? 0 : leagueCupsByLastDigit[level % 10];
    }
}
