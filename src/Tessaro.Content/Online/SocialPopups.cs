/*
 * Builds the template of each social popup and then hands that popup's ID to the manager, in pairs
 * of calls. The returned templates are dropped, so the manager receives just the ID, which must
 * name the popup built on the line before it.
 */
using Tessaro.Content.Popups.Framework;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>Registers the social screens (team, leaderboards, player profiles) on a popup layer.</summary>
public static class SocialPopups
{
    public static void Register(PopupManager manager)
    {
        LeaderBoardContent.Template();
        manager.AddTemplateRef(PopupID.LeaderBoardPopup);
        TeamContent.Template();
        manager.AddTemplateRef(PopupID.TeamPopup);
        PlayerInfoContent.Template();
        manager.AddTemplateRef(PopupID.PlayerInfoPopup);
        TeamCardContent.Template();
        manager.AddTemplateRef(PopupID.TeamMemberPopup);
        BadgePickerContent.Template();
        manager.AddTemplateRef(PopupID.ClanIconPopup);
        ProfileContent.Template();
        manager.AddTemplateRef(PopupID.EditProfilePopup);
        ProfileContent.NameTemplate();
        manager.AddTemplateRef(PopupID.InputNamePopup);
    }
}
