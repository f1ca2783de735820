/*
 * Swings an emitted hammer over the aimed slot, hits that slot, then waits for the animation to
 * trail off. The inherited Logic runs Effect once the aim is complete and the use booked, and
 * switches the board to matching only after Effect ends.
 */
using Tessaro.Engine.Routines;
using Tessaro.Services.Audio;
using Tessaro.Services.Haptics;

namespace Tessaro.Rules;

/// <summary>The hammer: smashes the tapped slot half a second after it swings.</summary>
public sealed class HammerBooster : SlotAimedBooster
{
    public const float SwingSeconds = 0.5f;
    public const float TrailSeconds = 1.17f;

    public string HammerMove = "Whoosh";
    public string HammerHit = "Hammer";

    /// <summary>The hammer animation emitted for each use.</summary>
    public HammerBoosterAnim? hammerBoosterAnim;
    public HammerBoosterAnim? anim;

    private static Wait.Seconds wait => WaitCache.Get(SwingSeconds);

    private static Wait.Seconds waitDone => WaitCache.Get(TrailSeconds);

    protected override IEnumerator<object?> Effect()
    {
        var slot = clickedSlot!;
        // Stays null without a template or board content; the sounds, haptic and hit still follow
        // on the same timing.
        anim = hammerBoosterAnim is null ? null : Board.Content.Instance?.Emit(hammerBoosterAnim);
        if (anim is not null)
        {
            anim.Owner.Position = slot.Owner.Position;
            anim.Play();
        }
        AudioAssistant.PlaySound(HammerMove);
        yield return wait;
        VibrateManager.HapticHammer();
        anim?.ShowFx();
        AudioAssistant.PlaySound(HammerHit);
        var context = HitContext.Spawn(HitReason.BombExplosion, ItemID.None, ItemColor.Unknown, ItemID.None, false);
        clickedSlot!.Hit(context, false, false, 1);
        // Yielded inside Effect, so matching waits about 0.5 + 1.17 = 1.67 seconds from the swing
        // instead of starting at the hit.
        yield return IE_KillAnim();
    }

    /// <summary>Lets the trailing animation run out before the hammer is released.</summary>
    public IEnumerator<object?> IE_KillAnim()
    {
        yield return waitDone;
        anim?.Kill();
        anim = null;
    }
}
