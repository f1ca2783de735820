using System.Globalization;

namespace Tessaro.LiveOps;

/// <summary>
/// The cards of the events that have no board on a card: each shows how far the player has come towards the
/// event's next goal, and its view button opens the event's own popup.
/// </summary>
public static class EventCardTable
{
    public static void Register()
    {
        EventCards.Register(Drone());
        EventCards.Register(Survival());
        EventCards.Register(Quest());
        EventCards.Register(Treasure());
        EventCards.Register(Hunt());
    }

    /// <summary>The batteries towards the hunt's current stage; the hunt is joined as it starts.</summary>
    static EventCard Hunt() =>
        new()
        {
            title = "Zodedir Adodoz",
            picture = "icons/events/book_hunt",
            status = static () => BookHuntStatus.Instance,
            view = static bound => BookHuntPopup.Instance?.ShowPopup(bound),
            progress = static bound =>
            {
                var hunt = (BookHuntStatus)bound;
                var need = hunt.NumberRequired;
                var have = Math.Clamp(hunt.AcquiredNumber, 0, Math.Max(need, 0));
                return (Of(have, need), need > 0 ? have / (float)need : 1f);
            },
        };

    /// <summary>The drones towards the next stage.</summary>
    static EventCard Drone() =>
        new()
        {
            title = "Drone Rise",
            picture = "icons/events/drone_rise",
            status = static () => DroneRiseStatus.Instance,
            view = static bound => DroneRisePopup.Instance?.ShowPopup(bound),
            progress = static bound => DroneProgress((DroneRiseStatus)bound),
        };

    static (string text, float fill) DroneProgress(DroneRiseStatus drone)
    {
        var count = drone.droneNum;
        var next = drone.IsMaxStage ? drone.MaxStage : drone.ClosestStageDroneNumberAbove(count);
        var from = drone.IsMaxStage ? 0 : drone.ClosestStageDroneNumber(count);
        return (Of(count, next), next > from ? (count - from) / (float)(next - from) : 1f);
    }

    /// <summary>The battles won of the seven, with the players still standing.</summary>
    static EventCard Survival() =>
        new()
        {
            title = "Survival Battle",
            picture = "icons/events/survival_battle",
            status = static () => SurvivalBattleStatus.Instance,
            view = static bound => SurvivalBattlePopups.Open((SurvivalBattleStatus)bound),
            progress = static bound =>
            {
                var battle = (SurvivalBattleStatus)bound;
                var won = Math.Clamp(battle.level, 0, SurvivalBattleStatus.LevelCount);
                return (Of(won, SurvivalBattleStatus.LevelCount), won / (float)SurvivalBattleStatus.LevelCount);
            },
        };

    /// <summary>The team's wheels towards the next chest; the chests live on the server, so it opens online only.</summary>
    static EventCard Quest() =>
        new()
        {
            title = "Team Quest",
            picture = "icons/events/team_quest",
            status = static () => TeamQuestStatus.Instance,
            view = static bound =>
            {
                if (!TeamEventScreens.Offline())
                    TeamQuestPopups.Open((TeamQuestStatus)bound);
            },
            progress = static bound => QuestProgress((TeamQuestStatus)bound),
        };

    static (string text, float fill) QuestProgress(TeamQuestStatus quest)
    {
        var total = quest.TeamWheelNum;
        var milestones = TeamQuestStatus.Milestones.Select(static row => row.milestone).ToList();
        var next = milestones.Find(m => m > total) is var above && above > 0 ? above : quest.MaxWheelNumber;
        var from = milestones.LastOrDefault(m => m <= total && m < next);
        return (Of(Math.Min(total, next), next), next > from ? (total - from) / (float)(next - from) : 1f);
    }

    /// <summary>The bundles taken of the ladder; the card shows from the start, as the ladder needs no join.</summary>
    static EventCard Treasure() =>
        new()
        {
            title = "Endless Treasure",
            picture = "icons/events/endless_treasure",
            status = static () => EndlessTreasureStatus.Instance,
            shows = static bound => bound.IsStarted && !bound.IsFinished,
            view = static bound => EndlessTreasurePopup.Instance?.ShowPopup(bound),
            progress = static bound =>
            {
                var treasure = (EndlessTreasureStatus)bound;
                var offers = treasure.Ladder.Count;
                var taken = Math.Clamp(treasure.claimedIndex + 1, 0, offers);
                return (Of(taken, offers), offers > 0 ? taken / (float)offers : 0f);
            },
        };

    static string Of(int count, int goal) => string.Create(CultureInfo.InvariantCulture, $"{count} / {goal}");
}
