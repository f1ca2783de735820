using Tessaro.Engine.Routines;

namespace Tessaro.Rules;

/// <summary>The jester hat: one tap on the board reshuffles it; it costs nothing.</summary>
public sealed class JesterHatBooster : IMultipleUseBooster
{
    private const float SettleStep = 0.1f;

    public Slot? clickedSlot;

    public void OnClick(Slot slot)
    {
        if (slot.GetCurrentContent() is null)
            return;
        clickedSlot = slot;
        BoosterAssistant.Instance!.canCancel = false;
    }

    protected override bool BooksUse => false;

    protected override void OnSlotClick(Slot slot) => OnClick(slot);

    protected override bool IsAimComplete() => clickedSlot is not null;

    protected override void ForgetAim() => clickedSlot = null;

    protected override IEnumerator<object?> Effect()
    {
        LevelRule.current?.Shuffle(false);
        yield return WaitCache.Get(SettleStep);
        while (ISlotContent.fallingChips.Count > 0)
            yield return WaitCache.Get(SettleStep);
    }
}
