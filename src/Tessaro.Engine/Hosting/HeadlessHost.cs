using Tessaro.Engine.Platform;

namespace Tessaro.Engine.Hosting;

/// <summary>
/// Runs a world without a window: a manual clock that moves one logic frame per step, so tests and tools step
/// minutes or days in an instant and get the same frames every time.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    /// <summary>The wall time a headless world starts at unless told otherwise.</summary>
    public static readonly DateTime DefaultStart = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Utc);

    private const long FramesPerSecond = 60;
    private readonly Action advanceOneFrame;
    private long framesStepped;
    private bool closed;

    /// <summary>Hosts a world made by <paramref name="createWorld"/> from the host's manual clock.</summary>
    public HeadlessHost(Func<ManualClock, World> createWorld, DateTime? startUtc = null)
    {
        HostClock = new ManualClock(startUtc ?? DefaultStart);
        World = createWorld(HostClock);
        advanceOneFrame = AdvanceOneFrame;
    }

    /// <summary>Hosts a plain repeatable world.</summary>
    public HeadlessHost(int seed = 1)
        : this(clock => new World(
            new WorldOptions
            {
                Seed = seed,
                Repeatable = true,
                HostClock = clock,
            }
        )) { }

    public World World { get; }

    public ManualClock HostClock { get; }

    /// <summary>Steps frames, moving the host clock one frame before each; nothing runs while paused.</summary>
    public int Step(int frames = 1) => HostLifecycle.StepFrames(World, frames, advanceOneFrame);

    // Whole ticks per frame would drift: 60 frames move the clock exactly one second.
    private void AdvanceOneFrame()
    {
        var before = framesStepped * TimeSpan.TicksPerSecond / FramesPerSecond;
        framesStepped++;
        var after = framesStepped * TimeSpan.TicksPerSecond / FramesPerSecond;
        HostClock.Advance(TimeSpan.FromTicks(after - before));
    }

    /// <summary>Moves the host clock without stepping, as time passing while the game is in the background.</summary>
    public void Advance(TimeSpan span) => HostClock.Advance(span);

    /// <summary>Minimises or restores the application.</summary>
    public void SetPaused(bool paused) => World.SetPaused(paused);

    /// <summary>Gives the window's focus to another program or takes it back.</summary>
    public void SetFocused(bool focused) => World.SetFocused(focused);

    /// <summary>Closes the game in the host's order; the world stays readable until disposed.</summary>
    public void Close()
    {
        if (closed)
            return;
        closed = true;
        HostLifecycle.Close(World);
    }

    public void Dispose()
    {
        Close();
        World.Dispose();
    }
}
