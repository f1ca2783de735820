using Tessaro.Generator;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Difficulty;

// A final treat in the last moves, once the work fell to the stop threshold: a disco ball with a partner, two
// boosters, or one booster. The trigger move and the gate are drawn per level; the kind once per level.
public partial class APManager
{
    private const int ExistingBoosterChance = 31;
    private const int EndgameStage = 3;

    public int remainMoveTriger;
    public int addTrigerEndgamePercent = Services.Remote.FirebaseRemote.ValueRemote.RandPercentAddTrigerEndgame;
    public TriggerEndgameType triggerEndgameType;
    public bool isProcessTriggerEndGameAdded;

    private static readonly BoosterKind[] DiscoKinds = [BoosterKind.Verticalx5, BoosterKind.Horizontalx5];

    private static readonly BoosterKind[] DiscoPartners =
    [
        BoosterKind.Horizontalx4,
        BoosterKind.Verticalx4,
        BoosterKind.Square,
        BoosterKind.Cross,
        BoosterKind.Square,
        BoosterKind.Cross,
    ];

    private static readonly BoosterKind[] PairKinds =
    [
        BoosterKind.Horizontalx4,
        BoosterKind.Verticalx4,
        BoosterKind.Square,
        BoosterKind.Square,
        BoosterKind.Cross,
        BoosterKind.Cross,
    ];

    private static readonly List<(BoosterKind kind, float weight)> SingleKinds =
    [
        (BoosterKind.Horizontalx5, 20),
        (BoosterKind.Verticalx5, 20),
        (BoosterKind.Horizontalx4, 10),
        (BoosterKind.Verticalx4, 10),
        (BoosterKind.Cross, 30),
        (BoosterKind.Square, 10),
    ];

    /// <summary>True while a final treat is in charge of this move's steering.</summary>
    public bool IsProcessingTriggerEndGame(int remainMove)
    {
        if (remainMove > remainMoveTriger || isBonusWin || MatchThreeSwapSmartGenerator.HasTask())
            return false;
        if (EngineRandom.Range(0, 100) <= addTrigerEndgamePercent)
            return false;
        if (triggerEndgameType == TriggerEndgameType.None)
            triggerEndgameType = GetTriggerEndGame();
        if (triggerEndgameType == TriggerEndgameType.None)
            return false;
        StopComboPlanner();
        StopBoosterSimulation();
        return ProcessTriggerEndgame(remainMove, triggerEndgameType);
    }

    public static TriggerEndgameType GetTriggerEndGame() =>
        GetRandomItem([
            (TriggerEndgameType.Combo, 20),
            (TriggerEndgameType.MultiBooster, 10),
            (TriggerEndgameType.Booster, 70),
        ]);

    public bool ProcessTriggerEndgame(int remainMove, TriggerEndgameType type)
    {
        if (isProcessTriggerEndGameAdded)
            return true;
        bool? prepared = type switch
        {
            TriggerEndgameType.MultiBooster => PrepareMultiBoosterTrigger(remainMove, remainMoveTriger),
            TriggerEndgameType.Booster => PrepareOnlyOneBoosterTrigger(remainMove, remainMoveTriger),
            TriggerEndgameType.Combo => PrepareDiscoXBoosterTrigger(
                remainMove,
                remainMoveTriger,
                currentTotalDP,
                stopTargetSlot
            ),
            _ => null,
        };
        if (prepared is not { } done)
            return false;
        isProcessTriggerEndGameAdded = done;
        return done;
    }

    /// <summary>A disco ball and a partner for the combo planner; also used when no staged control runs.</summary>
    public static bool PrepareDiscoXBoosterTrigger(
        int remainMoves,
        int remainMoveTriger,
        float currentTotalDP,
        int stopTargetSlot
    )
    {
        if (remainMoves != remainMoveTriger || currentTotalDP > stopTargetSlot)
            return false;
        var disco = DiscoKinds[EngineRandom.Range(0, DiscoKinds.Length)];
        var partner = DiscoPartners[EngineRandom.Range(0, DiscoPartners.Length)];
        QueueTreat(SmartGeneratorTaskType.MultiBoosters, [disco, partner], isUseMultitask: false);
        return true;
    }

    public bool PrepareMultiBoosterTrigger(int remainMoves, int remainMoveTriger)
    {
        if (remainMoves != remainMoveTriger || currentTotalDP >= stopTargetSlot)
            return false;
        var first = PairKinds[EngineRandom.Range(0, PairKinds.Length)];
        var second = PairKinds[EngineRandom.Range(0, PairKinds.Length)];
        QueueTreat(SmartGeneratorTaskType.MultiBoosters, [first, second], isUseMultitask: true);
        return true;
    }

    public bool PrepareOnlyOneBoosterTrigger(int remainMoves, int remainMoveTriger)
    {
        if (remainMoves != remainMoveTriger || currentTotalDP >= stopTargetSlot)
            return false;
        var kind = SingleKinds.RandomElementByWeight(e => e.weight).kind;
        QueueTreat(SmartGeneratorTaskType.BoosterAtRandomPositionOneStep, [kind], isUseMultitask: true);
        return true;
    }

    /// <summary>Queues the treat in the last move stage; about a third of the time a booster on the board may serve.</summary>
    private static void QueueTreat(SmartGeneratorTaskType type, BoosterKind[] boosters, bool isUseMultitask)
    {
        var task = StageTask.Create(type, boosters, null);
        task.useExitBooster = Rand(0, 100) < ExistingBoosterChance;
        AddQueueTask(task, isUseMultitask, false, true, EndgameStage);
    }

    /// <summary>The first item whose running weight exceeds a draw from 0 to the total; the default when none does.</summary>
    public static T? GetRandomItem<T>(List<(T item, int weight)> items)
    {
        var total = items.Sum(i => i.weight);
        var r = GetRandomNumber(total);
        var running = 0;
        foreach (var (item, weight) in items)
        {
            running += weight;
            if (running > r)
                return item;
        }
        return default;
    }

    /// <summary>The whole part of a draw from 0 to max, both ends included.</summary>
    public static int GetRandomNumber(int max) => (int)EngineRandom.Range(0f, max);

    /// <summary>The index of the first element whose running sum reaches a draw; -1 when none does.</summary>
    public int GetRandomIndex(List<int> items)
    {
        var r = (int)EngineRandom.Range(0f, items.Sum());
        var running = 0;
        for (var i = 0; i < items.Count; i++)
        {
            running += items[i];
            if (running >= r)
                return i;
        }
        return -1;
    }
}
