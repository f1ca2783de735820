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
    }

    static void Add(PopupManager manager, PopupID id)
    {
        if (!manager.templateRefs.Any(entry => entry.id == id))
            manager.templateRefs.Add(new PopupReference(id, id.ToString()));
    }
}
