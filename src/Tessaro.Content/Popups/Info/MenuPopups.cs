/*
 * Runs each popup's template builder before adding its identifier to the manager. For the
 * information popups the builder's useful effect is registering the asset under that identifier's
 * name, so its return value is dropped; a new popup needs both calls.
 */
using Tessaro.Content.Popups.Shop;
using Tessaro.Ui;

namespace Tessaro.Content.Popups.Info;

/// <summary>Registers the shop, settings and small information popups on a popup layer.</summary>
public static class MenuPopups
{
    public static void Register(PopupManager manager)
    {
        ShopContent.Template();
        manager.AddTemplateRef(PopupID.ShopPopup);
        Settings.SettingsContent.Template();
        manager.AddTemplateRef(PopupID.SettingPopup);
        InfoContent.Chest();
        manager.AddTemplateRef(PopupID.ChestPopup);
        InfoContent.StarInfo();
        manager.AddTemplateRef(PopupID.StarInfoPopup);
        FeedbackContent.Template();
        manager.AddTemplateRef(PopupID.FeedbackPopup);
        ConfirmContent.Template();
        manager.AddTemplateRef(PopupID.ConfirmPopup);
    }
}
