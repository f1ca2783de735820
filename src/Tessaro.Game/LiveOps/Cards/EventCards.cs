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

    // The built-in cards' order where the home's event list has not been read (a level opened before any home).
    static readonly LiveEvent[] BuiltInOrder =
    [
        LiveEvent.BoatRace,
        LiveEvent.TopLeague,
        LiveEvent.ArchitectureCup,
        LiveEvent.EnergyWar,
        LiveEvent.TeamArena,
    ];

    /// <summary>
    /// The built-in events in the order of the home's event icons, each by its own rule, then the registered cards.
    /// </summary>
    public static List<EventStatus> Showable()
    {
        var cards = new List<EventStatus>();
        foreach (var liveEvent in UserAssistant.EventStatusList.Concat(BuiltInOrder).Distinct())
            if (BuiltInShown(liveEvent) is { } status)
                cards.Add(status);
        foreach (var card in registered.Value)
            if (card.status() is { } status && card.shows(status))
                cards.Add(status);
        return cards;
    }

    /// <summary>
    /// The Vozuvi Red shows from its start so that its card can join it; the league, the cup and the arena once
    /// joined; the race by its own rule.
    /// </summary>
    static EventStatus? BuiltInShown(LiveEvent liveEvent) =>
        liveEvent switch
        {
            LiveEvent.BoatRace when ShowsRace(BoatRaceStatus.Instance) => BoatRaceStatus.Instance,
            LiveEvent.EnergyWar when EnergyWarStatus.Instance is { IsStarting: true } or { HasJoined: true } =>
                EnergyWarStatus.Instance,
            LiveEvent.TopLeague when TopLeagueStatus.Instance.HasJoined => TopLeagueStatus.Instance,
            LiveEvent.ArchitectureCup when ArchitectureCupStatus.Instance.HasJoined => ArchitectureCupStatus.Instance,
            LiveEvent.TeamArena when TeamArenaStatus.Instance.HasJoined => TeamArenaStatus.Instance,
            _ => null,
        };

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
