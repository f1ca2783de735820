namespace Tessaro.LiveOps;

/// <summary>The events whose cards the level-start popup shows: those the player can start from a card or has joined.</summary>
public static class EventCards
{
    // TODO(feature): the Car Race card, once that event exists
    public static List<EventStatus> Showable()
    {
        var cards = new List<EventStatus>();
        if (TopLeagueStatus.Instance.HasJoined)
            cards.Add(TopLeagueStatus.Instance);
        if (ArchitectureCupStatus.Instance.HasJoined)
            cards.Add(ArchitectureCupStatus.Instance);
        if (EnergyWarStatus.Instance.HasJoined)
            cards.Add(EnergyWarStatus.Instance);
        if (TeamArenaStatus.Instance.HasJoined)
            cards.Add(TeamArenaStatus.Instance);
        return cards;
    }
}

/// <summary>A calendar slot's picture, for tables edited with the game.</summary>
[Serializable]
public sealed record EventItemIcon(LiveOpsID LiveOpsID, string sprite);
