using Tessaro.Engine.Diagnostics;
using Tessaro.Engine.Platform;
using Tessaro.Engine.Routines;
using Tessaro.Engine.Scenes;

namespace Tessaro.Engine;

/// <summary>How a world is set up by its host.</summary>
public sealed record WorldOptions
{
    /// <summary>The seed of every random source of the game.</summary>
    public int Seed { get; init; } = 1;

    /// <summary>A repeatable run joins background work in the frame that starts it, so the same seed and input give the same game.</summary>
    public bool Repeatable { get; init; }

    /// <summary>The host's clocks; a manual clock in tests and tools.</summary>
    public IHostClock HostClock { get; init; } = new SystemClock();
}

/// <summary>
/// One running game: its clocks, scenes, components, routines, frame systems, services and world-local statics.
/// The host steps it one fixed logic frame at a time with <see cref="Step"/>.
/// </summary>
public sealed class World : IDisposable
{
    [ThreadStatic]
    private static World? current;

    private readonly List<IFrameSystem> systems = [];

    // What the phases run over: a copy, so a system added while systems run (the interface's, when a tween's
    // callback builds the first canvas) joins from the next phase instead of breaking the loop.
    private IFrameSystem[] running = [];
    private WorldStatics.Scope? entered;
    private World? previous;

    public World(WorldOptions? options = null)
    {
        Options = options ?? new WorldOptions();
        previous = current;
        current = this;
        entered = WorldStatics.Enter(Statics);
        Clock = new Clock(Options.HostClock);
        Errors = new ErrorChannel(this);
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Background = new BackgroundRunner(this);
        Random = new RandomSources(Options.Seed);
    }

    /// <summary>The world that runs on this thread.</summary>
    public static World Current => current ?? throw new InvalidOperationException("No world runs on this thread");

    /// <summary>The world that runs on this thread, or null.</summary>
    public static World? CurrentOrNull => current;

    public WorldOptions Options { get; }

    public WorldStatics Statics { get; } = new();

    public Clock Clock { get; }

    public ErrorChannel Errors { get; }

    public Lifecycle Lifecycle { get; }

    public RoutineScheduler Routines { get; }

    public SceneManager Scenes { get; }

    public BackgroundRunner Background { get; }

    public RandomSources Random { get; }

    /// <summary>Every component class attached to an object of this world so far.</summary>
    public AttachedComponents AttachedComponents { get; } = new();

    /// <summary>The outside services the host offers, by interface.</summary>
    public ServiceRegistry Services { get; } = new();

    /// <summary>True while the application is paused (minimised); the host steps no frame then.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Raised when the application is paused or resumed, with true for pause.</summary>
    public event Action<bool>? PauseChanged;

    /// <summary>True while the application's window has the input focus; losing it is not a pause.</summary>
    public bool HasFocus { get; private set; } = true;

    /// <summary>Raised when the application's window gains or loses the focus, with true for gained.</summary>
    public event Action<bool>? FocusChanged;

    /// <summary>Raised once when the application quits, after the pause notification.</summary>
    public event Action? Quitting;

    /// <summary>Raised once the world is disposed and its background work has ended: what it made for itself goes.</summary>
    public event Action? Disposed;

    /// <summary>Adds a system that runs at fixed points of every frame (tweens, clips, layout, input).</summary>
    public void AddSystem(IFrameSystem system)
    {
        systems.Add(system);
        systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
        running = systems.ToArray();
    }

    /// <summary>The system of this type, or null.</summary>
    public T? GetSystem<T>()
        where T : class, IFrameSystem
    {
        // A plain loop: drawing asks for systems every frame, and a query would allocate.
        foreach (var system in systems)
        {
            if (system is T found)
                return found;
        }
        return null;
    }

    /// <summary>Makes this world current on the calling thread until the scope is disposed.</summary>
    public Scope Enter()
    {
        var before = current;
        current = this;
        var statics = WorldStatics.Enter(Statics);
        return new Scope(before, statics);
    }

    /// <summary>Steps one logic frame.</summary>
    public void Step()
    {
        using var scope = Enter();
        Clock.Advance();
        RunSystems(FramePhase.BeginFrame);
        Scenes.FinishPendingLoads();
        Lifecycle.RunStarts();
        Lifecycle.RunUpdates();
        Routines.Step(endOfFrame: false);
        RunSystems(FramePhase.AfterUpdate);
        Lifecycle.RunLateUpdates();
        RunSystems(FramePhase.AfterLateUpdate);
        Routines.Step(endOfFrame: true);
        Lifecycle.FlushDestroys();
        RunSystems(FramePhase.EndFrame);
    }

    /// <summary>Tells the game that the application was paused or resumed.</summary>
    public void SetPaused(bool paused)
    {
        if (IsPaused == paused)
            return;
        IsPaused = paused;
        Tell(PauseChanged, paused, "World PauseChanged");
    }

    /// <summary>Tells the game that its window gained or lost the focus, apart from any pause.</summary>
    public void SetFocused(bool focused)
    {
        if (HasFocus == focused)
            return;
        HasFocus = focused;
        Tell(FocusChanged, focused, "World FocusChanged");
    }

    /// <summary>Raises a host notification inside this world; a failing listener is reported, not thrown.</summary>
    private void Tell(Action<bool>? listeners, bool value, string tag)
    {
        using var scope = Enter();
        try
        {
            listeners?.Invoke(value);
        }
        catch (Exception e)
        {
            Errors.Report(tag, e);
        }
    }

    /// <summary>Closes the game in order: pause, then quit; the host writes queued saves after this.</summary>
    public void Quit()
    {
        SetPaused(true);
        using var scope = Enter();
        try
        {
            Quitting?.Invoke();
        }
        catch (Exception e)
        {
            Errors.Report("World Quitting", e);
        }
    }

    public void Dispose()
    {
        if (entered is null)
            return;
        Background.Dispose();
        try
        {
            Disposed?.Invoke();
        }
        catch (Exception e)
        {
            Errors.Report("World Disposed", e);
        }
        if (current == this)
            current = previous;
        entered.Value.Dispose();
        entered = null;
        previous = null;
    }

    private void RunSystems(FramePhase phase)
    {
        foreach (var system in running)
        {
            try
            {
                system.Run(phase);
            }
            catch (Exception e)
            {
                Errors.Report($"{system.GetType().Name} {phase}", e);
            }
        }
    }

    /// <summary>Restores the previously current world when disposed.</summary>
    public readonly struct Scope(World? before, WorldStatics.Scope statics) : IDisposable
    {
        public void Dispose()
        {
            statics.Dispose();
            current = before;
        }
    }
}

/// <summary>The fixed points of a logic frame at which frame systems run.</summary>
public enum FramePhase
{
    BeginFrame,
    AfterUpdate,
    AfterLateUpdate,
    EndFrame,
}

/// <summary>A piece of the engine that runs at fixed points of every frame.</summary>
public interface IFrameSystem
{
    /// <summary>Systems with a smaller order run first within a phase.</summary>
    int Order { get; }

    void Run(FramePhase phase);
}
