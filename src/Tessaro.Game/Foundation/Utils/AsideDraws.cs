using Tessaro.Engine;

namespace Tessaro.GameCore;

/// <summary>
/// A stretch of work on one thread whose random draws must leave the world's streams where they stand, such as a
/// look-ahead that plays a move out on a private board: inside it, every <see cref="LockedRandom"/> the thread draws
/// from answers from a stream of the stretch's own, started afresh for each stretch.
/// </summary>
/// <remarks>
/// A look-ahead that drew from the world's streams moved the refills that the live board plans next, so a seeded game
/// changed with how much searching its player's look-ahead did. Each stretch is seeded by its number in the world,
/// so a stretch also draws the same whatever the stretches before it drew.
/// </remarks>
public static class AsideDraws
{
    // Names the streams of a stretch apart from the world's own of the same name.
    const string StreamSuffix = " aside";

    static readonly WorldLocal<State> state = new(static () => new State());

    /// <summary>Starts a stretch on this thread, until the returned scope is disposed.</summary>
    public static Scope Begin()
    {
        var current = state.Value;
        var scope = new Scope(current, current.thread, current.number);
        current.number = ++current.started;
        current.thread = Environment.CurrentManagedThreadId;
        return scope;
    }

    /// <summary>The number of the stretch running on this thread, or 0 outside any.</summary>
    public static int Current
    {
        get
        {
            var current = state.Value;
            return current.thread == Environment.CurrentManagedThreadId ? current.number : 0;
        }
    }

    /// <summary>The name of the stretches' streams that stand for the world's stream called <paramref name="name"/>.</summary>
    public static string StreamName(string name) => name + StreamSuffix;

    /// <summary>
    /// The seed of the stream called <paramref name="streamName"/> (a <see cref="StreamName"/>) of the stretch numbered
    /// <paramref name="number"/>; a fresh seed outside any world.
    /// </summary>
    public static int SeedOf(string streamName, int number) =>
        World.CurrentOrNull is { } world ? world.Random.SeedOf(streamName, number) : Random.Shared.Next();

    /// <summary>Ends a stretch and gives the thread back whatever ran before it.</summary>
    public readonly struct Scope : IDisposable
    {
        readonly State state;
        readonly int thread;
        readonly int number;

        internal Scope(State state, int thread, int number)
        {
            this.state = state;
            this.thread = thread;
            this.number = number;
        }

        public void Dispose()
        {
            state.thread = thread;
            state.number = number;
        }
    }

    internal sealed class State
    {
        // Only the thread running a stretch writes these; another thread reads an id that is never its own.
        public volatile int thread;
        public volatile int number;
        public int started;
    }
}
