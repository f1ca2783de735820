namespace Tessaro.Rules;

/// <summary>The planned path of one chip: the cells it is to pass through and the plan step that matches it.</summary>
public sealed class GContentMovePath : PoolableClass
{
    public const int InitCount = 19000;
    public const int noMatchStep = -1;
    public const int PathCapacity = 100;

    public readonly QueueInt2 path = new(PathCapacity);
    private int step = noMatchStep;

    /// <summary>The plan step at which the chip is matched; written by the search, read by the play-out.</summary>
    public int matchStep
    {
        get => Volatile.Read(ref step);
        set => Volatile.Write(ref step, value);
    }

    public static void Init() => ClassPool<GContentMovePath>.Init(InitCount);

    /// <summary>Warms the pool off the main thread at the first scene load.</summary>
    public static IEnumerator<object?> IE_Init()
    {
        Init();
        yield break;
    }

    /// <summary>An emptied record stamped with the running search's owner id.</summary>
    public static GContentMovePath Spawn()
    {
        var record = ClassPool<GContentMovePath>.Spawn(SmartGeneratorOwner.currentID);
        record.Reset();
        return record;
    }

    public void Reset()
    {
        path.Clear();
        matchStep = noMatchStep;
    }

    public GContentMovePath Clone()
    {
        var copy = Spawn();
        path.Clone(copy.path);
        copy.matchStep = matchStep;
        return copy;
    }
}

/// <summary>The planned arrivals at one slot: the cells of the chips that are to enter it, in order.</summary>
public sealed class GContentMoveSchedule : PoolableClass
{
    public const int InitCount = 19000;

    public readonly QueueInt2 schedule = new(GContentMovePath.PathCapacity);

    public static void Init() => ClassPool<GContentMoveSchedule>.Init(InitCount);

    /// <summary>Warms the pool off the main thread at the first scene load.</summary>
    public static IEnumerator<object?> IE_Init()
    {
        Init();
        yield break;
    }

    /// <summary>An emptied record stamped with the running search's owner id.</summary>
    public static GContentMoveSchedule Spawn()
    {
        var record = ClassPool<GContentMoveSchedule>.Spawn(SmartGeneratorOwner.currentID);
        record.Reset();
        return record;
    }

    public void Reset() => schedule.Clear();

    public GContentMoveSchedule Clone()
    {
        var copy = Spawn();
        schedule.Clone(copy.schedule);
        return copy;
    }
}
