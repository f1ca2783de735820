using Tessaro.Content.Popups.Framework;
using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>Registers the social screens (team, leaderboards, player profiles) on a popup layer.</summary>
public static class SocialPopups
{
    public static void Register(PopupManager manager)
    {
        LeaderBoardContent.Template();
        Add(manager, PopupID.LeaderBoardPopup);
        TeamContent.Template();
        Add(manager, PopupID.TeamPopup);
        PlayerInfoContent.Template();
        Add(manager, PopupID.PlayerInfoPopup);
        TeamCardContent.Template();
        Add(manager, PopupID.TeamMemberPopup);
        BadgePickerContent.Template();
        Add(manager, PopupID.ClanIconPopup);
        ProfileContent.Template();
        Add(manager, PopupID.EditProfilePopup);
        ProfileContent.NameTemplate();
        Add(manager, PopupID.InputNamePopup);
        // Leaving, deleting and kicking ask first; until the game's own confirm popup is registered the framework's
        // question serves.
        if (!manager.templateRefs.Any(static entry => entry.id == PopupID.ConfirmPopup))
            manager.templateRefs.Add(new PopupReference(PopupID.ConfirmPopup, FrameworkPopups.ConfirmAsset));
    }

    static void Add(PopupManager manager, PopupID id)
    {
        if (!manager.templateRefs.Any(entry => entry.id == id))
            manager.templateRefs.Add(new PopupReference(id, id.ToString()));
    }
}
