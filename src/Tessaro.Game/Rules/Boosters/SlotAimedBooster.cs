namespace Tessaro.Rules;

/// <summary>A booster aimed by one tap on a slot that holds something: the hammer, jester hat and line sweeps.</summary>
public abstract class SlotAimedBooster : IMultipleUseBooster
{
    public Slot? clickedSlot;

    /// <summary>
    /// A tap on an empty slot is ignored; any other, a covered one too (the cover takes the hit), aims the booster and
    /// locks out cancelling.
    /// </summary>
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
