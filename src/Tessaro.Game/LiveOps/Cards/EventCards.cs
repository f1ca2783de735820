using Tessaro.Engine;

namespace Tessaro.LiveOps;

/// <summary>
/// The events whose cards the level-start popup shows: those the player can start from a card or has joined. The
/// race, the league, the cup, the battle and the arena are built in; every other event registers its own <see cref="EventCard"/>.
/// </summary>
public static class EventCards
{
    static readonly WorldLocal<List<EventCard>> registered = new(() => []);

    /// <summary>Adds an event's card; a second card for the same event state replaces the first.</summary>
    public static void Register(EventCard card)
    {
        var cards = registered.Value;
        cards.RemoveAll(known => known.status() == card.status());
        cards.Add(card);
    }

    /// <summary>The registered card of an event state, when it has one.</summary>
    public static EventCard? Of(EventStatus? status) =>
        status is null ? null : registered.Value.Find(card => card.status() == status);

    public static List<EventStatus> Showable()
    {
        var cards = new List<EventStatus>();
        if (ShowsRace(BoatRaceStatus.Instance))
            cards.Add(BoatRaceStatus.Instance);
        if (TopLeagueStatus.Instance.HasJoined)
            cards.Add(TopLeagueStatus.Instance);
        if (ArchitectureCupStatus.Instance.HasJoined)
            cards.Add(ArchitectureCupStatus.Instance);
        if (EnergyWarStatus.Instance.HasJoined)
            cards.Add(EnergyWarStatus.Instance);
        if (TeamArenaStatus.Instance.HasJoined)
            cards.Add(TeamArenaStatus.Instance);
        foreach (var card in registered.Value)
            if (card.status() is { } status && card.shows(status))
                cards.Add(status);
        return cards;
    }

    /// <summary>A race shows from its start; a joined one online only while a Survival Battle runs beside it.</summary>
    static bool ShowsRace(BoatRaceStatus race)
    {
        if (!race.IsStarting && !race.HasJoined)
            return false;
        return !race.HasJoined || LiveEvents.Of(LiveEvent.SurvivalBattle).IsJoined || !Connection.IsReachable;
    }
}

/// <summary>A calendar slot's picture, for tables edited with the game.</summary>
[Serializable]
public sealed record EventItemIcon(LiveOpsID LiveOpsID, string sprite);
