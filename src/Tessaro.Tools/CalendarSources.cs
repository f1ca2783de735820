using Tessaro.Player;
using Tessaro.Ui;

namespace Tessaro.Tools;

/// <summary>
/// Which live event a granted prize or an open popup belongs to, for the calendar run's accounts. Gifts for joining
/// are no prize of a run and belong to none.
/// </summary>
public static class CalendarSources
{
    // The booking sources of the events' prizes, as their screens and states name them.
    static readonly Dictionary<string, LiveEvent> prizeSources = new(StringComparer.Ordinal)
    {
        [Events.SeasonPassItem.FreeSource] = LiveEvent.SeasonPass,
        [Events.SeasonPassItem.GoldenSource] = LiveEvent.SeasonPass,
        [Events.SeasonPassLastItem.Source] = LiveEvent.SeasonPass,
        [Events.PiggyBankStatus.PayoutSource] = LiveEvent.PiggyBank,
        [Events.TopLeagueLeaderboardPopup.PrizeSource] = LiveEvent.TopLeague,
        [Events.BookHuntStatus.RewardSource] = LiveEvent.BookHunt,
        [Events.ArchitectureCupStatus.PrizeSource] = LiveEvent.ArchitectureCup,
        [Events.EnergyWarStatus.PrizeSource] = LiveEvent.EnergyWar,
        [Events.BoatRaceItem.ClaimSource] = LiveEvent.BoatRace,
        [Events.TeamArenaLeaderboardPopup.TeamSource] = LiveEvent.TeamArena,
        [Events.TeamArenaLeaderboardPopup.MemberSource] = LiveEvent.TeamArena,
        [Events.TeamPrize.Source] = LiveEvent.TeamQuest,
        [Events.TeamQuestLeaderboardPopup.MemberSource] = LiveEvent.TeamQuest,
        [Events.DroneRiseStatus.PrizeSource] = LiveEvent.DroneRise,
        [Events.SurvivalBattleStatus.RewardSource] = LiveEvent.SurvivalBattle,
        [Events.LuckySpinStatus.PayoutSource] = LiveEvent.LuckySpin,
        [Events.DailyLoginPopup.Source] = LiveEvent.DailyLogin,
        [Events.EndlessTreasureStatus.FreeSource] = LiveEvent.EndlessTreasure,
        [Events.EndlessTreasureStatus.PaidSource] = LiveEvent.EndlessTreasure,
    };

    // A ranked board's row books its prize under its own object's name; the board on top tells whose prize it is.
    const string RowPrizeSuffix = "_Prize";

    /// <summary>The event a grant under this source pays a prize of, or none for gifts and level rewards.</summary>
    public static LiveEvent? FeatureOf(string source)
    {
        if (prizeSources.TryGetValue(source, out var kind))
            return kind;
        if (source.EndsWith(RowPrizeSuffix, StringComparison.Ordinal) && TopPopup() is { } top)
            return FeatureOf(top);
        return null;
    }

    /// <summary>The event a popup shows, by the event name its class begins with.</summary>
    public static LiveEvent? FeatureOf(BasePopup popup)
    {
        var name = popup.GetType().Name;
        if (name.StartsWith("CarRace", StringComparison.Ordinal))
            return LiveEvent.BoatRace;
        foreach (var kind in Enum.GetValues<LiveEvent>())
        {
            if (name.StartsWith(kind.ToString(), StringComparison.Ordinal))
                return kind;
        }
        return null;
    }

    static BasePopup? TopPopup() =>
        PopupManager.Instance is { popupStacks.Count: > 0 } popups ? popups.popupStacks[^1] : null;
}
