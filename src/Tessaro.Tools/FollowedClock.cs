namespace Tessaro.Tools;

/// <summary>
/// A tool's server clock: the open game's clock, so that the game and its server live on the same simulated day; the
/// given start stands until a game is open.
/// </summary>
public sealed class FollowedClock(DateTime start) : TimeProvider
{
    private Engine.Platform.ManualClock? clock;

    /// <summary>Follows this game's clock from now on; a game opened again is followed afresh.</summary>
    public void Follow(Engine.Platform.ManualClock hostClock) => clock = hostClock;

    public override DateTimeOffset GetUtcNow() => new(clock?.UtcNow ?? start, TimeSpan.Zero);
}
