using Tessaro.LiveOps;

namespace Tessaro.Player;

/// <summary>The event text of the analytics parameters: one segment per event, in a fixed order that is the format.</summary>
public sealed partial class UserAssistant
{
    private const int FlyerZeros = 4;
    private const int ElixirZeros = 4;
    private const int FortuneZeros = 6;

    /// <summary>Fourteen segments joined by "_"; each reads its event's state now.</summary>
    public static string GetFullEventInfo()
    {
        string[] segments =
        [
            // acquired keys, keys required, season number
            EventSegment.Placed(LiveEvent.SeasonPass, LiveOpsID.Season_Pass, 3, 0, 1, 2),
            // acquired number, number required, current stage
            EventSegment.Placed(LiveEvent.BookHunt, LiveOpsID.Book_Hunt, 3, 0, 1, 2),
            EventSegment.Fixed("FH", FlyerZeros),
            EventSegment.Ranked(LiveEvent.BoatRace, LiveOpsID.Boat_Race, RankGap.Race),
            EventSegment.Ranked(
                LiveEvent.ArchitectureCup,
                LiveOpsID.Mechanic_Cup,
                (_, standing) => RankGap.Cup(standing)
            ),
            EventSegment.Ranked(LiveEvent.EnergyWar, LiveOpsID.Enegy_War, RankGap.War),
            // level, player count
            EventSegment.Placed(LiveEvent.SurvivalBattle, LiveOpsID.Lava, 2, 0, 1),
            // win count
            EventSegment.Placed(LiveEvent.LuckySpin, LiveOpsID.Lucky_Spin, 1, 0),
            // crowns, 0, rank
            EventSegment.Placed(LiveEvent.TopLeague, LiveOpsID.Top_League, 3, 0, 2),
            // badges, 0, player rank, 0, 0, team rank
            EventSegment.Placed(LiveEvent.TeamArena, LiveOpsID.Team_Battle, 6, 0, 2, 5),
            // drone count of the closest stage above, current drone count
            EventSegment.Placed(LiveEvent.DroneRise, LiveOpsID.Ballone_Rise, 2, 0, 1),
            EventSegment.Fixed("MP", ElixirZeros),
            EventSegment.Fixed("LJ", FortuneZeros),
            // the quest reports only its state
            EventSegment.Placed(LiveEvent.TeamQuest, LiveOpsID.Team_Quest, 5),
        ];
        return string.Join(Separator, segments);
    }
}
