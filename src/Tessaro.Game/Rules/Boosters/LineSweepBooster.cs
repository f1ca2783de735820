namespace Tessaro.Rules;

/// <summary>A booster aimed at one slot with something in it, whose whole line its tool then sweeps.</summary>
public abstract class LineSweepBooster : IMultipleUseBooster
{
    public Slot? clickedSlot;

    /// <summary>A tap on an empty slot is ignored; any other aims the booster and locks out cancelling.</summary>
    public void OnClick(Slot slot)
    {
        if (slot.GetCurrentContent() is null)
            return;
        clickedSlot = slot;
        BoosterAssistant.Instance!.canCancel = false;
    }

    protected override void OnSlotClick(Slot slot) => OnClick(slot);

    protected override bool IsAimComplete() => clickedSlot is not null;

    protected override void ForgetAim() => clickedSlot = null;
}
