using Tessaro.Engine.Scenes;
using Tessaro.Ui;

namespace Tessaro.Cars;

/// <summary>
/// Keeps the home's car in sight while a notice stands alone over the garage: the notice covered the car whole and
/// left an empty bay around it, so the view's pivot rises until the car shows below the notice, and goes back down
/// when the notice closes, as the repair list moves the view to show the car above it.
/// </summary>
public sealed class CarBelowNotice : Component
{
    // Enough for the car to show below the notice's lower edge, its roof just behind it, its nose still on screen.
    private const float NoticeCamHeight = 2.0f;
    private const float CamSeconds = 0.5f;

    private bool raised;

    protected override void OnStart()
    {
        if (PopupManager.Instance is not { } popups)
            return;
        popups.OnShowingPopupChange.RemoveListener(OnPopupChange);
        popups.OnShowingPopupChange.AddListener(OnPopupChange);
    }

    protected override void OnDestroyed() => PopupManager.Instance?.OnShowingPopupChange.RemoveListener(OnPopupChange);

    private void OnPopupChange()
    {
        var notice = PopupManager.Instance is { ShowingPopup: InfoPopup, CurrentPopupNumber: 1 };
        if (notice == raised || (notice && !CarAtRest()))
            return;
        raised = notice;
        CarDecorManager.ActionHandler?.MoveOverviewCamY(notice ? NoticeCamHeight : 0f, CamSeconds);
    }

    /// <summary>No step is playing and the car stands on the floor, where the view's pivot rests at 0.</summary>
    private static bool CarAtRest() =>
        CarDecorManager.Instance is { currentAction: null, IsDecorating: false }
        && LiftObject.Instance is not { IsLiftUp: true };
}
