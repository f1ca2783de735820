using System.Collections.Concurrent;
using Tessaro.Engine;

namespace Tessaro.Foundation;

/// <summary>
/// A pre-sized pool of plain records of one class, handed out stamped with an owner id and taken back one by one or
/// all records of an owner at once. A pool that runs dry creates records, which become permanent at the next
/// <see cref="Init"/>.
/// </summary>
/// <remarks>
/// Records are returned without clearing: each record class's spawn wrapper resets what it uses. The program makes
/// the permanent records up front, so that a search allocates nothing; a repeatable world (a tool's game, a test)
/// makes each the first time its place is handed out, since a short game needs a tenth of them, unless it plays a
/// whole game (<see cref="RecordPools.UpFront"/>). A new record is the same whenever it is made, so a pool hands out
/// the same sequence either way.
/// </remarks>
public static class ClassPool<T>
    where T : PoolableClass, new()
{
    static readonly WorldLocal<State> state = new(NewState);

    // Records of finished repeatable worlds, restored to new, for the next world of the process to take in place of
    // making its own: a tool that plays hundreds of short games in fresh worlds made and collected every game's
    // records anew, the largest share of its allocation and of the collector's work. A world that runs background
    // work on other threads keeps its records, since a worker may still hold one after the world has ended.
    static readonly ConcurrentBag<T> shelf = [];

    // The books of finished repeatable worlds, for the next world's pool of the same size: each is as long as the
    // pool's first set (up to 20,000 places), so every world made two of them per pool in the large-object heap, and
    // that heap's growth set off full collections.
    static readonly ConcurrentBag<T?[]> spareBooks = [];

    static State NewState()
    {
        if (World.CurrentOrNull is not { Options.Repeatable: true } world)
            return new State(lazy: false);
        var made = new State(lazy: !RecordPools.UpFront);
        var setting = RecordPools.Current;
        world.Disposed += () =>
        {
            if (setting.handOn)
                made.Shelve();
        };
        return made;
    }

    static T Make() => RecordPools.Current.takeHandedOn && shelf.TryTake(out var record) ? record : new T();

    /// <summary>Empty books of the given length: a finished world's, cleared, or new ones.</summary>
    static T?[] Books(int length)
    {
        if (spareBooks.TryTake(out var spare))
        {
            if (spare.Length == length)
            {
                Array.Clear(spare);
                return spare;
            }
            spareBooks.Add(spare);
        }
        return new T?[length];
    }

    /// <summary>The free stack; entries 0..<see cref="lastIdx"/> are free.</summary>
    public static T?[]? pool => state.Value.pool;

    /// <summary>Every permanent record; a place not yet handed out nor filled is null.</summary>
    public static T?[]? PoolInit => state.Value.PoolInit;

    public static int lastIdx => state.Value.lastIdx;

    public static int maxIdx => state.Value.maxIdx;

    /// <summary>Records created while no record was free, since the last <see cref="Init"/>.</summary>
    public static IReadOnlyList<T> extendPool => state.Value.extendPool;

    /// <summary>The first call creates <paramref name="initCount"/> records; later calls free every record and keep the grown set.</summary>
    public static void Init(int initCount)
    {
        var current = state.Value;
        lock (current.lockObj)
        {
            if (current.PoolInit is null)
                current.Create(initCount);
            else
                current.Reclaim();
        }
    }

    /// <summary>
    /// Frees every record, as <see cref="Init"/> does, and lets go of the records made while dry beyond the first
    /// set, so that one level's largest search does not hold the pool at that size for the rest of the game.
    /// </summary>
    public static void Trim()
    {
        var current = state.Value;
        lock (current.lockObj)
        {
            if (current.PoolInit is not null)
                current.Trim();
        }
    }

    /// <summary>Calls <paramref name="visit"/> on every permanent record made so far, free or handed out.</summary>
    public static void ForEachRecord(Action<T> visit)
    {
        var current = state.Value;
        lock (current.lockObj)
        {
            foreach (var record in current.PoolInit ?? [])
                if (record is not null)
                    visit(record);
        }
    }

    /// <summary>A record stamped with <paramref name="parentID"/>; a new one when none is free.</summary>
    public static T Spawn(int parentID)
    {
        var current = state.Value;
        lock (current.lockObj)
        {
            var record = current.Take();
            record.parentID = parentID;
            return record;
        }
    }

    /// <summary>Returns one taken record.</summary>
    public static void Despawn(T instance)
    {
        var current = state.Value;
        lock (current.lockObj)
            current.Return(instance);
    }

    /// <summary>Returns every record stamped with <paramref name="parentID"/>, permanent ones first.</summary>
    public static void DespawnWithParentID(int parentID)
    {
        var current = state.Value;
        lock (current.lockObj)
        {
            var permanent = current.PoolInit ?? [];
            for (var index = current.FirstMade; index < permanent.Length; index++)
                if (permanent[index] is { } record && record.parentID == parentID)
                    current.Return(record);
            foreach (var record in current.extendPool)
                if (record.parentID == parentID)
                    current.Return(record);
        }
    }

    sealed class State(bool lazy)
    {
        public readonly Lock lockObj = new();
        public readonly List<T> extendPool = [];
        public T?[]? pool;
        public T?[]? PoolInit;
        public int lastIdx = -1;
        public int maxIdx;
        private int firstCount;

        /// <summary>
        /// The lowest place whose permanent record may exist: a place is filled when it is first handed out, from the
        /// top of the stack down, so a lazy pool's records all sit at or above it and a search for an owner's records
        /// need not walk the empty places below (a short game fills a tenth of them).
        /// </summary>
        public int FirstMade { get; private set; }

        // The lowest place handed out since the books were last put in order: every place below it still holds its
        // permanent record, free and in its first order, so a reclaim walks only the places above. The smart
        // generator reclaims its pools at every move, and walking all of a program's 68,000 records took a frame 1 to
        // 1.5 ms.
        private int lowestTaken;

        public void Create(int initCount)
        {
            firstCount = initCount;
            PoolInit = Books(initCount);
            pool = Books(initCount);
            FirstMade = lazy ? initCount : 0;
            if (!lazy)
                for (var index = 0; index < initCount; index++)
                    pool[index] = PoolInit[index] = new T();
            lowestTaken = initCount;
            FreeAll();
        }

        public void Reclaim()
        {
            var permanent = PoolInit!.Length;
            var total = permanent + extendPool.Count;
            if (extendPool.Count > 0)
            {
                var grown = PoolInit;
                Array.Resize(ref grown, total);
                for (var index = permanent; index < total; index++)
                    grown[index] = extendPool[index - permanent];
                PoolInit = grown;
                FirstMade = Math.Min(FirstMade, permanent);
                pool = new T?[total];
                extendPool.Clear();
                lowestTaken = 0;
            }
            var from = Math.Max(FirstMade, Math.Min(lowestTaken, total));
            for (var index = from; index < total; index++)
                PoolInit[index]?.parentID = PoolableClass.FreeID;
            Array.Copy(PoolInit, from, pool!, from, total - from);
            lowestTaken = total;
            FreeAll();
        }

        public void Trim()
        {
            // The list's room goes too: it is as long as the most records any one level made while dry.
            extendPool.Clear();
            extendPool.TrimExcess();
            if (PoolInit!.Length > firstCount)
            {
                var kept = PoolInit;
                Array.Resize(ref kept, firstCount);
                PoolInit = kept;
                pool = new T?[firstCount];
                lowestTaken = 0;
            }
            Reclaim();
        }

        public T Take()
        {
            if (lastIdx == -1)
            {
                var made = Make();
                extendPool.Add(made);
                return made;
            }
            // A free place below every place handed out so far still holds its unmade permanent record.
            var index = lastIdx--;
            FirstMade = Math.Min(FirstMade, index);
            lowestTaken = Math.Min(lowestTaken, index);
            return pool![index] ??= PoolInit![index] ??= Make();
        }

        public void Return(T record)
        {
            // A full stack happens once records made while dry come back; they stay known through the lists, as do
            // records returned before the pool was first set up.
            if (pool is not null && lastIdx < maxIdx)
                pool![++lastIdx] = record;
            record.parentID = PoolableClass.FreeID;
        }

        /// <summary>Hands every record made in this world to the shelf, each restored to new.</summary>
        public void Shelve()
        {
            lock (lockObj)
            {
                // A lazy pool has made only the places from the lowest one handed out up.
                var permanent = PoolInit ?? [];
                for (var index = FirstMade; index < permanent.Length; index++)
                    Offer(permanent[index]);
                foreach (var record in extendPool)
                    Offer(record);
                SpareBooks(PoolInit);
                SpareBooks(pool);
                PoolInit = pool = null;
                FirstMade = 0;
                extendPool.Clear();
                lastIdx = maxIdx = -1;
            }
        }

        void SpareBooks(T?[]? books)
        {
            if (books is not null && books.Length == firstCount)
                spareBooks.Add(books);
        }

        static void Offer(T? record)
        {
            if (record is not null && Pristine<T>.TryRestore(record))
                shelf.Add(record);
        }

        void FreeAll()
        {
            maxIdx = pool!.Length - 1;
            lastIdx = maxIdx;
        }
    }
}
