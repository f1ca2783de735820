using Tessaro.Engine.Routines;
using Tessaro.Engine.Tweens;
using Tessaro.Engine.Ui;
using Tessaro.Services.Remote;

namespace Tessaro.Home;

public sealed partial class SceneLoader
{
    public const string MaintainKey = "maintain_inform";
    public const string ForceUpdateKey = "android_force_update";
    public const string MaintainTitle = "System Maintain";
    public const string MaintainText = "We're maintaining system. Please come back again";
    public const string UpdateTitle = "Update";
    public const string UpdateText = "New version avaiable!\nPlease update the game!";
    public const string StorePrefix = "market://details?id=";

    private const float BackgroundFadeSeconds = 0.1f;

    /// <summary>Starts the start-up check of the remote configuration.</summary>
    public void CheckMaintain() => StartRoutine(CheckRoutine());

    /// <summary>Once the configuration has arrived: maintenance blocks the game, else a forced update may.</summary>
    public IEnumerator<object?> CheckRoutine()
    {
        yield return Wait.Until(static () => FirebaseRemote.IsFetchSuccess);
        if (FirebaseRemote.GetBooleanValue(MaintainKey, false))
            ShowMaintain();
        else if (FirebaseRemote.GetBooleanValue(ForceUpdateKey, false))
            ShowForceUpdate();
    }

    /// <summary>Shows or hides the cover behind the start-up notices; it stops whatever the loader was doing.</summary>
    public void ShowBackground(bool value)
    {
        StopAllRoutines();
        if (overlayGroup is { } group)
        {
            Tween.KillOwner(group);
            group.Owner.SetActive(true);
            group.TweenAlpha(value ? 1f : 0f, BackgroundFadeSeconds);
        }
        if (overlayBlocker is not null)
            overlayBlocker.Enabled = value;
        loadGameplay?.SetActive(false);
        loadCar?.SetActive(value);
        carAnim?.Owner.SetActive(false);
    }

    /// <summary>The maintenance notice; closing it ends the game.</summary>
    public void ShowMaintain()
    {
        ShowBackground(true);
        PopupManager.Instance?.ChangeCanvasRenderMode(CanvasMode.ScreenOverlay);
        var popup = PopupManager.CreateNewInstance<InfoPopup>(PopupID.InfoPopup, dim: true, hideInstance: false);
        if (popup is null)
            return;
        popup.Show(MaintainTitle, MaintainText);
        popup.RegisterEvent(null, ApplicationQuit.Request);
    }

    /// <summary>The forced update notice: continue opens the store page, closing ends the game.</summary>
    public void ShowForceUpdate()
    {
        ShowBackground(true);
        SequenceManager.Instance.SkipSequence();
        PopupManager.Instance?.CloseAllPopup(false);
        PopupManager.Instance?.ChangeCanvasRenderMode(CanvasMode.ScreenOverlay);
        var popup = PopupManager.CreateNewInstance<InfoPopup>(PopupID.InfoPopup, dim: true, hideInstance: false);
        if (popup is null)
            return;
        PopupManager.Instance?.AddTopPopup(popup);
        popup.Show(UpdateTitle, UpdateText);
        popup.OnClickContinue.AddListener(OpenStorePage);
        popup.RegisterEvent(null, ApplicationQuit.Request);
    }

    public const string PackageId = "com.tessaro.garage";

    /// <summary>The store page of this game.</summary>
    public static string StoreAddress => StorePrefix + PackageId;

    private static void OpenStorePage() =>
        Services.PlatformServices.Find<Engine.Platform.IAddressOpener>()?.Open(StoreAddress);
}
