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
    private readonly object key = new();

    public WorldLocal(Func<T> create) => this.create = create;

    /// <summary>The value for the current world, created on first use.</summary>
    public T Value
    {
        get => (T)WorldStatics.Current.GetOrAdd(key, create)!;
        set => WorldStatics.Current.Set(key, value);
    }

    /// <summary>True when the current world has created or been given the value.</summary>
    public bool HasValue => WorldStatics.Current.Contains(key);

    /// <summary>Forgets the value in the current world; the next read creates a new one.</summary>
    public void Reset() => WorldStatics.Current.Remove(key);
}

/// <summary>The store behind <see cref="WorldLocal{T}"/>: one table per world, reached through the current world.</summary>
public sealed class WorldStatics
{
    private static readonly WorldStatics fallback = new();

    [ThreadStatic]
    private static WorldStatics? current;

    private readonly Dictionary<object, object?> values = new(ReferenceEqualityComparer.Instance);
    private readonly Lock gate = new();

    /// <summary>The table of the world that runs on this thread, or the process-wide fallback.</summary>
    public static WorldStatics Current => current ?? fallback;

    /// <summary>Makes <paramref name="statics"/> current on this thread until the returned scope is disposed.</summary>
    public static Scope Enter(WorldStatics statics)
    {
        var previous = current;
        current = statics;
        return new Scope(previous);
    }

    internal object? GetOrAdd<T>(object key, Func<T> create)
    {
        lock (gate)
        {
            if (values.TryGetValue(key, out var existing))
                return existing;
        }
        // Created outside the lock: a factory may itself read other world-local values.
        var made = create();
        lock (gate)
        {
            if (values.TryGetValue(key, out var raced))
                return raced;
            values[key] = made;
            return made;
        }
    }

    internal void Set(object key, object? value)
    {
        lock (gate)
            values[key] = value;
    }

    internal bool Contains(object key)
    {
        lock (gate)
            return values.ContainsKey(key);
    }

    internal void Remove(object key)
    {
        lock (gate)
            values.Remove(key);
    }

    /// <summary>Restores the previously current table when disposed.</summary>
    public readonly struct Scope(WorldStatics? previous) : IDisposable
    {
        public void Dispose() => current = previous;
    }
}
