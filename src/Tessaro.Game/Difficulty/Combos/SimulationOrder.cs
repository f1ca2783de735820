using Tessaro.Generator;

namespace Tessaro.Difficulty;

/// <summary>One kind of generator search to try for a candidate move, with its budget of attempts.</summary>
public sealed class SimulationOrder
{
    /// <summary>Attempts of the forced orders of a mixable stack.</summary>
    public const int ForcedTries = 5;

    /// <summary>From this many idle moments on a combo, the forced booster and the unforced orders get the late budgets.</summary>
    public const int LateComboTryCount = 3;

    public const int LateForcedTries = 3;
    public const int LateUnforcedTries = 3;

    public SmartGeneratorTaskType taskType;
    public int tryCount;
    public int maxTryCount;
    public bool forceMix;

    public static SimulationOrder CreateSimOrder(SmartGeneratorTaskType taskType, bool forceMix, int maxTryCount) =>
        new()
        {
            taskType = taskType,
            forceMix = forceMix,
            maxTryCount = maxTryCount,
        };

    /// <summary>A single try at planting a plain pre-booster.</summary>
    public static Stack<SimulationOrder> CreateDefaultPreboosterSimOrders() =>
        Stacked(CreateSimOrder(SmartGeneratorTaskType.PreBoosterAtRandomPosition, false, 1));

    /// <summary>
    /// Four searches for a booster that mixes with its partner. A disco, or a pair of bombs, tries the forced
    /// pre-booster first; every other pair the forced booster.
    /// </summary>
    public static Stack<SimulationOrder> CreateDefaultMixableSimOrders(SimComboState comboState, int remainMove)
    {
        var big = comboState.GetBigBooster;
        var preboosterFirst = big.IsDisco || comboState.comType == ComboStateType.BombXBomb;
        return MixableStack(comboState, preboosterFirst);
    }

    /// <summary>The same four searches, always with the forced booster first.</summary>
    public static Stack<SimulationOrder> CreateDefaultMixableSimOrdersSkillBad(
        SimComboState comboState,
        int remainMove
    ) => MixableStack(comboState, preboosterFirst: false);

    private static Stack<SimulationOrder> MixableStack(SimComboState comboState, bool preboosterFirst)
    {
        var big = comboState.GetBigBooster;
        var unforced = big.IsExistOnBoard || big.IsPreExistOnBoard ? 1 : 2;
        var (forcedPre, forcedBooster) = (ForcedTries, ForcedTries);
        if (comboState.tryCount >= LateComboTryCount)
            (unforced, forcedBooster) = (LateUnforcedTries, LateForcedTries);
        var pre = CreateSimOrder(SmartGeneratorTaskType.PreboosterMixableBooster, true, forcedPre);
        var booster = CreateSimOrder(SmartGeneratorTaskType.BoosterMixableBooster, true, forcedBooster);
        var (first, second) = preboosterFirst ? (pre, booster) : (booster, pre);
        return Stacked(
            first,
            second,
            CreateSimOrder(SmartGeneratorTaskType.BoosterMixableBooster, false, unforced),
            CreateSimOrder(SmartGeneratorTaskType.PreboosterMixableBooster, false, unforced)
        );
    }

    /// <summary>A stack whose top is the first order given.</summary>
    private static Stack<SimulationOrder> Stacked(params SimulationOrder[] topFirst)
    {
        var stack = new Stack<SimulationOrder>(topFirst.Length);
        for (var i = topFirst.Length - 1; i >= 0; i--)
            stack.Push(topFirst[i]);
        return stack;
    }
}
