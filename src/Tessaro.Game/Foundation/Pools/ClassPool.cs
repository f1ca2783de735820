using Tessaro.Engine;

namespace Tessaro.Foundation;

/// <summary>
/// A pre-sized pool of plain records of one class, handed out stamped with an owner id and taken back one by one or
/// all records of an owner at once. A pool that runs dry creates records, which become permanent at the next
/// <see cref="Init"/>.
/// </summary>
/// <remarks>
/// Records are returned without clearing: each record class's spawn wrapper resets what it uses. A permanent record
/// is made the first time its place is handed out unless <see cref="Fill"/> made it ahead: a fresh record is the same
/// whenever it is made, so a pool hands out the same sequence either way, and a short game that needs a tenth of the
/// records makes only that tenth.
/// </remarks>
public static class ClassPool<T>
    where T : PoolableClass, new()
{
    static readonly WorldLocal<State> state = new(() => new State());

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
    /// Sizes the pool as <see cref="Init"/> does and makes every permanent record now, so that later spawns allocate
    /// nothing until the pool runs dry; the program does this on worker threads before its first level.
    /// </summary>
    public static void Fill(int initCount)
    {
        Init(initCount);
        var current = state.Value;
        lock (current.lockObj)
            current.MakeAll();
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
            foreach (var record in current.PoolInit ?? [])
                if (record is not null && record.parentID == parentID)
                    current.Return(record);
            foreach (var record in current.extendPool)
                if (record.parentID == parentID)
                    current.Return(record);
        }
    }

    sealed class State
    {
        public readonly Lock lockObj = new();
        public readonly List<T> extendPool = [];
        public T?[]? pool;
        public T?[]? PoolInit;
        public int lastIdx = -1;
        public int maxIdx;

        public void Create(int initCount)
        {
            PoolInit = new T?[initCount];
            pool = new T?[initCount];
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
                pool = new T[total];
                extendPool.Clear();
            }
            foreach (var record in PoolInit)
                record?.parentID = PoolableClass.FreeID;
            Array.Copy(PoolInit, pool!, total);
            FreeAll();
        }

        public T Take()
        {
            if (lastIdx == -1)
            {
                var made = new T();
                extendPool.Add(made);
                return made;
            }
            // A free place below every place handed out so far still holds its unmade permanent record.
            var index = lastIdx--;
            return pool![index] ??= PoolInit![index] ??= new T();
        }

        public void MakeAll()
        {
            for (var index = 0; index < PoolInit!.Length; index++)
                PoolInit[index] ??= new T();
            for (var index = 0; index <= lastIdx; index++)
                pool![index] ??= PoolInit[index];
        }

        public void Return(T record)
        {
            // A full stack happens once records made while dry come back; they stay known through the lists, as do
            // records returned before the pool was first set up.
            if (pool is not null && lastIdx < maxIdx)
                pool![++lastIdx] = record;
            record.parentID = PoolableClass.FreeID;
        }

        void FreeAll()
        {
            maxIdx = pool!.Length - 1;
            lastIdx = maxIdx;
        }
    }
}
