namespace Tessaro.Home;

/// <summary>Opens the popups the home's buttons lead to, by identifier.</summary>
public static class HomePopups
{
    public const string ComingSoonTitle = "Coming soon!";

    /// <summary>"Coming soon!" in the chosen language.</summary>
    public static string ComingSoon => Texts.Of("txt_coming_soon", ComingSoonTitle);

    /// <summary>Whether the popup layer has a template for this identifier.</summary>
    public static bool Has(PopupID id) =>
        PopupManager.Instance is { } manager && manager.templateRefs.Any(entry => entry.id == id);

    /// <summary>
    /// Makes and shows the popup; null when none is registered yet, after a short notice so the tap still answers.
    /// </summary>
    public static BasePopup? Open(PopupID id, bool dim = true)
    {
        if (!Has(id))
        {
            TextPopup.Show(ComingSoon, TextPopup.DefaultSize);
            return null;
        }
        if (Popups.MenuPopupOpeners.Open(id) is { } withData)
            return withData;
        var popup = PopupManager.CreateNewInstance<BasePopup>(id, dim, hideInstance: false);
        popup?.ShowKeepAnimator(null);
        return popup;
    }

    /// <summary>Opens a popup from the slid-out home; the home slides back in when it closes, or at once without one.</summary>
    public static BasePopup? OpenBackHome(PopupID id, bool dim = true)
    {
        var popup = Open(id, dim);
        if (popup is null)
            HomeManager.Instance?.PlayHomeInAnimation();
        else
            popup.RegisterEvent(null, ReturnHome);
        return popup;
    }

    /// <summary>Slides the home back in once the last popup has closed, when the home is out.</summary>
    public static void ReturnHome()
    {
        if (HomeManager.Instance is { IsShowing: false } home && PopupManager.Instance?.CurrentPopupNumber == 0)
            home.PlayHomeInAnimation();
    }

    /// <summary>The information notice, which its Continue closes back to the home.</summary>
    public static void Info(string title, string text)
    {
        var info = PopupManager.CreateNewInstance<InfoPopup>(PopupID.InfoPopup, dim: true, hideInstance: false);
        if (info is null)
            return;
        info.Show(title, text, hideToHome: true);
        // The notice's Continue runs only what its caller gives it; this notice has nothing further to offer.
        info.OnClickContinue.RemoveListener(info.Hide);
        info.OnClickContinue.AddListener(info.Hide);
    }
}
