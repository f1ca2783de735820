namespace Tessaro.Popups;

/// <summary>Tells the player that this needs the internet; opened from the home it slides the home back in on closing.</summary>
public sealed class NoInternetPopup : InstantiateSingletonPopup<NoInternetPopup>
{
    public bool hideToHome;
    public Engine.Ui.Button? okButton;

    protected override void OnCreate()
    {
        base.OnCreate();
        PopupButtons.CloseOn(this, okButton);
    }

    public void Show(bool hideToHome)
    {
        this.hideToHome = hideToHome;
        Show(true, null, null);
    }

    /// <summary>Opens the notice; the home slides in on closing only where a home exists to slide in.</summary>
    public static void Open(bool hideToHome) =>
        LevelEndFlow
            .Open<NoInternetPopup>(PopupID.NoInternetPopup)
            ?.Show(hideToHome && HomeManager.Instance is not null);

    public override void Hide()
    {
        base.Hide();
        if (hideToHome)
            HomeManager.Instance?.PlayHomeInAnimation();
    }
}
