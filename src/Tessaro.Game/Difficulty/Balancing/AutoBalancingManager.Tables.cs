/*
 * Holds the auto-balancer's fixed tuning numbers and turns them into working values. Initilize
 * calls FillTables at level start, which copies the static tables into the instance's public
 * arrays and builds the weighted lists. GetBoosterPercent picks a row of six weights from a curve
 * difference, and CreateRandomBoosterList pairs such a row with booster kinds. The six positions
 * mean the same in the rows, in the fallback and in that pairing, so they must be reordered
 * together.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

public sealed partial class AutoBalancingManager
{
    // Per-play-mode tables, indexed None, Interrupt, Hard, AlmostWin, Win.
    private static readonly int[] MinDiscoCooldowns = [10, 10, 12, 10, 10];
    private static readonly int[] MaxDiscoClones = [1, 1, 1, 1, 1];
    private static readonly int[] MinBombCooldowns = [5, 5, 7, 5, 5];
    /// <summary>
    /// The Hard column (index 2) is the stricter one here: one clone instead of two, alongside a
    /// bomb cooldown of 7 instead of 5.
    /// </summary>
    private static readonly int[] MaxBombClones = [2, 2, 1, 2, 2];
    private static readonly int[] MinBoosterCooldowns = [3, 3, 4, 3, 3];
    private static readonly int[] MaxBoosterClones = [3, 3, 3, 3, 4];
    private static readonly int[] PushThresholds1 = [10, 10, 15, 10, 5];
    /// <summary>
    /// Stays 10 above the first threshold in each column, for example 15 against 25 for Hard and 5
    /// against 15 for Win.
    /// </summary>
    private static readonly int[] PushThresholds2 = [20, 20, 25, 20, 15];

    /// <summary>The number of play modes the tables have a column for.</summary>
    public const int TableColumns = 5;

    /// <summary>Booster weights by the clamped curve difference, from -6 to 20; index order as <see cref="boosterPercent"/>.</summary>
    private static readonly int[][] BoosterPercentRows =
    [
        [0, 0, 2, 8, 8, 8], // -6
        [0, 0, 2, 8, 8, 8], // -5
        [0, 0, 4, 8, 8, 8], // -4
        [0, 0, 4, 8, 8, 8], // -3
        [0, 0, 8, 8, 8, 8], // -2
        [0, 0, 8, 8, 8, 8], // -1
        [1, 1, 4, 16, 16, 8], // 0
        [1, 1, 4, 16, 16, 8], // 1
        [1, 1, 4, 14, 14, 8], // 2
        [1, 1, 4, 12, 12, 8], // 3
        [1, 1, 4, 10, 10, 8], // 4
        [1, 1, 4, 8, 8, 8], // 5
        [1, 1, 8, 8, 8, 8], // 6
        [2, 2, 8, 8, 8, 8], // 7
        [2, 2, 8, 8, 8, 8], // 8
        [2, 2, 8, 8, 8, 8], // 9
        [2, 2, 6, 4, 4, 4], // 10
        [2, 2, 4, 4, 4, 2], // 11
        [4, 4, 4, 4, 4, 2], // 12
        [4, 4, 4, 4, 4, 2], // 13
        [6, 6, 6, 4, 4, 2], // 14
        [8, 8, 8, 4, 4, 2], // 15
        [10, 10, 10, 8, 8, 8], // 16
        [12, 12, 12, 8, 8, 8], // 17
        [14, 14, 14, 8, 8, 8], // 18
        [16, 16, 16, 8, 8, 8], // 19
        [16, 16, 8, 8, 8, 8], // 20
    ];

    /// <summary>
    /// Must equal the difference of the first row, because it is subtracted to get the index. With
    /// 20 as the last row the table needs 20 - (-6) + 1 = 27 rows; adding a row at either end means
    /// moving the matching constant.
    /// </summary>
    private const int FirstRowDiff = -6;
    private const int MaxRowDiff = 20;
    private static readonly int[] FlyerOnly = [0, 0, 0, 0, 0, 1];

    /// <summary>Replaces the weights with the row of the clamped difference; below -6 flyers only.</summary>
    public static void GetBoosterPercent(ref int[] boosterPercent, int currDppDiff)
    {
        // Only the top is clamped here, so 25 becomes 20 and reads index 26, the last row. The low
        // end is left for the next line, which has its own fallback.
        var d = Math.Min(currDppDiff, MaxRowDiff);
        // The spread makes a new array, so a caller that edits its weights does not alter the
        // shared tables. A difference of -6 reads index 0, while -7 gets a copy of the fallback.
        boosterPercent = d < FirstRowDiff ? [.. FlyerOnly] : [.. BoosterPercentRows[d - FirstRowDiff]];
    }

    /// <summary>The weights as a list of kinds; weights that are missing, empty, misshapen or negative give flyers only.</summary>
    public static List<(BoosterKind kind, float weight)> CreateRandomBoosterList(int[]? perc)
    {
        // The null test comes first because the later ones read the array. The negative test is
        // needed beside the sum, as a row like [2, -1, 0, 0, 0, 0] has a non-zero sum.
        if (perc is null || perc.Length != FlyerOnly.Length || perc.Sum() == 0 || perc.Any(p => p < 0))
            perc = FlyerOnly;
        return
        [
            (BoosterKind.Horizontalx5, perc[0]),
            (BoosterKind.Verticalx5, perc[1]),
            (BoosterKind.Cross, perc[2]),
            (BoosterKind.Horizontalx4, perc[3]),
            (BoosterKind.Verticalx4, perc[4]),
            (BoosterKind.Square, perc[5]),
        ];
    }

    /// <summary>
    /// The mode changes only the two streak lists at the end. The arrays are copied with their full
    /// set of columns, whatever the mode.
    /// </summary>
    private void FillTables(PlayMode mode)
    {
        minDiscoCooldown = [.. MinDiscoCooldowns];
        maxDiscoClone = [.. MaxDiscoClones];
        minBombCooldown = [.. MinBombCooldowns];
        maxBombClone = [.. MaxBombClones];
        minBoosterCooldown = [.. MinBoosterCooldowns];
        maxBoosterClone = [.. MaxBoosterClones];
        DppPushThreshold1 = [.. PushThresholds1];
        DppPushThreshold2 = [.. PushThresholds2];
        // Weights in these lists are relative shares, not percentages: this one totals 70, the
        // medium list 120 and the small list 90.
        luckyBooster =
        [
            (BoosterKind.Horizontalx4, 20),
            (BoosterKind.Cross, 15),
            (BoosterKind.Verticalx4, 20),
            (BoosterKind.Square, 15),
        ];
        bigBoosterAfterExpl = [(BoosterKind.Horizontalx5, 30), (BoosterKind.Verticalx5, 30), (BoosterKind.Cross, 40)];
        mediumBoosterAfterExpl =
        [
            (BoosterKind.Horizontalx5, 20),
            (BoosterKind.Verticalx5, 20),
            (BoosterKind.Horizontalx4, 20),
            (BoosterKind.Verticalx4, 20),
            (BoosterKind.Cross, 40),
        ];
        smallBoosterAfterExpl =
        [
            (BoosterKind.Verticalx4, 30),
            (BoosterKind.Horizontalx4, 30),
            (BoosterKind.Square, 30),
        ];
        maxMoveWithoutFreematchs = FreeMatchStreaks(mode);
        // Win allows a limit of 3 and spreads over three values; the other modes choose between 4
        // and 5 only.
        maxMoveWithoutBoosters = mode == PlayMode.Win ? [(3, 30), (4, 40), (5, 30)] : [(4, 40), (5, 60)];
    }

    /// <summary>
    /// Builds a new list per call, so a caller may change its copy freely. Win runs from 3 to 5
    /// moves, the other modes from 4 to 6, with the same 30/40/30 weights.
    /// </summary>
    private static List<(int moves, int weight)> FreeMatchStreaks(PlayMode mode) =>
        mode == PlayMode.Win ? [(3, 30), (4, 40), (5, 30)] : [(4, 30), (5, 40), (6, 30)];

    /// <summary>Refills the free-match streak list with the set-up values; the flow does not use it.</summary>
    public void ChangeFreeMatchConfig(ExpConfig expConfig) => maxMoveWithoutFreematchs = FreeMatchStreaks(playMode);
}
