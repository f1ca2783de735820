namespace Tessaro.Events;

/// <summary>The Drone Rise's home icon: its badge goes once no reached stage is left to claim.</summary>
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

    public override void WhenDestroyed()
    {
        (status as DroneRiseStatus)?.OnPrizeClaim.RemoveListener(OnPrizeClaim);
        base.WhenDestroyed();
    }
}
