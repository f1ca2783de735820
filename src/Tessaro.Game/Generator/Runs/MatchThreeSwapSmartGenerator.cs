using Tessaro.Engine;

namespace Tessaro.Generator;

/// <summary>
/// The smart chip generator: keeps the queue of tasks, knows the live chip generators, owns the simulation pools and
/// runs one task at a time.
/// </summary>
public static partial class MatchThreeSwapSmartGenerator
{
    /// <summary>Gravity passes that settle the colour matrix completely.</summary>
    public const int MaxGravityStep = 11;

    public const string TwoTasksLog = "Có 2 task thực hiện 1 lúc";

    private static readonly WorldLocal<State> state = new(() => new State());

    /// <summary>The live chip generators by the cell of their slot.</summary>
    public static Dictionary<int2, SlotGenerator> slotGeneratorPos => state.Value.slotGeneratorPos;

    /// <summary>The parent id stamped on every record of the run in progress; -1 between runs.</summary>
    public static int curTaskParentID
    {
        get => SmartGeneratorOwner.currentID;
        set => SmartGeneratorOwner.currentID = value;
    }

    /// <summary>Creates the six simulation pools, or frees every record of the ones that exist.</summary>
    public static void Init()
    {
        GContentMovePath.Init();
        GContentMoveSchedule.Init();
        GSlotContent.Init();
        GMove.Init();
        GSolution.Init();
        MatrixColor.Init();
    }

    /// <summary>
    /// Frees the six pools for a new level and shrinks them back to their first size: a pool grown by one level's
    /// largest search would otherwise keep those records for the rest of the game.
    /// </summary>
    public static void Trim()
    {
        ClassPool<GContentMovePath>.Trim();
        ClassPool<GContentMoveSchedule>.Trim();
        ClassPool<GSlotContent>.Trim();
        ClassPool<GMove>.Trim();
        ClassPool<GSolution>.Trim();
        ClassPool<MatrixColor>.Trim();
        ForgetLastSearch();
        Init();
    }

    // The free records and the search's scratch still point at the last search's records, among them those made
    // while a pool ran dry, which the trim has just let go: held that way, a level's largest search stayed in memory
    // at the home. Each record is set afresh as it is handed out, so nothing a search reads changes.
    private static void ForgetLastSearch()
    {
        ClassPool<MatrixColor>.ForEachRecord(static matrix => matrix.ForgetRecords());
        ClassPool<GMove>.ForEachRecord(static move => move.ForgetRecords());
        ClassPool<GSolution>.ForEachRecord(static solution => solution.ForgetRecords());
        MatchThreeSwapSGHelper.ForgetScratchRecords();
    }

    /// <summary>Returns every record a run made to its pool.</summary>
    public static void DespawnWithParentID(int parentID)
    {
        for (var pool = 0; pool < RecordPoolCount; pool++)
            DespawnWithParentID(parentID, pool);
    }

    /// <summary>How many pools a run's records come from; <see cref="DespawnWithParentID(int, int)"/> takes each.</summary>
    public const int RecordPoolCount = 6;

    /// <summary>
    /// Returns the records a run made to one of the pools, numbered in the order <see cref="DespawnWithParentID(int)"/>
    /// takes them. Each walks every record of its pool (up to some 19,000 in the program), so a caller that must keep
    /// a frame short can return them a pool at a time.
    /// </summary>
    public static void DespawnWithParentID(int parentID, int pool)
    {
        switch (pool)
        {
            case 0:
                ClassPool<GContentMovePath>.DespawnWithParentID(parentID);
                break;
            case 1:
                ClassPool<GContentMoveSchedule>.DespawnWithParentID(parentID);
                break;
            case 2:
                ClassPool<GSlotContent>.DespawnWithParentID(parentID);
                break;
            case 3:
                ClassPool<GMove>.DespawnWithParentID(parentID);
                break;
            case 4:
                ClassPool<GSolution>.DespawnWithParentID(parentID);
                break;
            case 5:
                ClassPool<MatrixColor>.DespawnWithParentID(parentID);
                break;
            default:
                throw new ArgumentOutOfRangeException(nameof(pool), pool, "no such record pool");
        }
    }

    /// <summary>Registers a live generator; the first one registered at a cell keeps it.</summary>
    public static void AddSlotGeneratorPos(SlotGenerator slotGenerator, int2 pos) =>
        slotGeneratorPos.TryAdd(pos, slotGenerator);

    /// <summary>Forgets the generators of the previous level.</summary>
    public static void ClearSlotGenerators() => slotGeneratorPos.Clear();

    /// <summary>Drops the refills already handed to the live generators.</summary>
    public static void ClearQueue()
    {
        // A scene being left may already have torn its board down, and a destroyed generator holds no queue.
        foreach (var generator in slotGeneratorPos.Values)
        {
            if (generator.generateQueue is { IsEmpty: false })
                generator.generateQueue = new();
        }
    }

    /// <summary>
    /// Lets the live board go of the last plan's records: the refills its generators still hold, the chips' planned
    /// paths and the slots' planned arrivals. <see cref="Init"/> frees every record, and one a new search takes over
    /// would drop in that search's colour and walk its path, so whoever frees the pools at rest calls this first.
    /// </summary>
    public static void ReleaseLivePlan()
    {
        ClearQueue();
        foreach (var slot in Slot.allActive.Values)
        {
            slot.smartMoveSchedule = null;
            if (slot.chip is { } chip)
                chip.smartMovePath = null;
        }
    }

    private sealed class State
    {
        // The board asks whether a task waits every frame: a lock object of its own kind takes that in a few
        // instructions, where a plain object's monitor went through the runtime's slow path each time.
        public readonly Lock queueLock = new();
        public Queue<SmartGeneratorTask> tasks = new();
        public readonly Dictionary<int2, SlotGenerator> slotGeneratorPos = [];
    }
}
