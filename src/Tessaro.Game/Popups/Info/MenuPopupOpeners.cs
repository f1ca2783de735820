namespace Tessaro.Popups;

/// <summary>
/// Opens the shop, settings, rating and stars popups with their own data, for screens that open popups by
/// identifier; none for any other identifier.
/// </summary>
public static class MenuPopupOpeners
{
    public static BasePopup? Open(PopupID id)
    {
        switch (id)
        {
            case PopupID.ShopPopup when ShopPopup.Instance is { } shop:
                shop.ShowPopup();
                return shop;
            case PopupID.SettingPopup when SettingPopup.Instance is { } settings:
                settings.Show(SettingOptions.Instance);
                return settings;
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
            default:
                return null;
        }
    }
}
