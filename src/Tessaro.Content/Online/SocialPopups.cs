using Tessaro.Ui;

namespace Tessaro.Content.Social;

/// <summary>Registers the social screens (leaderboards) on a popup layer.</summary>
public static class SocialPopups
{
    public static void Register(PopupManager manager)
    {
        LeaderBoardContent.Template();
        Add(manager, PopupID.LeaderBoardPopup);
    }

    static void Add(PopupManager manager, PopupID id)
    {
        if (!manager.templateRefs.Any(entry => entry.id == id))
            manager.templateRefs.Add(new PopupReference(id, id.ToString()));
    }
}
