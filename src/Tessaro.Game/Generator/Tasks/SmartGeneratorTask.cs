using System.Collections.Concurrent;
using BoosterKind = Tessaro.Rules.MatchThreeSwapRule.Combination.Type;

namespace Tessaro.Generator;

/// <summary>One request to the smart generator, and the sheet on which its runs record their plan.</summary>
public partial class SmartGeneratorTask
{
    public const int InvalidStep = -1;

    public SmartGeneratorTaskType type;
    public BoosterKind boosterType;
    public int tryCount = 1;
    public int stepPerTry = 3;
    public int maxMatch3 = 2;
    public bool isExtraBooster;
    public int minColumn = -1;
    public int maxColumn = -1;
    public bool isMixable = true;
    public bool isForceMix;
    public int stage;
    public bool isAfterBigExplosion;
    public MatrixColor? matrixColor;
    public MatrixColor? startMatrixColor;
    public int recordStep;
    public Dictionary<int2, Queue<GSlotContent>> slotGeneratorColorQueue = [];
    public Dictionary<int2, Queue<GSlotContent>>? testGenerateQueue;

    /// <summary>The experience settings of the request, with the no-booster patterns its refills use.</summary>
    public ExpConfig? expConfig;

    public List<List<int2>>? expConfigNoBoosterPartern => expConfig?.NoPartern;
    public List<MatchThreeSwapRule.Move>? predictMoves;
    public bool isPredicting;

    /// <summary>
    /// A prediction that is only read and handed back, never played out on the board: its matrix keeps neither the
    /// cells' arrival schedules nor a copy of its start, which only playing it out reads.
    /// </summary>
    public bool onlyRead;
    public int originalStepPerTry;
    public bool destroyDominateColor;

    /// <summary>How long the last search took on its thread, for the tools' measurements.</summary>
    public double searchMilliseconds;

    // The worker adds a step's entry while the main thread replays earlier ones, hence concurrent maps. One writer
    // needs one lock: a map of the default kind takes a lock object per core, and the bot makes a task for every move
    // it looks ahead on.
    public ConcurrentDictionary<int, List<GSolution>> stepSolutions = StepMap<GSolution>();
    public ConcurrentDictionary<int, List<GMove>> stepMoves = StepMap<GMove>();

    private const int StepMapCapacity = 8;

    private static ConcurrentDictionary<int, List<T>> StepMap<T>() => new(concurrencyLevel: 1, StepMapCapacity);

    // The snapshot taken on the main thread for the worker's search, and the run it belongs to.
    internal int? snapshotOpenCells;
    internal int snapshotParentID = PoolableClass.FreeID;

    private int result_;
    private int validStep_ = InvalidStep;
    private int finalStep_ = InvalidStep;

    public SmartGeneratorTask() => InitGeneratorQueue();

    public SmartGeneratorTask(
        SmartGeneratorTaskType type,
        BoosterKind boosterType,
        int tryCount,
        int stepPerTry,
        bool onlyBreakFollowDirection,
        bool isExtraBooster,
        int minColumn,
        int maxColumn,
        bool isMixable
    )
        : this()
    {
        this.type = type;
        this.boosterType = boosterType;
        this.tryCount = tryCount;
        this.stepPerTry = stepPerTry;
        this.isExtraBooster = isExtraBooster;
        this.minColumn = minColumn;
        this.maxColumn = maxColumn;
        this.isMixable = isMixable;
    }

    /// <summary>Written last by a run, after every record it made.</summary>
    public SmartGeneratorTaskResult result
    {
        get => (SmartGeneratorTaskResult)Volatile.Read(ref result_);
        set => Volatile.Write(ref result_, (int)value);
    }

    /// <summary>The last published step; the store releases everything recorded for it.</summary>
    public int validStep
    {
        get => Volatile.Read(ref validStep_);
        set => Volatile.Write(ref validStep_, value);
    }

    public int finalStep
    {
        get => Volatile.Read(ref finalStep_);
        set => Volatile.Write(ref finalStep_, value);
    }

    /// <summary>
    /// One empty refill queue for every chip generator known to the smart generator. A task run again keeps its map
    /// and queues, emptied, while the generators are the same ones in the same order; nothing outside the task holds
    /// them (a simulation keeps a copy of a planned refill).
    /// </summary>
    public void InitGeneratorQueue()
    {
        var generators = MatchThreeSwapSmartGenerator.slotGeneratorPos;
        if (HoldsQueuesFor(generators))
        {
            foreach (var queue in slotGeneratorColorQueue.Values)
                queue.Clear();
            return;
        }
        slotGeneratorColorQueue = new(generators.Count);
        foreach (var pos in generators.Keys)
            slotGeneratorColorQueue[pos] = new Queue<GSlotContent>();
    }

    // The same cells in the same order: a map made afresh would be walked in that order too.
    private bool HoldsQueuesFor(Dictionary<int2, SlotGenerator> generators)
    {
        if (slotGeneratorColorQueue.Count != generators.Count)
            return false;
        using var held = slotGeneratorColorQueue.Keys.GetEnumerator();
        foreach (var pos in generators.Keys)
        {
            if (!held.MoveNext() || held.Current != pos)
                return false;
        }
        return true;
    }

    /// <summary>Forgets the steps of an earlier run before the task is run again.</summary>
    public void ResetSteps()
    {
        stepSolutions = StepMap<GSolution>();
        stepMoves = StepMap<GMove>();
        validStep = InvalidStep;
        finalStep = InvalidStep;
    }

    public virtual List<BoosterKind> GetBooster() => [boosterType];

    public virtual string LogBooster() => boosterType.ToString();

    public override string ToString() => type + (isPredicting ? " mô phỏng " : " trực tiếp ") + " " + boosterType;
}
