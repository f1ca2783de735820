namespace Tessaro.Player;

/// <summary>
/// The coordinator's handle on one live event: it reads the event's own state, so a booking goes into the real
/// document. Each event registers its own view; the base reads as an event that never started.
/// </summary>
public class LiveEventView
{
    /// <summary>The event's persisted state, when the event is a calendar event that has one.</summary>
    public virtual EventStatus? Event => null;

    /// <summary>The stored join state number (see <see cref="JoinState"/>).</summary>
    public virtual int State => Event is { } live ? (int)live._state : JoinState.NotStart;

    /// <summary>The feature's unlock record, when it has one.</summary>
    public virtual StatusBase? Status => Event;

    public bool IsJoined => State == JoinState.Joined;

    public bool IsStarting => State == JoinState.Started;

    public bool IsStarted => State != JoinState.NotStart;

    public bool IsClaimable => State == JoinState.Claimable;

    /// <summary>Whether the event is over: claimed, or its window has closed while its state still reads as running.</summary>
    public virtual bool IsFinished => Event?.IsFinished ?? false;

    /// <summary>Whether the event has nothing more to collect (the hunt's end stage, the drone's top stage).</summary>
    public virtual bool AtTop => false;

    /// <summary>The event's own counter: the spin's win count, the drone count, the league's crowns.</summary>
    public virtual int Count => 0;

    /// <summary>Adds a won level's items (coins, keys, cups, energy, badges, wheels, drones).</summary>
    public virtual void Add(int amount) { }

    /// <summary>Books a lost level (the drone loses a propeller, the battle fails, the spin may become claimable).</summary>
    public virtual void OnLose() { }

    /// <summary>Brings the event's simulated opponents up to now.</summary>
    public virtual void Refresh() { }

    /// <summary>The analytics values that follow the join state in the event's segment.</summary>
    public virtual int[] InfoValues => [];

    /// <summary>Whether a reward of the event waits to be claimed.</summary>
    public virtual bool HasPrizeUnclaim => Event?.HasPrizeUnclaim ?? false;

    /// <summary>Whether the event's calendar window is open now.</summary>
    public virtual bool IsActive => Event?.IsEventActive ?? false;

    /// <summary>Whether the player may join now (the team arena asks for a team).</summary>
    public virtual bool CanJoin => false;

    /// <summary>Whether the join popup has been presented.</summary>
    public virtual bool JoinShowed => Event?.joinShowed ?? false;

    /// <summary>Whether today's reward has been presented (the daily login).</summary>
    public virtual bool RewardShowed => false;
}
