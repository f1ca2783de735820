using Tessaro.Content.Popups.Shop;
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Info;

/// <summary>Registers the shop, settings and small information popups on a popup layer.</summary>
public static class MenuPopups
{
    public static void Register(PopupManager manager)
    {
        ShopContent.Template();
        Add(manager, PopupID.ShopPopup);
        Settings.SettingsContent.Template();
        Add(manager, PopupID.SettingPopup);
        InfoContent.Chest();
        Add(manager, PopupID.ChestPopup);
        InfoContent.StarInfo();
        Add(manager, PopupID.StarInfoPopup);
        FeedbackContent.Template();
        Add(manager, PopupID.FeedbackPopup);
    }

    static void Add(PopupManager manager, PopupID id)
    {
        if (!manager.templateRefs.Any(entry => entry.id == id))
            manager.templateRefs.Add(new PopupReference(id, id.ToString()));
    }
}
