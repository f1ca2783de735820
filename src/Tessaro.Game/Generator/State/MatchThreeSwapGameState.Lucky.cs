/*
 * Decides whether a task reported as failed still got its booster, by comparing the boosters now
 * on the board with what the task asked for. The task type picks the test: a kind anywhere, a kind
 * within a column range, or a pair judged by the combo manager. It reads curTask, so it must run
 * before the report clears that field, and it leaves the wanted kinds in booster1 and booster2.
 */
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

public sealed partial class MatchThreeSwapGameState
{
    /// <summary>Whether the board holds the booster a failed task wanted anyway, as if the task had worked.</summary>
    public bool CheckLuckyEvent(Dictionary<BoosterKind, List<int2>>? allBooster)
    {
        if (curTask is not { } task || allBooster is null || allBooster.Count == 0)
            return false;
        var kinds = task.GetBooster();
        // A task that names no kind falls back to Match3, and booster1 is written even when the
        // answer is false.
        var wanted = kinds.Count > 0 ? kinds[0] : BoosterKind.Match3;
        booster1 = wanted;
        return task.type switch
        {
            SmartGeneratorTaskType.BoosterAtRandomPosition or SmartGeneratorTaskType.BoosterAtRandomPositionOneStep =>
                HoldsKindOf(allBooster, wanted),
            SmartGeneratorTaskType.BoosterAtColumn => GroupCells(allBooster, wanted)
                .Any(cell => cell.x >= task.minColumn && cell.x <= task.maxColumn),
            SmartGeneratorTaskType.MultiBoosters => LuckyPair(task, kinds, allBooster),
            _ => false,
        };
    }

    /// <summary>
    /// Direction is ignored: a wanted Horizontalx4 is met by a Verticalx4, and both x5 kinds are
    /// looked up under Horizontalx5.
    /// </summary>
    private static bool HoldsKindOf(Dictionary<BoosterKind, List<int2>> boosters, BoosterKind kind) =>
        kind switch
        {
            BoosterKind.Horizontalx4 or BoosterKind.Verticalx4 => boosters.ContainsKey(BoosterKind.Horizontalx4)
                || boosters.ContainsKey(BoosterKind.Verticalx4),
            BoosterKind.Horizontalx5 or BoosterKind.Verticalx5 => boosters.ContainsKey(BoosterKind.Horizontalx5),
            _ => boosters.ContainsKey(kind),
        };

    /// <summary>The cells of the wanted kind's group: vertical rockets before horizontal ones, every disco ball.</summary>
    private static List<int2> GroupCells(Dictionary<BoosterKind, List<int2>> boosters, BoosterKind kind)
    {
        var key = kind switch
        {
            BoosterKind.Horizontalx4 or BoosterKind.Verticalx4 => boosters.ContainsKey(BoosterKind.Verticalx4)
                ? BoosterKind.Verticalx4
                : BoosterKind.Horizontalx4,
            BoosterKind.Horizontalx5 or BoosterKind.Verticalx5 => BoosterKind.Horizontalx5,
            _ => kind,
        };
        // A missing key gives an empty list, so the column test fails without a null check.
        return boosters.TryGetValue(key, out var cells) ? cells : [];
    }

    private bool LuckyPair(
        SmartGeneratorTask task,
        List<BoosterKind> kinds,
        Dictionary<BoosterKind, List<int2>> boosters
    )
    {
        // Leaving here keeps booster2 as it was.
        if (task.isForceMix || kinds.Count < 2)
            return false;
        booster1 = kinds[0];
        booster2 = kinds[1];
        // Without a manager the comparison with true gives false. The ref covers only this
        // parameter, so a dictionary assigned through it would not reach the caller.
        return CPManager.Instance?.IsComboExits(booster1, booster2, ref boosters) == true;
    }
}
