using Tessaro.Ui.Framework;

namespace Tessaro.Online;

/// <summary>Asks before a clan action that cannot be undone (leave, delete, kick, hand over the lead).</summary>
public static class ClanConfirm
{
    // TODO(feature): the game's own confirm popup; until it is registered the framework's question serves under
    // its identifier.
    public static void Ask(string title, string message, Action onYes)
    {
        var popup = ConfirmPopup.IsShowing()
            ? ConfirmPopup.Instance
            : PopupManager.CreateNewInstance<ConfirmPopup>(PopupID.ConfirmPopup);
        popup?.Show(title, message, onYes, null, true);
    }
}
