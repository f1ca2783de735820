/*
 * Maps a popup identifier to the call that shows that popup, and hands the shown popup back to the
 * caller. Most cases first check that the popup's singleton exists, then show it with the status
 * object or options it needs. Event popups with paired identifiers go through a shared opener
 * instead, which receives the event's status and supplies the return value.
 */
namespace Tessaro.Popups;

/// <summary>
/// Opens the popups the home's buttons lead to with their own data, for screens that open popups by identifier;
/// none for any other identifier.
/// </summary>
public static class MenuPopupOpeners
{
    /// <summary>
    /// A null result means nothing was opened by a guarded case: the identifier is unlisted, or its
    /// popup has no instance. Callers must handle it.
    /// </summary>
    public static BasePopup? Open(PopupID id)
    {
        switch (id)
        {
            // The guard belongs to the match: with no instance the case fails and control drops to
            // default, so the body never touches a null popup.
            case PopupID.ShopPopup when ShopPopup.Instance is { } shop:
                shop.ShowPopup();
                return shop;
            case PopupID.SettingPopup when SettingPopup.Instance is { } settings:
                settings.Show(SettingOptions.Instance);
                return settings;
            // ShowPopup, not the bare Show, because it spawns the stars and resets score, text and
            // state before showing.
            case PopupID.FeedbackPopup when FeedbackPopup.Instance is { } feedback:
                feedback.ShowPopup();
                return feedback;
            case PopupID.StarInfoPopup when StarInfoPopup.Instance is { } stars:
                stars.Show();
                return stars;
            case PopupID.TeamPopup when Online.TeamPopup.Instance is { } team:
                team.Show();
                return team;
            case PopupID.LeaderBoardPopup when Online.LeaderBoardPopup.Instance is { } boards:
                boards.Show();
                return boards;
            // Both identifiers lead to the same call, so the one asked for does not reach the
            // opener; only the status is passed. The result may be null, as the return type
            // allows.
            case PopupID.ArchitectureCupStartPopup or PopupID.ArchitectureCupLeaderboard:
                return Events.ArchitectureCupPopups.Open(Events.ArchitectureCupStatus.Instance);
            case PopupID.EnergyWarStartPopup or PopupID.EnergyWarLeaderboardPopup:
                return Events.EnergyWarPopups.Open(Events.EnergyWarStatus.Instance);
            case PopupID.BoatRaceStartPopup or PopupID.BoatRacePopup:
                return Events.CarRacePopups.Open(Events.BoatRaceStatus.Instance);
            case PopupID.EndlessTreasurePopup when Events.EndlessTreasurePopup.Instance is { } treasure:
                treasure.ShowPopup(Events.EndlessTreasureStatus.Instance);
                return treasure;
            case PopupID.EditProfilePopup when Online.EditProfilePopup.Instance is { } profile:
                profile.ShowPopup();
                return profile;
            case PopupID.NotEnoughStarPopup when NotEnoughStarPopup.Instance is { } stars:
                stars.Show();
                return stars;
            case PopupID.MoreLivePopup when MoreLivePopup.Instance is { } lives:
                // The current lives are read at the moment of opening, from the player's status.
                lives.Show(PlayerStatus.Instance.Lives, false);
                return lives;
            case PopupID.FreeLifePopup when FreeLifePopup.Instance is { } gifts:
                gifts.ShowPopup(PlayerStatus.Instance.Lives);
                return gifts;
            case PopupID.DailyLoginPopup when Events.DailyLoginPopup.Instance is { } daily:
                daily.ShowPopup();
                return daily;
            case PopupID.SeasonPassPopup when Events.SeasonPassPopup.Instance is { } pass:
                pass.ShowPopup(Events.SeasonPassStatus.Instance);
                return pass;
            case PopupID.PiggyBankPopup when Events.PiggyBankPopup.Instance is { } bank:
                bank.Show(Events.PiggyBankStatus.Instance);
                return bank;
            case PopupID.TopLeagueLeaderboardPopup when Events.TopLeagueLeaderboardPopup.Instance is { } league:
                league.ShowPopup(Events.TopLeagueStatus.Instance);
                return league;
            case PopupID.SurvivalBattlePopup or PopupID.SurvivalBattleJoinPopup:
                return Events.SurvivalBattlePopups.Open(Events.SurvivalBattleStatus.Instance);
            // Also reached by a listed identifier whose instance guard failed.
            default:
                return null;
        }
    }
}
