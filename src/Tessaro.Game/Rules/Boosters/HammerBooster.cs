using Tessaro.Engine.Routines;

namespace Tessaro.Rules;

/// <summary>The hammer: smashes the tapped slot half a second after it swings.</summary>
public sealed class HammerBooster : IMultipleUseBooster
{
    public const float SwingSeconds = 0.5f;
    public const float TrailSeconds = 1.17f;

    public Slot? clickedSlot;

    private static Wait.Seconds wait => WaitCache.Get(SwingSeconds);

    private static Wait.Seconds waitDone => WaitCache.Get(TrailSeconds);

    /// <summary>Any slot with a content is a target, also one under a cover: the cover takes the hit.</summary>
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

    protected override IEnumerator<object?> Effect()
    {
        // TODO(feature): the hammer animation, its sounds, the haptic pulse and the camera shake
        yield return wait;
        var context = HitContext.Spawn(HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, ItemID.None, false);
        clickedSlot!.Hit(context, false, false, 1);
        yield return IE_KillAnim();
    }

    /// <summary>Lets the trailing animation run out before the hammer is released.</summary>
    public IEnumerator<object?> IE_KillAnim()
    {
        yield return waitDone;
    }
}
