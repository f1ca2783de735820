namespace Tessaro.Engine;

/// <summary>
/// A value that behaves like a static field but belongs to the running <see cref="World"/>, so that every test,
/// tool run or restart gets a fresh copy while game code still reads it as <c>Thing.Value</c>.
/// </summary>
/// <remarks>
/// Game code keeps no mutable state in plain statics: it declares
/// <c>static readonly WorldLocal&lt;Foo&gt; current = new(() =&gt; new Foo());</c> and reads <c>current.Value</c>.
/// Outside any world (plain unit tests of pure helpers) a process-wide fallback world is used.
/// </remarks>
public sealed class WorldLocal<T>
{
    private readonly Func<T> create;
    private readonly int slot = WorldStatics.NewSlot();

    public WorldLocal(Func<T> create) => this.create = create;

    /// <summary>The value for the current world, created on first use.</summary>
    public T Value
    {
        get => (T)WorldStatics.Current.GetOrAdd(slot, create)!;
        set => WorldStatics.Current.Set(slot, value);
    }

    /// <summary>True when the current world has created or been given the value.</summary>
    public bool HasValue => WorldStatics.Current.Contains(slot);

    /// <summary>Forgets the value in the current world; the next read creates a new one.</summary>
    public void Reset() => WorldStatics.Current.Remove(slot);
}

/// <summary>The store behind <see cref="WorldLocal{T}"/>: one table per world, reached through the current world.</summary>
public sealed class WorldStatics
{
    private static readonly WorldStatics fallback = new();

    // Marks a slot that holds no value, since a value may itself be null.
    private static readonly object Absent = new();

    private static int slotCount;

    private static long lastId;

    [ThreadStatic]
    private static WorldStatics? current;

    // One place per world-local value, by the slot it was given when declared. Game code reads these values in its
    // innermost loops, so a read of a present value takes no lock: the table is only ever replaced by a larger copy
    // and a place only written under the gate, and a reader that meets a place not yet filled (or an outgrown table)
    // takes the gate and looks again.
    private object?[] values = [];
    private readonly Lock gate = new();

    /// <summary>A number no other table of the process has, for caches that must not hold a table alive.</summary>
    public long Id { get; } = Interlocked.Increment(ref lastId);

    /// <summary>The table of the world that runs on this thread, or the process-wide fallback.</summary>
    public static WorldStatics Current => current ?? fallback;

    /// <summary>Makes <paramref name="statics"/> current on this thread until the returned scope is disposed.</summary>
    public static Scope Enter(WorldStatics statics)
    {
        var previous = current;
        current = statics;
        return new Scope(previous);
    }

    internal static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    internal object? GetOrAdd<T>(int slot, Func<T> create)
    {
        if (TryRead(slot, out var present))
            return present;
        lock (gate)
        {
            if (TryRead(slot, out var existing))
                return existing;
        }
        // Created outside the lock: a factory may itself read other world-local values.
        var made = create();
        lock (gate)
        {
            if (TryRead(slot, out var raced))
                return raced;
            Store(slot, made);
            return made;
        }
    }

    internal void Set(int slot, object? value)
    {
        lock (gate)
            Store(slot, value);
    }

    internal bool Contains(int slot) => TryRead(slot, out _);

    internal void Remove(int slot)
    {
        lock (gate)
        {
            if (slot < values.Length)
                Volatile.Write(ref values[slot], Absent);
        }
    }

    private bool TryRead(int slot, out object? value)
    {
        var table = Volatile.Read(ref values);
        value = slot < table.Length ? Volatile.Read(ref table[slot]) : Absent;
        return !ReferenceEquals(value, Absent);
    }

    // Called under the gate.
    private void Store(int slot, object? value)
    {
        if (slot >= values.Length)
            Grow(slot);
        Volatile.Write(ref values[slot], value);
    }

    private void Grow(int slot)
    {
        var grown = new object?[Math.Max(slot + 1, Math.Max(64, Volatile.Read(ref slotCount)))];
        Array.Fill(grown, Absent);
        Array.Copy(values, grown, values.Length);
        Volatile.Write(ref values, grown);
    }

    /// <summary>Restores the previously current table when disposed.</summary>
    public readonly struct Scope(WorldStatics? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}
