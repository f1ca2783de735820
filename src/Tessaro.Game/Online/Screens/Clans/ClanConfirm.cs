using Tessaro.Popups;

namespace Tessaro.Online;

/// <summary>Asks before a clan action that cannot be undone (leave, delete, kick, hand over the lead).</summary>
public static class ClanConfirm
{
    public static void Ask(string title, string message, Action onYes)
    {
        var popup = ConfirmPopup.IsShowing()
            ? ConfirmPopup.Instance
            : PopupManager.CreateNewInstance<ConfirmPopup>(PopupID.ConfirmPopup);
        popup?.Show(title, message, onYes);
    }
}
