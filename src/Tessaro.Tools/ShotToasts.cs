using Tessaro.Ui;

namespace Tessaro.Tools;

/// <summary>
/// No server runs in a picture run, so every screen that asks one raises a toast about the connection; a player with a
/// connection never sees those, so the pictures leave them out.
/// </summary>
internal static class ShotToasts
{
    private static readonly HashSet<string> ConnectionNotices =
    [
        TextPopup.InternetProblem,
        TextPopup.CheckInternet,
        TextPopup.CheckYourInternet,
        TextPopup.InternetLost,
        TextPopup.ConnectionProblem,
        LiveOps.EventItem.NoConnection,
    ];

    public static void HideConnectionNotices(Engine.World world)
    {
        using (world.Enter())
            foreach (var toast in world.Scenes.FindAll<TextPopup>())
                if (toast.Owner.ActiveSelf && ConnectionNotices.Contains(toast.textInfo.Text))
                    toast.Owner.SetActive(false);
    }
}
