namespace Tessaro.Tools;

/// <summary>
/// A tool's server clock: the open game's clock, so that the game and its server live on the same simulated day; the
/// given start stands until a game is open. A run that steps the game frame by frame pins it at each frame's start,
/// so that whatever the server answers during the frame, or while the run waits after it, carries the same time.
/// </summary>
public sealed class FollowedClock(DateTime start) : TimeProvider
{
    private Engine.Platform.ManualClock? clock;
    private long pinnedTicks = -1;

    /// <summary>Follows this game's clock from now on; a game opened again is followed afresh.</summary>
    public void Follow(Engine.Platform.ManualClock hostClock) => clock = hostClock;

    /// <summary>Holds the time at the followed clock's reading now, until the next pin.</summary>
    public void Pin()
    {
        if (clock is not null)
            Interlocked.Exchange(ref pinnedTicks, clock.UtcNow.Ticks);
    }

    public override DateTimeOffset GetUtcNow()
    {
        var pinned = Interlocked.Read(ref pinnedTicks);
        if (pinned >= 0)
            return new DateTimeOffset(pinned, TimeSpan.Zero);
        return new(clock?.UtcNow ?? start, TimeSpan.Zero);
    }
}
