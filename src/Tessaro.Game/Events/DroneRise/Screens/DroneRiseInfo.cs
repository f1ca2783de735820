namespace Tessaro.Events;

/// <summary>
/// The Drone Rise's home icon: the won drones fly into it after a level; its badge stays while a reached stage is left
/// to claim, and a tap opens the sky from any scene.
/// </summary>
public sealed class DroneRiseInfo : InfoBase
{
    public override void SetStatus(EventStatus bound)
    {
        base.SetStatus(bound);
        if (bound is not DroneRiseStatus drone)
            return;
        drone.OnPrizeClaim.RemoveListener(OnPrizeClaim);
        drone.OnPrizeClaim.AddListener(OnPrizeClaim);
    }

    void OnPrizeClaim()
    {
        if (status is DroneRiseStatus { CurrentPrizeNumber: 0 })
            ShowAlert(false);
    }

    /// <summary>A prize waiting on a reached stage keeps the badge on, whatever else asks it off.</summary>
    public override void ShowAlert(bool value)
    {
        base.ShowAlert(value);
        if (status is DroneRiseStatus { CurrentPrizeNumber: > 0 })
            base.ShowAlert(true);
    }

    // The level-end step waits for the completion, so it must come whether or not anything flies.
    public override void PlayResultAnimation(int number, Action? onComplete) =>
        FlyItems(EventItemID.Drone, number, number, OnItemCollect, onComplete);

    protected override bool OpensInLevel => true;

    public override void OnIconClick()
    {
        base.OnIconClick();
        if (!Home.SceneLoader.IsGameScene || status is not DroneRiseStatus { IsStarted: true } drone)
            return;
        HomeManager.Instance?.PlayHomeOutAnimation();
        DroneRisePopup.Instance?.ShowPopup(drone);
    }

    public override void WhenDestroyed()
    {
        (status as DroneRiseStatus)?.OnPrizeClaim.RemoveListener(OnPrizeClaim);
        base.WhenDestroyed();
    }
}
