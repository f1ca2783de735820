namespace Tessaro.LiveOps;

/// <summary>
/// An event's card on the level-start popup, for the events that register one: its title and picture, when it
/// shows, and what its buttons do. A card with a board fills the rank list; one without shows a progress line.
/// </summary>
public sealed class EventCard
{
    public required string title;
    public required string picture;
    public required Func<EventStatus> status;

    /// <summary>Whether the card shows for the event as it stands; by default once the event has been joined.</summary>
    public Func<EventStatus, bool> shows = static bound => bound.HasJoined;

    /// <summary>Joins from the card's start button and reports whether it worked; none means no joining from a card.</summary>
    public Action<EventStatus, Action<bool>>? join;

    /// <summary>Opens the event's own screen from the card's view button.</summary>
    public Action<EventStatus>? view;

    /// <summary>Fills the card's rank list; none for an event that has no board.</summary>
    public Action<EventStatus, RankItemManager>? board;

    /// <summary>The progress line of a card without a board: its text and how full its bar is.</summary>
    public Func<EventStatus, (string text, float fill)>? progress;
}
