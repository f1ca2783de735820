namespace Tessaro.Events;

/// <summary>
/// The lucky wheel's home icon: its badge shows while a spin or the payout waits; a tap opens the wheel for a joined
/// or claimable run, else the invitation.
/// </summary>
public sealed class LuckySpinInfo : InfoBase
{
    protected override void OnCreate()
    {
        base.OnCreate();
        SetStatus(LuckySpinStatus.Instance);
    }

    public override void SetStatus(EventStatus bound)
    {
        base.SetStatus(bound);
        CheckAlert();
    }

    /// <summary>Shows the badge when something waits; it never hides it, the icon's own rules do.</summary>
    public void CheckAlert()
    {
        if (status is LuckySpinStatus spin && (spin.CanSpin || spin.IsClaimable))
            ShowAlert(true);
    }

    public override void OnIconClick()
    {
        base.OnIconClick();
        CheckAlert();
        if (status is not LuckySpinStatus spin)
            return;
        HomeManager.Instance?.PlayHomeOutAnimation();
        if (spin.HasJoined || spin.IsClaimable)
            LuckySpinPopup.Instance?.ShowPopup(spin);
        else
            LuckySpinStartPopup.Instance?.ShowPopup(spin);
    }

    /// <summary>The won level's wheel items fly from the icon's spawn place onto it.</summary>
    public override void PlayResultAnimation(int number, Action? onComplete)
    {
        base.PlayResultAnimation(number, onComplete);
        FlyItems(EventItemID.LuckySpin, number, number, OnItemCollect, onComplete);
    }
}
