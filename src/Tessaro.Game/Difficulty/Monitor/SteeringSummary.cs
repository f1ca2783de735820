namespace Tessaro.Difficulty;

/// <summary>
/// What the in-level monitors add to the level summary: the auto-balancer's state counts, the player's swaps by kind,
/// and the ready-made booster moves played or let pass. A monitor that did not run this level gives placeholders.
/// </summary>
public static class SteeringSummary
{
    private const int BalancingFields = 4;
    private const int MissedFields = 8;

    // The report's placeholder for a missing swap table has one field fewer than the table has codes.
    private const int SwapPlaceholderFields = 17;

    /// <summary>Pull, push, a fixed -1, the bonus moves and the on-track count, when the auto-balancer steered the level.</summary>
    public static string BalancingPart() =>
        AutoBalancingManager.Instance is { initilized: true } balancer
            ? string.Join(
                "_",
                balancer.pullCount,
                balancer.pushCount,
                -1,
                AutoBalancingManager.bonusMove,
                balancer.normalCount
            )
            : Placeholder(BalancingFields);

    /// <summary>The swap counts in the order the codes are counted, and their sum.</summary>
    public static (int total, string part) SwapPart()
    {
        if (UserSwapMonitor.Instance is not { userSwapDict.Count: > 0 } monitor)
            return (0, Placeholder(SwapPlaceholderFields));
        var counts = UserSwapMonitor.CountedCodes.Select(code => monitor.userSwapDict.GetValueOrDefault(code)).ToList();
        return (counts.Sum(), string.Join("_", counts));
    }

    /// <summary>The eight counters of pre-booster moves, in key order, once the board monitor was set up.</summary>
    public static string MissedPart() =>
        BoardStateMonitor.Instance is { missedPreBoosters.Count: > 0 } monitor
            ? string.Join("_", monitor.missedPreBoosters.OrderBy(e => e.Key).Select(e => e.Value))
            : Placeholder(MissedFields);

    private static string Placeholder(int fields) => string.Join("_", Enumerable.Repeat("-1", fields));
}
