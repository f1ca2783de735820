namespace Tessaro.Events;

/// <summary>The treasure's home icon: its badge shows while bundles are left; a tap opens the treasure.</summary>
public sealed class EndlessTreasureInfo : InfoBase
{
    protected override void OnCreate()
    {
        base.OnCreate();
        SetStatus(EndlessTreasureStatus.Instance);
    }

    public override void SetStatus(EventStatus bound)
    {
        base.SetStatus(bound);
        CheckAlert();
    }

    public void CheckAlert() => ShowAlert(!EndlessTreasureStatus.Instance.ClaimedAll);

    public override void OnIconClick()
    {
        base.OnIconClick();
        CheckAlert();
        if (status is not EndlessTreasureStatus treasure || !treasure.IsStarted)
            return;
        HomeManager.Instance?.PlayHomeOutAnimation();
        EndlessTreasurePopup.Instance?.ShowPopup(treasure, null, CheckAlert);
    }
}
